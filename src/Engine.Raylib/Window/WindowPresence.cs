using System.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// Decides, each pass of the loop, whether a frame is worth drawing. A window nobody can see (minimised, or wholly
/// under other windows) draws nothing; a paused one draws until its veil has faded in, and again only when the
/// picture was lost (the server asked for a repaint, the size changed) or a screenshot is due. In between, the loop
/// sleeps for a frame's time and looks at the window's events, so it wakes within a frame when the focus comes back.
/// It also keeps the frame rate: the host's own, or a lower one the game asks for while nothing needs more.
/// </summary>
internal sealed class WindowPresence : IDisposable
{
    readonly X11WindowWatch? watch;
    readonly Stopwatch sinceLastPass = Stopwatch.StartNew();
    readonly FramePacer pacer = new();
    bool repaint = true, waited, drewSettled;

    public WindowPresence(string title, int targetFps)
    {
        watch = X11WindowWatch.Open(title);
        FrameRate = pacer.Rate = Math.Max(0, targetFps);
        // The frames are paced here, with sleeps, not by Raylib.
        RL.SetTargetFPS(0);
    }

    /// <summary>The frame rate in force (0: as fast as the machine allows).</summary>
    public int FrameRate { get; private set; }

    /// <summary>
    /// Follows the game's request for a lower rate (0: none). Runs stepped by a fixed amount per frame keep their
    /// pace, so that their game time still runs with the frames they count.
    /// </summary>
    public void FollowRequest(int requested, int targetFps, bool fixedStep)
    {
        int wanted = !fixedStep && requested > 0 && (targetFps <= 0 || requested < targetFps) ? requested : targetFps;
        if (wanted == FrameRate) return;
        FrameRate = pacer.Rate = Math.Max(0, wanted);
        Log.Info(wanted == targetFps ? $"[Window] back to {Describe(wanted)}" : $"[Window] {Describe(wanted)} while the game rests");
    }

    static string Describe(int fps) => fps > 0 ? $"{fps} frames a second" : "as many frames as the machine draws";

    /// <summary>Nothing of the window can be seen.</summary>
    public bool IsHidden => RL.IsWindowMinimized() || watch is { IsHidden: true };

    /// <summary>Reads the window's news; call once per pass before asking anything.</summary>
    public void Update(bool sizeChanged)
    {
        watch?.Poll();
        if (watch?.TakeExposed() == true || sizeChanged) repaint = true;
    }

    /// <summary>Whether this pass draws a frame (false: it waits instead).</summary>
    public bool ShouldDraw(bool focused, bool veilSettled, bool screenshotDue)
    {
        bool draw = screenshotDue || (!IsHidden && (focused || !veilSettled || !drewSettled || repaint));
        if (!draw) return false;
        repaint = false;
        // The frame that shows the veil settled is drawn too; the passes after it can wait.
        drewSettled = veilSettled;
        return true;
    }

    /// <summary>Waits for the next frame's turn, after a drawn frame.</summary>
    public void WaitForTurn() => pacer.WaitForTurn();

    /// <summary>Sleeps a frame's time and reads the window's events, in place of a drawn frame.</summary>
    public void Wait()
    {
        Thread.Sleep(1000 / Math.Clamp(FrameRate <= 0 ? 60 : FrameRate, 1, 60));
        RL.PollInputEvents();
        waited = true;
    }

    /// <summary>
    /// The time this pass stands for: Raylib's frame time after a drawn frame, the time since the last pass after a
    /// wait (Raylib only measures between drawn frames).
    /// </summary>
    public float FrameTime()
    {
        float dt = waited ? (float)sinceLastPass.Elapsed.TotalSeconds : RL.GetFrameTime();
        waited = false;
        sinceLastPass.Restart();
        return dt;
    }

    public void Dispose() => watch?.Dispose();
}
