/// <summary>
/// Frames per second, counted over each whole second of the frames' own measured time and shown as "fps: N" at the
/// top left of the canvas above it. Hidden until the player presses the fps key; each press shows or hides it.
/// A frame the host runs as several steps counts once. The time is the host's measured frame time, as recorded for a
/// replay, never a read of the wall clock, so a replayed session shows the rate it had.
/// </summary>
public class ShowFPS : Behaviour
{
    sealed class LastFps { public long value; }

    static readonly RuntimeSlot<LastFps> mLastFpsSlot = new();

    public long mFrameCount;
    public long mLastFrameTime;

    /// <summary>The measured running time in milliseconds (the sum of the frames' times); tests set their own.</summary>
    [NotCloned] public Func<long> nowMilliseconds = static () => (long)(Runtime.Current.Clock.UnscaledTime * 1000);

    [NotCloned] Label? label;
    [NotCloned] long shownFps = -1;
    [NotCloned] int countedHostFrame = -1;

    /// <summary>The last rate measured, shared by every counter of this runtime.</summary>
    public static long mLastFps
    {
        get => mLastFpsSlot.Value?.value ?? 0;
        private set => (mLastFpsSlot.Value ??= new LastFps()).value = value;
    }

    public bool Visible => label != null && label.SceneObject.ActiveSelf;

    protected override void Awake()
    {
        var obj = new SceneObject("fps", Node);
        var rect = obj.AddComponent<RectNode>();
        // The readout's rectangle: 50 across and 32 down from the top left, 100 by 100.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = new Vector2(100, 100);
        rect.AnchoredPosition = new Vector2(50, -32);
        label = obj.AddComponent<Label>();
        label.Alignment = TextAnchor.UpperLeft;
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        label.FontSize = 28;
        label.Color = Color.White;
        label.OutlineColor = Color.Black;
        label.RaycastTarget = false;
        obj.SetActive(false);
    }

    protected override void Update()
    {
        if (Runtime.Input.WasPressed(Key.ToggleFps)) label!.SceneObject.SetActive(!label.SceneObject.ActiveSelf);

        int hostFrame = Runtime.Clock.HostFrameCount;
        if (hostFrame == countedHostFrame) return;
        countedHostFrame = hostFrame;
        mFrameCount++;
        long now = nowMilliseconds();
        if (mLastFrameTime == 0) mLastFrameTime = now;
        if (now - mLastFrameTime >= 1000)
        {
            mLastFps = (long)(mFrameCount / ((now - mLastFrameTime) / 1000.0));
            mFrameCount = 0;
            mLastFrameTime = now;
        }
        if (shownFps != mLastFps)
        {
            shownFps = mLastFps;
            label!.Text = "fps: " + shownFps;
        }
    }
}
