using OviGame;

/// <summary>
/// Tells the keyboard which screen is on top, on the UI root: a playing ad, else the screen on top of the view stack,
/// else the fishing HUD. Tab, Enter and Space then reach only that screen's buttons.
/// </summary>
public class KeyboardScope : Behaviour
{
    [NotCloned] Func<Node?>? topScreen;

    protected override void Awake()
    {
        topScreen ??= TopScreen;
        KeyboardNavigation.Of(Runtime).ScopeProvider = topScreen;
    }

    protected override void OnDestroy()
    {
        var navigation = KeyboardNavigation.Of(Runtime);
        if (navigation.ScopeProvider == topScreen) navigation.ScopeProvider = null;
    }

    static Node? TopScreen()
    {
        if ((PluginManager.Instance.adsManager?.Network as DesktopAdNetwork)?.Playing is { } ad) return ad.Node;
        var top = ContextManager.Instance.PeekOrNull();
        if (top != null) return UIManager.Instance.GetSingleUI(top.ViewType)?.Node;
        return FishingSceneManager.Instance?.Node;
    }
}
