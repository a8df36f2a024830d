using System.Collections;
using OviGame;

/// <summary>
/// A banner over the scene for a moment of the round: a ribbon with its title and a line that says what is going on.
/// It pops in, stays a little while and shrinks away; taps pass through it. The node holding it stays active, so a
/// banner can be shown again at any time; its picture is the child "panel".
/// </summary>
public class RoundBanner : Behaviour
{
    public const string PanelPath = "panel";
    public const float PopTime = 0.35f, ShownTime = 2.6f, HideTime = 0.25f;

    /// <summary>One ribbon per look ("gold", "red"), under the panel; the one named at <see cref="Show"/> is shown.</summary>
    public const string RibbonPrefix = "ribbon_";

    static readonly WaitSeconds Pop = new(PopTime), Shown = new(ShownTime), Hide = new(HideTime);

    [NotCloned] Sequence? showing;

    /// <summary>The title shown now, none while the banner is hidden.</summary>
    public string? Showing { get; private set; }

    SceneObject? Panel => Node.Find(PanelPath)?.SceneObject;

    /// <summary>Shows the banner with the texts of <paramref name="titleId"/> and <paramref name="detailId"/> on the ribbon of that look.</summary>
    public void Show(string titleId, string detailId, string look)
    {
        var panel = Panel;
        if (panel == null) return;
        for (int i = 0; i < panel.Node.ChildCount; i++)
        {
            var child = panel.Node.GetChild(i).SceneObject;
            if (child.Name.StartsWith(RibbonPrefix, StringComparison.Ordinal)) child.SetActive(child.Name == RibbonPrefix + look);
        }
        SetText(panel, "title", titleId);
        SetText(panel, "detail", detailId);
        Showing = TavLocalization.GetText(titleId);
        Log.Info("[Banner] " + titleId);
        StopSequence(showing);
        showing = StartSequence(Play(panel));
    }

    static void SetText(SceneObject panel, string path, string textId)
    {
        if (panel.Find(path)?.GetComponent<ITextLabel>() is { } label) label.Text = TavLocalization.GetText(textId);
    }

    IEnumerator Play(SceneObject panel)
    {
        var node = panel.Node;
        Tweens.KillAll(node);
        panel.SetActive(true);
        node.LocalScale = new Vector3(0.3f, 0.3f, 1);
        node.TweenScale(Vector3.One, PopTime).SetEase(Ease.OutBack);
        yield return Pop;
        yield return Shown;
        node.TweenScale(new Vector3(0, 0, 1), HideTime).SetEase(Ease.InBack);
        yield return Hide;
        panel.SetActive(false);
        Showing = null;
        showing = null;
    }
}
