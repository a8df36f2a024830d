/*
 * Builds a headless host with a canvas for UI tests and adds nodes to that scene on request. The
 * constructor makes the host first, because the scene objects after it are created without being
 * handed a runtime. Button builds on Image and Image on Rect, so all three place nodes the same
 * way, with anchors and pivot at the centre unless Rect is told otherwise.
 */
namespace Tidecast.Engine.Tests.UI;

/// <summary>A headless host with one canvas, and short ways to hang rectangles, images and buttons under it.</summary>
sealed class UiFixture
{
    public UiFixture(int screenWidth = 1080, int screenHeight = 1920, float match = 0f)
    {
        Host = new HeadlessHost(platform: new HeadlessPlatform { ScreenWidth = screenWidth, ScreenHeight = screenHeight });
        Canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        Canvas.MatchWidthOrHeight = match;
    }

    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public Runtime Runtime => Host.Runtime;
    public EventSystem Events => EventSystem.Of(Host.Runtime);

    public static RectNode Rect(Node parent, string name, Vector2 size, Vector2 anchoredPosition = default,
        Vector2? anchorMin = null, Vector2? anchorMax = null, Vector2? pivot = null)
    {
        var r = new SceneObject(name, parent).AddComponent<RectNode>();
        r.AnchorMin = anchorMin ?? new Vector2(0.5f);
        // An anchorMin given alone serves for both corners, so (0, 1) pins the node to that single
        // point; with neither given, both are (0.5, 0.5).
        r.AnchorMax = anchorMax ?? anchorMin ?? new Vector2(0.5f);
        r.Pivot = pivot ?? new Vector2(0.5f);
        r.SizeDelta = size;
        r.AnchoredPosition = anchoredPosition;
        return r;
    }

    public Image Image(string name, Vector2 size, Vector2 anchoredPosition = default, Node? parent = null)
    {
        var r = Rect(parent ?? Canvas.Node, name, size, anchoredPosition);
        return r.SceneObject.AddComponent<Image>();
    }

    /// <summary>An image with a button that counts its clicks.</summary>
    public (Button Button, Func<int> Clicks) Button(string name, Vector2 size, Vector2 anchoredPosition = default, Node? parent = null)
    {
        var image = Image(name, size, anchoredPosition, parent);
        var button = image.SceneObject.AddComponent<Button>();
        // Both lambdas capture this one variable, so the returned function reads the live count;
        // returning the int itself would freeze it at 0.
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        return (button, () => clicks);
    }

    /// <summary>The screen point of a canvas-local point (canvas units from the canvas's centre).</summary>
    public Vector2 Screen(Vector2 canvasPoint)
    {
        var p = Canvas.Node.TransformPoint(new Vector3(canvasPoint, 0));
        return new Vector2(p.X, p.Y);
    }
}
