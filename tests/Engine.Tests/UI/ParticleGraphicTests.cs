/*
 * A particle system that shares its object with a ParticleGraphic is collected by the canvas, and
 * otherwise by the world. The first test collects both lists with the graphic enabled and then
 * disabled; the second checks that particles lying over a button let a tap through.
 */
namespace Tidecast.Engine.Tests.UI;

/// <summary>A particle system on a canvas: drawn with the canvas's graphics in their order, not in the world.</summary>
public class ParticleGraphicTests
{
    [Fact]
    public void A_system_with_a_particle_graphic_leaves_the_world_for_its_canvas_while_the_graphic_is_enabled()
    {
        var ui = new UiFixture();
        var panel = ui.Image("panel", new Vector2(400, 400));
        // Created between the two images, so the expected graphics also prove that the hierarchy
        // order is followed.
        var sparks = UiFixture.Rect(ui.Canvas.Node, "sparks", Vector2.Zero).SceneObject;
        var system = sparks.AddComponent<ParticleSystem>();
        var graphic = sparks.AddComponent<ParticleGraphic>();
        var above = ui.Image("above", new Vector2(100, 100));
        // This system has no graphic and must stay in the world list throughout.
        var worldOnly = new SceneObject("world").AddComponent<ParticleSystem>();

        var world = new List<WorldDrawer>();
        var graphics = new List<Graphic>();
        WorldDrawer.CollectVisible(ui.Runtime, world);
        ui.Canvas.CollectGraphics(graphics);
        Assert.Equal<WorldDrawer>([worldOnly], world);
        Assert.Equal<Graphic>([panel, graphic, above], graphics);
        Assert.Same(system, graphic.System);

        graphic.Enabled = false;
        // The same lists are passed again, so the expected contents hold only if collecting
        // replaces what was there.
        WorldDrawer.CollectVisible(ui.Runtime, world);
        ui.Canvas.CollectGraphics(graphics);
        Assert.Equal<WorldDrawer>([system, worldOnly], world);
        Assert.Equal<Graphic>([panel, above], graphics);
    }

    [Fact]
    public void Sparks_over_a_button_never_take_its_tap()
    {
        var ui = new UiFixture();
        var (button, clicks) = ui.Button("ok", new Vector2(300, 120));
        // The sparks come after the button and are larger, so they cover it entirely.
        var sparks = UiFixture.Rect(ui.Canvas.Node, "sparks", new Vector2(600, 600)).SceneObject;
        sparks.AddComponent<ParticleSystem>();
        sparks.AddComponent<ParticleGraphic>();
        ui.Host.Step();

        ui.Host.TapNode("Canvas/ok");
        Assert.Equal(1, clicks());
    }
}
