using OviGame;

/// <summary>
/// The back key (Escape on the desktop), on the UI root. With a screen open it does what that screen's own close or
/// back button does; with nothing open over the home screen it opens the exit dialog, whose OK quits the game, and
/// the game stands still until the dialog is gone. It never asks for an advertisement, and while one plays it waits.
/// </summary>
public class BackKeyHandler : Behaviour
{
    public const string ExitTextId = "1006";

    [NotCloned] SimpleDialogViewContext? exitDialog;

    /// <summary>The exit dialog this handler opened, while it is open.</summary>
    public bool ExitDialogOpen => exitDialog != null;

    protected override void Update()
    {
        if (exitDialog != null && !ContextManager.Instance.Contains(exitDialog)) Resume();
        if (!Runtime.Input.BackPressed) return;
        if ((PluginManager.Instance.adsManager?.Network as DesktopAdNetwork)?.Playing != null) return;
        var top = ContextManager.Instance.PeekOrNull();
        if (top != null)
        {
            UIManager.Instance.GetSingleUI(top.ViewType)?.GetComponent<BaseView>()?.OnBackKey();
            return;
        }
        exitDialog = new SimpleDialogViewContext(TavLocalization.GetText(ExitTextId), Quit);
        ContextManager.Instance.Push(exitDialog);
        if (ContextManager.Instance.Contains(exitDialog)) Runtime.Clock.TimeScale = 0f;
        else exitDialog = null;
    }

    void Resume()
    {
        exitDialog = null;
        Runtime.Clock.TimeScale = 1f;
    }

    protected override void OnDestroy()
    {
        if (exitDialog != null) Resume();
    }

    static void Quit() => Runtime.Current.Platform.Quit();
}
