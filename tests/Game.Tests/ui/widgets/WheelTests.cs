using OviGame;
using Tidecast.Game.Tests.ui;

namespace Tidecast.Game.Tests.ui.widgets;

public class WheelTests
{
    sealed class Cell : WheelControllerItem
    {
        public int index = -1;
        public override void Init(int i) => index = i;
    }

    [Theory]
    [InlineData(new[] { 0, 0, 5, 0 }, 2)]
    [InlineData(new[] { 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, 0)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 3 }, 11)]
    public void The_wheel_stops_on_the_drawn_cell_and_ticks_once_per_cell_passed(int[] chances, int hit)
    {
        // Short frames, so that the audio's batches (every sixth frame) are shorter than a tick.
        var host = new HeadlessHost(seed: 7, frameStep: 0.01f);
        var dings = TestAudio.Install(host, "wheel_ding");
        var wheel = new SceneObject("wheel");
        var cells = new List<Cell>();
        for (int i = 0; i < 12; i++) cells.Add(new SceneObject("cell" + i, wheel.Node).AddComponent<Cell>());
        var pointer = new SceneObject("pointer");
        var controller = wheel.AddComponent<WheelController>();
        controller.wheelPointerNode = pointer;

        controller.Init(chances);
        Assert.Equal(hit, controller.HitIndex);
        Assert.InRange(controller.RollCount, 36, 48);
        for (int i = 0; i < 12; i++) Assert.Equal(i < chances.Length ? i : -1, cells[i].index);

        int? landed = null;
        float start = wheel.Node.LocalAngle;
        controller.StartRoll(i => landed = i);
        // Speed up 1 s, slow down 6 s, settle 0.5 s.
        host.RunSeconds(7.3f);
        Assert.Null(landed);
        host.RunSeconds(0.3f);

        Assert.Equal(hit, landed);
        Assert.Equal(controller.RollCount * -30f, wheel.Node.LocalAngle - start, 2);
        Assert.Equal(hit * 30f % 360f, Angles.Wrap360(wheel.Node.LocalAngle), 2);
        // The pointer's own sequence is a second longer: its first swing, then one tick per cell over 7 s.
        host.RunSeconds(0.6f);
        Assert.Equal(controller.RollCount, dings.Count(d => d == "wheel_ding"));
        Assert.Equal(0f, pointer.Node.LocalAngle, 2);
    }
}
