/*
 * Plays a scripted sequence of mouse and key actions against a live 700×960 window and checks what
 * the runtime's input made of it. The script runs in a separate bash process while host.Run loops
 * for three seconds and a UI callback collects phases, positions, wheel movement and back presses.
 * The assertions come after both have ended, so the sleeps in the script must add up to less than
 * the host's running time.
 */
using System.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace Tidecast.Engine.Raylib.Tests.Window;

/// <summary>The real window driven by xdotool: the mouse is the touch, in game pixels with y up; Escape is back.</summary>
[Collection(NativeCollection.Name)]
public sealed class WindowInputTests
{
    [WindowFact]
    public void Mouse_wheel_and_escape_reach_the_runtime_in_game_terms()
    {
        var dir = TestImages.TempDir();
        var touches = new List<(PointerPhase Phase, Vector2 Position)>();
        int backs = 0;
        float scroll = 0;
        using var host = new RaylibHost(new RaylibHostOptions
        {
            Data = new PersistentData(dir),
            WindowSize = new WindowSize(700, 960),
            RememberWindowSize = false,
            TargetFps = 60,
            FixedStep = 1f / 60f,
            EnableAudio = false,
            ExitAfterSeconds = 3,
        });
        host.DrawUi = _ =>
        {
            var input = host.Runtime.Input;
            // Frames without a touch are left out, so the list holds nothing but the touch's own
            // frames and its length can be checked below.
            if (input.Phase != PointerPhase.None) touches.Add((input.Phase, input.Position));
            if (input.BackPressed) backs++;
            scroll += input.ScrollDelta;
        };
        // Window (180, 860) is game (100, 100); (230, 800) is game (150, 160); (40, 480) is on the left bar.
        using var driver = Xdotool("""
            sleep 0.4
            W=$(xdotool search --name '^Tidecast$' | head -1)
            xdotool mousemove --window $W 180 860; sleep 0.1
            xdotool mousedown 1; sleep 0.15
            xdotool mousemove --window $W 230 800; sleep 0.15
            xdotool mouseup 1; sleep 0.15
            xdotool mousemove --window $W 40 480; sleep 0.1
            xdotool mousedown 1; sleep 0.15
            xdotool mousemove --window $W 300 480; sleep 0.1
            xdotool mouseup 1; sleep 0.1
            xdotool mousemove --window $W 350 480; xdotool click 4; sleep 0.1
            xdotool key Escape
            """);
        host.Run();
        // The exit code can be read only once the process has ended.
        driver.WaitForExit(5000);
        Assert.True(driver.ExitCode == 0, "xdotool failed: " + driver.StandardError.ReadToEnd());

        Assert.Equal(PointerPhase.Began, touches[0].Phase);
        Assert.Equal(new Vector2(100, 100), touches[0].Position);
        // Searched for rather than expected at a fixed index, since how many frames the press
        // lasts depends on timing.
        Assert.Contains(touches, t => t.Phase == PointerPhase.Moved && t.Position == new Vector2(150, 160));
        int ended = touches.FindIndex(t => t.Phase == PointerPhase.Ended);
        Assert.Equal(new Vector2(150, 160), touches[ended].Position);
        // The press that started on the bar is no touch at all, even after moving into the game area.
        Assert.Equal(ended + 1, touches.Count);
        Assert.True(scroll > 0, "the wheel turn did not arrive");
        Assert.Equal(1, backs);
        Assert.False(host.IsClosing && RL.WindowShouldClose());   // Escape is a key, not a close
    }

    static Process Xdotool(string script)
    {
        var psi = new ProcessStartInfo("bash") { RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add("-c");
        // With set -e a failing command ends the script with a non-zero code, which the test
        // reports along with the error output. As one ArgumentList entry the script reaches bash
        // without further quoting.
        psi.ArgumentList.Add("set -e\n" + script);
        return Process.Start(psi)!;
    }
}
