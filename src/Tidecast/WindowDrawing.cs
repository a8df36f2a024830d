using Tidecast.Engine;
using Tidecast.Engine.Raylib;

namespace Tidecast;

/// <summary>How the window draws the game: text measured with the window's fonts, the world, then the canvases with their light sweeps.</summary>
public static class WindowDrawing
{
    public static SceneRenderer Attach(RaylibHost host)
    {
        TextMetrics.Measurer = new UiTextMeasurer(host.Text);
        var renderer = new SceneRenderer(host.Runtime) { DrawAfterGraphic = FlowLightDrawing.DrawAfter };
        host.DrawWorld = renderer.DrawWorld;
        host.DrawUi = renderer.DrawUi;
        return renderer;
    }
}
