/*
 * Loads the demo scene in a host without a window and steps it once before looking at its camera,
 * canvas and drawers; a tap on the button must then reach the label, which shows the count.
 */
using Tidecast.Engine;

namespace Tidecast.Tests;

public class DemoSceneTests
{
    [Fact]
    public void The_demo_scene_has_a_main_camera_a_canvas_and_a_counting_button()
    {
        var host = new HeadlessHost();
        DemoScene.Register(host.Runtime);
        host.Runtime.Scenes.LoadScene(DemoScene.Name);
        host.Step();
        Assert.NotNull(Camera.GetMain(host.Runtime));
        Assert.Single(EventSystem.Of(host.Runtime).Canvases);
        var drawers = new List<WorldDrawer>();
        WorldDrawer.CollectVisible(host.Runtime, drawers);
        Assert.True(drawers.Count >= 9, $"only {drawers.Count} drawers");
        host.TapNode("Canvas/button");
        Assert.Equal("Taps: 1", host.Runtime.Find("Canvas/button/Text")!.GetComponent<Label>()!.Text);
    }
}
