using System.Numerics;

namespace Tidecast.Engine;

public enum PointerPhase { None, Began, Moved, Stationary, Ended }

public enum Key { Back, ToggleFps, Space, Enter, Tab, BackTab, Left, Right }

/// <summary>
/// The pointer as a single touch, in game-area pixels with the origin at the bottom left (y up), and the keys the
/// game listens to. The host reports the raw state each frame; phases are derived here, step by step.
/// </summary>
public sealed class PointerInput
{
    bool rawDown, wasDown;
    Vector2 rawPosition, lastPosition;
    // Where a drag stood when the frame began, so its steps can share the frame's way.
    Vector2 frameFrom;
    bool frameDragged;
    readonly HashSet<Key> keysThisFrame = new();
    readonly HashSet<Key> keysQueued = new();
    readonly HashSet<Key> keysHeld = new();
    readonly HashSet<Key> keysHeldQueued = new();

    public PointerPhase Phase { get; private set; }
    public Vector2 Position { get; private set; }
    public Vector2 Delta { get; private set; }
    public bool IsDown => Phase is PointerPhase.Began or PointerPhase.Moved or PointerPhase.Stationary;
    public int TouchCount => Phase == PointerPhase.None ? 0 : 1;
    public float ScrollDelta { get; private set; }
    /// <summary>The player did something this frame: a key, the wheel, a press, or the pointer moved.</summary>
    public bool HadInput { get; private set; }
    float queuedScroll;

    /// <summary>Host side: the pointer's state as last seen.</summary>
    public void Report(bool down, Vector2 position)
    {
        rawDown = down;
        rawPosition = position;
    }

    public void ReportScroll(float amount) => queuedScroll += amount;

    /// <summary>Host side: a key went down (held until the next frame starts).</summary>
    public void ReportKey(Key key) => keysQueued.Add(key);

    /// <summary>Host side: a key is held down as the frame is read (steering keys are held, not tapped).</summary>
    public void ReportKeyHeld(Key key) => keysHeldQueued.Add(key);

    // What the host reported for the coming frame, as a replay records it.
    internal bool RawDown => rawDown;
    internal Vector2 RawPosition => rawPosition;
    internal float QueuedScroll => queuedScroll;
    internal int QueuedKeyMask => Mask(keysQueued);
    internal int HeldKeyMask => Mask(keysHeldQueued);

    static int Mask(HashSet<Key> keys)
    {
        int mask = 0;
        foreach (var k in keys) mask |= 1 << (int)k;
        return mask;
    }

    public bool WasPressed(Key key) => keysThisFrame.Contains(key);
    public bool IsHeld(Key key) => keysHeld.Contains(key);
    public bool BackPressed => WasPressed(Key.Back);

    /// <summary>
    /// Step <paramref name="index"/> of the <paramref name="count"/> a host frame is run as. The first step takes the
    /// frame's key presses and wheel; every step sees the held keys. A pointer that stays down moves a share of the
    /// frame's way in each step, as it would have been seen at the higher rate; one pressed or lifted in the frame is
    /// pressed or lifted in its first step.
    /// </summary>
    internal void BeginStep(int index, int count)
    {
        if (index == 0) BeginFrame();
        else
        {
            keysThisFrame.Clear();
            ScrollDelta = 0;
        }
        if (rawDown && !wasDown)
        {
            Phase = PointerPhase.Began;
            Delta = Vector2.Zero;
            Position = rawPosition;
        }
        else if (rawDown)
        {
            var at = frameDragged && index + 1 < count ? Vector2.Lerp(frameFrom, rawPosition, (index + 1) / (float)count) : rawPosition;
            Delta = at - lastPosition;
            Phase = Delta == Vector2.Zero ? PointerPhase.Stationary : PointerPhase.Moved;
            Position = at;
        }
        else if (wasDown)
        {
            Delta = rawPosition - lastPosition;
            Phase = PointerPhase.Ended;
            Position = rawPosition;
        }
        else
        {
            Phase = PointerPhase.None;
            Delta = Vector2.Zero;
            Position = rawPosition;
        }
        HadInput = keysThisFrame.Count > 0 || keysHeld.Count > 0 || ScrollDelta != 0 || rawDown || wasDown || Position != lastPosition;
        lastPosition = Position;
        wasDown = rawDown;
    }

    void BeginFrame()
    {
        keysThisFrame.Clear();
        foreach (var k in keysQueued) keysThisFrame.Add(k);
        keysQueued.Clear();
        keysHeld.Clear();
        foreach (var k in keysHeldQueued) keysHeld.Add(k);
        keysHeldQueued.Clear();
        ScrollDelta = queuedScroll;
        queuedScroll = 0;
        frameFrom = lastPosition;
        frameDragged = rawDown && wasDown;
    }
}
