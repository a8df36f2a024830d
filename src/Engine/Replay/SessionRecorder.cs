using System.Diagnostics;
using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// Records a session into a replay file as it is played: each frame's steps and the input that changed for it, the
/// focus changes between frames, and what the game took from outside (<see cref="OutsideWorld"/>). Frames that
/// change nothing are counted, not written; the bytes are buffered and handed to the system every few seconds, so a
/// crash or a kill loses at most those seconds. A steady frame allocates nothing. A disk that refuses the replay (full,
/// read-only) ends the recording with a warning, never the game.
/// </summary>
public sealed class SessionRecorder : IOutsideRecorder, IDisposable
{
    public static readonly TimeSpan FlushInterval = TimeSpan.FromSeconds(2);

    readonly Runtime runtime;
    readonly ReplayWriter writer;
    readonly long flushTicks = (long)(FlushInterval.TotalSeconds * Stopwatch.Frequency);
    long lastFlush;
    ulong pendingFrames;
    int shapeSteps = -1;
    float shapeTime = float.NaN;
    bool down;
    Vector2 position;
    int held, width = -1, height = -1;
    bool closed;

    /// <summary>Starts a new replay file at <paramref name="path"/> and records the runtime into it from its next frame.</summary>
    public SessionRecorder(Runtime runtime, string path, ReplayHeader header)
    {
        this.runtime = runtime;
        Path = path;
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using (var start = new ReplayWriter(new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read)))
        {
            header.Write(start);
            if (start.Failure is { } failure) throw new IOException(failure.Message, failure);
        }
        writer = ReplayWriter.AppendingTo(path);
        width = header.ScreenWidth;
        height = header.ScreenHeight;
        writer.Flush();
        lastFlush = Stopwatch.GetTimestamp();
        runtime.Recorder = this;
        runtime.Outside.RecordInto(this);
    }

    public string Path { get; }
    /// <summary>Bytes of the replay so far (buffered ones too).</summary>
    public long Length => writer.Length;
    public long FramesRecorded { get; private set; }
    /// <summary>False once the replay is closed, or its disk refused it.</summary>
    public bool IsRecording => !closed;

    /// <summary>A frame begins: the input the host reported for it, and its steps.</summary>
    internal void OnFrame(int steps, float stepTime)
    {
        if (closed) return;
        FramesRecorded++;
        var input = runtime.Input;
        bool changed = false;
        if (input.RawDown != down || input.RawPosition != position)
        {
            down = input.RawDown;
            position = input.RawPosition;
            Begin(ReplayFormat.Pointer);
            writer.Byte(down ? (byte)1 : (byte)0);
            writer.Float(position.X);
            writer.Float(position.Y);
            changed = true;
        }
        int pressed = input.QueuedKeyMask;
        if (pressed != 0)
        {
            Begin(ReplayFormat.Keys);
            writer.Number((ulong)pressed);
            changed = true;
        }
        int nowHeld = input.HeldKeyMask;
        if (nowHeld != held)
        {
            held = nowHeld;
            Begin(ReplayFormat.Held);
            writer.Number((ulong)held);
            changed = true;
        }
        float scroll = input.QueuedScroll;
        if (scroll != 0)
        {
            Begin(ReplayFormat.Scroll);
            writer.Float(scroll);
            changed = true;
        }
        if (runtime.ScreenWidth != width || runtime.ScreenHeight != height)
        {
            width = runtime.ScreenWidth;
            height = runtime.ScreenHeight;
            Begin(ReplayFormat.Screen);
            writer.Number((ulong)Math.Max(0, width));
            writer.Number((ulong)Math.Max(0, height));
            changed = true;
        }
        if (steps != shapeSteps || stepTime != shapeTime)
        {
            shapeSteps = steps;
            shapeTime = stepTime;
            Begin(ReplayFormat.Shape);
            writer.Number((ulong)steps);
            writer.Float(stepTime);
        }
        if (changed) Begin(ReplayFormat.Frame);
        else pendingFrames++;
        FlushIfDue();
    }

    internal void OnPause(bool paused)
    {
        if (closed) return;
        Begin(ReplayFormat.Pause);
        writer.Byte(paused ? (byte)1 : (byte)0);
    }

    void IOutsideRecorder.Answered(string channel, int occurrence, int polls, OutsideAnswer answer)
    {
        if (closed) return;
        Begin(ReplayFormat.Answer);
        writer.Text(channel);
        writer.Number((ulong)occurrence);
        writer.Number((ulong)polls);
        writer.Byte(answer.Succeeded ? (byte)1 : (byte)0);
        writer.Text(answer.Text ?? "");
    }

    void IOutsideRecorder.Read(string channel, int occurrence, string? value)
    {
        if (closed) return;
        Begin(ReplayFormat.Reading);
        writer.Text(channel);
        writer.Number((ulong)occurrence);
        writer.Byte(value != null ? (byte)1 : (byte)0);
        writer.Text(value ?? "");
    }

    // A record other than a counted frame: the frames counted so far go first.
    void Begin(byte tag)
    {
        WritePendingFrames();
        writer.Byte(tag);
    }

    void WritePendingFrames()
    {
        if (pendingFrames == 0) return;
        writer.Byte(ReplayFormat.Frames);
        writer.Number(pendingFrames);
        pendingFrames = 0;
    }

    void FlushIfDue()
    {
        long now = Stopwatch.GetTimestamp();
        if (now - lastFlush < flushTicks) return;
        Flush();
    }

    /// <summary>Writes out everything recorded so far.</summary>
    public void Flush()
    {
        if (closed) return;
        WritePendingFrames();
        writer.Flush();
        lastFlush = Stopwatch.GetTimestamp();
        StopIfRefused();
    }

    // A disk that is full or read-only ends the recording; the game goes on.
    void StopIfRefused()
    {
        if (writer.Failure is not { } failure) return;
        Log.Warning($"the replay cannot be written any more ({failure.Message}); the rest of this session is not recorded");
        Close();
    }

    /// <summary>
    /// A copy of the replay so far, closed with <paramref name="files"/> as if the session ended now (the report key's
    /// copy); the recording goes on.
    /// </summary>
    public void CopyTo(string path, IReadOnlyList<SavedFile> files)
    {
        Flush();
        using var target = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        using (var source = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
            source.CopyTo(target);
        using var w = new ReplayWriter(target);
        WriteEnd(w, files);
        if (w.Failure is { } failure) throw new IOException(failure.Message, failure);
    }

    /// <summary>Ends the replay with the files the session leaves, and closes it.</summary>
    public void Finish(IReadOnlyList<SavedFile> files)
    {
        if (closed) return;
        WritePendingFrames();
        WriteEnd(writer, files);
        StopIfRefused();
        Close();
    }

    static void WriteEnd(ReplayWriter w, IReadOnlyList<SavedFile> files)
    {
        w.Byte(ReplayFormat.End);
        ReplayHeader.WriteFiles(w, files);
        w.Flush();
    }

    /// <summary>Closes the replay without its end (a session that did not finish); what was recorded stays playable.</summary>
    public void Dispose() => Close();

    void Close()
    {
        if (closed) return;
        WritePendingFrames();
        closed = true;
        if (runtime.Recorder == this) runtime.Recorder = null;
        runtime.Outside.RecordInto(null);
        writer.Dispose();
    }
}
