using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// Plays a replay into a runtime frame by frame: the recorded input and focus changes before each frame, the recorded
/// steps, and, whenever the game asks something outside, the recorded answer at the recorded look. The runtime must
/// start from the replay's seed and save folder.
/// </summary>
public sealed class ReplayPlayer : IOutsideReplay
{
    readonly Runtime runtime;
    readonly ReplayReader reader;
    readonly Queue<ReplayRecord> items = new();
    readonly Dictionary<(string, int), (int Polls, OutsideAnswer Answer)> answers = new();
    readonly HashSet<(string, int)> taken = new();
    readonly Dictionary<(string, int), string?> readings = new();
    int steps = 1;
    float stepTime = 1f / 60f;
    int held, width, height;
    ulong runLeft;
    bool recordsDone;

    public ReplayPlayer(ReplayFile file, Runtime runtime)
    {
        this.runtime = runtime;
        Header = file.Header;
        reader = new ReplayReader(file.Data, file.RecordsStart);
        width = Header.ScreenWidth > 0 ? Header.ScreenWidth : runtime.ScreenWidth;
        height = Header.ScreenHeight > 0 ? Header.ScreenHeight : runtime.ScreenHeight;
        runtime.ScreenWidth = width;
        runtime.ScreenHeight = height;
        runtime.Outside.ReplayFrom(this);
    }

    public ReplayHeader Header { get; }
    public long FramesPlayed { get; private set; }
    /// <summary>True once <see cref="PlayFrame"/> found no frame left.</summary>
    public bool IsAtEnd { get; private set; }
    /// <summary>The files the recorded session left; null when it did not end normally (its replay has no end).</summary>
    public IReadOnlyList<SavedFile>? FinalFiles { get; private set; }
    /// <summary>Set when the replay ends in the middle of a record (the recording was cut off while writing).</summary>
    public bool Truncated { get; private set; }
    /// <summary>The first sign that the game went another way than in the recording: it asked for what was never asked.</summary>
    public string? Divergence { get; private set; }

    /// <summary>Plays the next recorded frame; false once there is none.</summary>
    public bool PlayFrame()
    {
        if (runLeft > 0)
        {
            runLeft--;
            Run();
            return true;
        }
        while (true)
        {
            if (items.Count == 0 && !ReadRecord())
            {
                IsAtEnd = true;
                return false;
            }
            if (items.Count == 0) continue;
            var item = items.Dequeue();
            var input = runtime.Input;
            switch (item.Tag)
            {
                case ReplayFormat.Pause: runtime.SetPaused(item.Flag); break;
                case ReplayFormat.Pointer: input.Report(item.Flag, new Vector2(item.X, item.Y)); break;
                case ReplayFormat.Keys:
                    for (int k = 0; k < 31; k++)
                        if ((item.Number & (1UL << k)) != 0) input.ReportKey((Key)k);
                    break;
                case ReplayFormat.Held: held = (int)item.Number; break;
                case ReplayFormat.Scroll: input.ReportScroll(item.X); break;
                case ReplayFormat.Screen:
                    width = (int)item.Number;
                    height = (int)item.X;
                    break;
                case ReplayFormat.Shape:
                    steps = Math.Max(1, (int)item.Number);
                    stepTime = item.X;
                    break;
                case ReplayFormat.Frame:
                    Run();
                    return true;
                case ReplayFormat.Frames:
                    if (item.Number == 0) break;
                    runLeft = item.Number - 1;
                    Run();
                    return true;
            }
        }
    }

    /// <summary>Whether frames remain to be played (it reads ahead as far as it must to know).</summary>
    public bool HasFramesLeft
    {
        get
        {
            if (runLeft > 0) return true;
            int looked = 0;
            while (true)
            {
                foreach (var item in items.Skip(looked))
                    if (item.Tag == ReplayFormat.Frame || (item.Tag == ReplayFormat.Frames && item.Number > 0)) return true;
                looked = items.Count;
                if (!ReadRecord()) return false;
            }
        }
    }

    /// <summary>
    /// Once no frame is left, applies what the recording holds after its last frame (the focus lost just before
    /// the session ended), as <see cref="PlayFrame"/> does when it finds the end.
    /// </summary>
    public void PlayRest()
    {
        if (HasFramesLeft) throw new InvalidOperationException("frames are left to play");
        PlayFrame();
    }

    // The recorded size holds whatever a window around the replay measures.
    void Run()
    {
        runtime.ScreenWidth = width;
        runtime.ScreenHeight = height;
        for (int k = 0; k < 31; k++)
            if ((held & (1 << k)) != 0) runtime.Input.ReportKeyHeld((Key)k);
        for (int i = 0; i < steps; i++) runtime.Step(stepTime, i, steps);
        FramesPlayed++;
    }

    // One record: frame matters go into the queue in order, answers and readings into their tables.
    bool ReadRecord()
    {
        if (recordsDone) return false;
        if (reader.AtEnd)
        {
            recordsDone = true;
            return false;
        }
        ReplayRecord record;
        try
        {
            record = ReplayRecord.Read(reader);
        }
        catch (EndOfStreamException)
        {
            Truncated = true;
            recordsDone = true;
            return false;
        }
        switch (record.Tag)
        {
            case ReplayFormat.Answer:
                answers[(record.Channel, record.Occurrence)] = (record.Polls, new OutsideAnswer(record.Flag, record.Text));
                break;
            case ReplayFormat.Reading:
                readings[(record.Channel, record.Occurrence)] = record.Flag ? record.Text : null;
                break;
            case ReplayFormat.End:
                FinalFiles = record.Files;
                recordsDone = true;
                break;
            default:
                items.Enqueue(record);
                break;
        }
        return true;
    }

    bool IOutsideReplay.TryGetAnswer(string channel, int occurrence, out int polls, out OutsideAnswer answer)
    {
        while (true)
        {
            if (answers.TryGetValue((channel, occurrence), out var found))
            {
                polls = found.Polls;
                answer = found.Answer;
                return true;
            }
            if (!ReadRecord())
            {
                polls = 0;
                answer = default;
                return false;
            }
        }
    }

    bool IOutsideReplay.TryGetRead(string channel, int occurrence, out string? value)
    {
        while (!readings.TryGetValue((channel, occurrence), out value))
            if (!ReadRecord()) return false;
        return true;
    }

    void IOutsideReplay.Took(string channel, int occurrence) => taken.Add((channel, occurrence));

    /// <summary>
    /// Once the replay has ended: the first answer the recorded session took that the replayed game never did (it did
    /// not ask, or not as often), or null.
    /// </summary>
    public string? FirstUntakenAnswer()
    {
        while (ReadRecord()) { }
        foreach (var key in answers.Keys)
            if (!taken.Contains(key)) return $"the recorded session took an answer to \"{key.Item1}\" #{key.Item2} that the replay never took";
        return null;
    }

    void IOutsideReplay.Missing(string channel, int occurrence)
        => Divergence ??= $"at frame {FramesPlayed} the game asked for \"{channel}\" #{occurrence}, which the recorded session never took";
}
