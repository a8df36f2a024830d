using OviGame;

/// <summary>
/// Teaches a new save that the hook can be steered: while the hook rises, a hand drags across "Drag to steer" between
/// the two arrow keys. Once the player has steered twice it is gone, and it never shows again on that save (the count
/// is kept in the save's preferences). The node holding it stays active; its picture is the child "panel".
/// </summary>
public class SteerHint : Behaviour
{
    public const string SteersKey = "steer_hint_steers";
    public const int SteersToLearn = 2;
    public const string PanelPath = "panel";
    public const string HandPath = "panel/hand";
    const float SwingWidth = 130f, SwingPeriod = 1.6f;

    [NotCloned] SceneObject? panel;
    [NotCloned] RectNode? hand;
    [NotCloned] Vector2 handAt;
    [NotCloned] int steersSeen = -1;
    [NotCloned] bool learned;
    [NotCloned] float swing;

    public bool Shown => panel != null && panel.ActiveSelf;

    /// <summary>Whether this save has steered enough never to see the hint again.</summary>
    public bool Learned => learned;

    protected override void Start()
    {
        panel = Node.Find(PanelPath)?.SceneObject;
        hand = Node.Find(HandPath)?.SceneObject.GetComponent<RectNode>();
        handAt = hand?.AnchoredPosition ?? default;
        learned = Runtime.Preferences.GetInt(SteersKey) >= SteersToLearn;
        panel?.SetActive(false);
    }

    protected override void Update()
    {
        if (panel == null) return;
        var fisherman = FishermanController.Instance;
        if (fisherman == null) return;
        Count(fisherman.Steers);
        bool show = !learned && fisherman.State == FishermanState.HookUpStart && ContextManager.Instance.PeekOrNull() == null;
        if (show != panel.ActiveSelf)
        {
            panel.SetActive(show);
            swing = 0;
        }
        if (!show || hand == null) return;
        swing += Runtime.Clock.DeltaTime;
        hand.AnchoredPosition = handAt + new Vector2(SwingWidth * MathF.Sin(swing * MathF.Tau / SwingPeriod), 0);
    }

    void Count(int steers)
    {
        if (steersSeen < 0) steersSeen = steers;
        if (steers <= steersSeen || learned)
        {
            steersSeen = steers;
            return;
        }
        var prefs = Runtime.Preferences;
        int total = Math.Min(SteersToLearn, prefs.GetInt(SteersKey) + steers - steersSeen);
        steersSeen = steers;
        prefs.SetInt(SteersKey, total);
        learned = total >= SteersToLearn;
    }
}
