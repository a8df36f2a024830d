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
    /// <summary>The line under the ribbon and its pill, under the panel.</summary>
    public const string DetailPath = "detail", DetailBackPath = "detail_bg";
    /// <summary>The detail pill's top (tucked under the ribbon) and its height for one line; each further line adds its advance below.</summary>
    public const float DetailTop = -54, DetailPillHeight = 116;
    /// <summary>The detail's box: room for two lines at its full size.</summary>
    public const float DetailBoxHeight = 150;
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
        SetText(panel, DetailPath, detailId);
        FitDetail(panel);
        Showing = TavLocalization.GetText(titleId);
        Log.Info("[Banner] " + titleId);
        StopSequence(showing);
        showing = StartSequence(Play(panel));
    }

    static void SetText(SceneObject panel, string path, string textId)
    {
        if (panel.Find(path)?.GetComponent<ITextLabel>() is { } label) label.Text = TavLocalization.GetText(textId);
    }

    /// <summary>The pill grows downward for a detail that takes two lines, and the text stays in its middle.</summary>
    static void FitDetail(SceneObject panel)
    {
        if (panel.Find(DetailPath)?.GetComponent<Label>() is not { } label || panel.Find(DetailBackPath)?.GetComponent<RectNode>() is not { } back)
            return;
        var layout = label.Layout;
        float height = DetailPillHeight + Math.Max(0, layout.LineCount - 1) * layout.LineAdvance;
        var centre = new Vector2(back.AnchoredPosition.X, DetailTop - height / 2);
        back.SizeDelta = new Vector2(back.SizeDelta.X, height);
        back.AnchoredPosition = centre;
        label.RectNode.AnchoredPosition = centre;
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
