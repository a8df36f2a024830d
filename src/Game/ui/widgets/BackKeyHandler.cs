using OviGame;

/// <summary>
/// The device back key, on the UI root: it closes an open yes/no dialog; otherwise it asks for an interstitial and
/// opens the exit dialog, whose OK quits the game.
/// </summary>
public class BackKeyHandler : Behaviour
{
    public const string ExitTextId = "1006";

    protected override void Update()
    {
        if (!Runtime.Input.BackPressed) return;
        if (SimpleDialogView.Instance != null)
        {
            ContextManager.Instance.Pop();
            return;
        }
        PluginManager.Instance.RequestInterstitial(AdsPosition.GameEnd);
        ContextManager.Instance.Push(new SimpleDialogViewContext(TavLocalization.GetText(ExitTextId), Quit));
    }

    static void Quit() => Runtime.Current.Platform.Quit();
}
