using System.Numerics;
using OviGame;
using Tidecast.Game.Tests.screens;

namespace Tidecast.Game.Tests.presentation;

/// <summary>After a minute without input at the bare home screen the game asks for 30 frames a second, and only then.</summary>
[Collection(PopupFixture.Collection)]
public class IdleFrameRateTests : IDisposable
{
    readonly ScreenFixture f = new();
    public void Dispose() => f.Dispose();

    int Requested => f.Host.Runtime.RequestedFrameRate;

    [Fact]
    public void A_minute_without_input_asks_for_fewer_frames_and_the_next_input_for_all_of_them()
    {
        f.Host.RunSeconds(59);
        Assert.Equal(0, Requested);
        f.Host.RunSeconds(1.5f);
        Assert.Equal(IdleFrameRate.RestingFrameRate, Requested);

        // A key: the frame that hears it asks for the full rate, and the minute starts again.
        f.Host.PressKey(Key.Space);
        Assert.Equal(0, Requested);
        f.Host.RunSeconds(59);
        Assert.Equal(0, Requested);
        f.Host.RunSeconds(1.5f);
        Assert.Equal(IdleFrameRate.RestingFrameRate, Requested);

        // The pointer only moving over the window counts as input too.
        f.Host.Input.Report(false, new Vector2(100, 200));
        f.Host.Step();
        Assert.Equal(0, Requested);
    }

    [Fact]
    public void An_open_screen_or_a_playing_tween_keeps_the_full_rate()
    {
        f.Open(new SettingViewContext());
        f.Host.RunSeconds(61);
        Assert.Equal(0, Requested);

        // Closed without input: once its exit has played the home screen is bare, and the minute is long over.
        f.Stack.Pop();
        Assert.True(f.Host.RunUntil(() => Requested == IdleFrameRate.RestingFrameRate, 3), "the bare home screen did not rest");

        var mover = new SceneObject("mover");
        mover.Node.TweenPositionX(5, 2f);
        f.Host.Step();
        Assert.Equal(0, Requested);
        Assert.True(f.Host.RunUntil(() => Requested == IdleFrameRate.RestingFrameRate, 3), "the rate did not drop after the tween");
    }

    [Fact]
    public void Switched_off_the_game_never_asks_for_fewer_frames_and_starts_so_next_time()
    {
        f.Idle.SwitchedOn = false;
        f.Host.RunSeconds(65);
        Assert.Equal(0, Requested);
        f.Idle.SwitchedOn = true;
        f.Host.Step();
        Assert.Equal(IdleFrameRate.RestingFrameRate, Requested);

        f.Idle.SwitchedOn = false;
        // A game started again reads the switch as it was left.
        Assert.False(new SceneObject("next start").AddComponent<IdleFrameRate>().SwitchedOn);
    }
}
