namespace Tidecast.Engine;

/// <summary>A replay read from disk: its header, and its records still to be played.</summary>
public sealed class ReplayFile
{
    ReplayFile(ReplayHeader header, byte[] data, int recordsStart)
    {
        Header = header;
        Data = data;
        RecordsStart = recordsStart;
    }

    public ReplayHeader Header { get; }
    internal byte[] Data { get; }
    internal int RecordsStart { get; }

    /// <summary>Reads a replay; throws <see cref="InvalidDataException"/> with a message for a player when it is none.</summary>
    public static ReplayFile Load(string path) => Parse(File.ReadAllBytes(path));

    /// <summary>The records of the player's input (pointer, keys, wheel) the replay holds, in order.</summary>
    public List<ReplayInput> Inputs()
    {
        var inputs = new List<ReplayInput>();
        foreach (var (record, _, _) in Records())
            if (record.IsInput) inputs.Add(new ReplayInput(record.Tag == ReplayFormat.Pointer, record.Flag, new System.Numerics.Vector2(record.X, record.Y)));
        return inputs;
    }

    /// <summary>
    /// The replay's bytes with its <paramref name="index"/>-th input record left out, as if the player's hand had
    /// slipped: a replay of it must tell that it does not match.
    /// </summary>
    public byte[] DroppingInput(int index)
    {
        int n = 0;
        foreach (var (record, start, end) in Records())
        {
            if (!record.IsInput || n++ != index) continue;
            var copy = new byte[Data.Length - (end - start)];
            Data.AsSpan(0, start).CopyTo(copy);
            Data.AsSpan(end).CopyTo(copy.AsSpan(start));
            return copy;
        }
        throw new ArgumentOutOfRangeException(nameof(index), $"the replay holds {n} inputs");
    }

    IEnumerable<(ReplayRecord Record, int Start, int End)> Records()
    {
        var reader = new ReplayReader(Data, RecordsStart);
        while (!reader.AtEnd)
        {
            int start = reader.Position;
            ReplayRecord record;
            try { record = ReplayRecord.Read(reader); }
            catch (EndOfStreamException) { yield break; }
            yield return (record, start, reader.Position);
        }
    }

    public static ReplayFile Parse(byte[] data)
    {
        var reader = new ReplayReader(data);
        try
        {
            var header = ReplayHeader.Read(reader);
            return new ReplayFile(header, data, reader.Position);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("the replay ends inside its header");
        }
    }
}
