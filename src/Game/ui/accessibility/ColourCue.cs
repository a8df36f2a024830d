namespace OviGame;

/// <summary>
/// A holder of shapes that go with a colour cue (a star outline on a golden fish, sparkles in a golden round, a
/// padlock on a locked card, an outlined mark on a "new" spot): its children show only while the player wants cues
/// that do not rest on colour. Whatever shows the holder decides when the cue applies; this decides whether it is
/// drawn, and follows the choice at once.
/// </summary>
public sealed class ColourCue : AccessibilityFollower
{
    protected override void OnEnable()
    {
        base.OnEnable();
        OnChoicesChanged();
    }

    protected override void OnChoicesChanged()
    {
        bool shown = AccessibilitySettings.Instance.ColourCues;
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var shape = Node.GetChild(i).SceneObject;
            if (shape.ActiveSelf != shown) shape.SetActive(shown);
        }
    }
}
