/*
 * Decodes one record at the reader's position into a flat value shared by all tags, whose fields
 * change meaning with the tag and stay zero, empty or null where unused. ReplayFile walks the
 * records with it to list or drop inputs, and ReplayPlayer to play them. Both stop quietly at a
 * record cut short, but let the exception for an unknown tag through.
 */
namespace Tidecast.Engine;

/// <summary>One record of a replay after its header, as read (see <see cref="ReplayFormat"/> for the fields of each tag).</summary>
readonly record struct ReplayRecord(byte Tag, ulong Number, float X, float Y, string Channel, int Occurrence, int Polls, bool Flag, string Text,
    List<SavedFile>? Files)
{
    /// <summary>A record of the player's input (pointer, keys, wheel).</summary>
    public bool IsInput => Tag is ReplayFormat.Pointer or ReplayFormat.Keys or ReplayFormat.Held or ReplayFormat.Scroll;

    /// <summary>Reads the next record; throws <see cref="EndOfStreamException"/> when the file ends inside it.</summary>
    public static ReplayRecord Read(ReplayReader r)
    {
        byte tag = r.Byte();
        // Records carry no length, so each case must consume exactly the fields SessionRecorder
        // writes, in that order; one field too few and the next read takes leftover bytes for a
        // tag.
        switch (tag)
        {
            case ReplayFormat.Frames:
            case ReplayFormat.Keys:
            case ReplayFormat.Held:
                return new ReplayRecord(tag, r.Number(), 0, 0, "", 0, 0, false, "", null);
            case ReplayFormat.Frame:
                return new ReplayRecord(tag, 0, 0, 0, "", 0, 0, false, "", null);
            case ReplayFormat.Shape:
            {
                ulong steps = r.Number();
                return new ReplayRecord(tag, steps, r.Float(), 0, "", 0, 0, false, "", null);
            }
            case ReplayFormat.Pointer:
            {
                // The flag comes first in the file but late in the constructor, and arguments are
                // evaluated left to right, so it is read into a local beforehand.
                bool down = r.Byte() != 0;
                float x = r.Float();
                return new ReplayRecord(tag, 0, x, r.Float(), "", 0, 0, down, "", null);
            }
            case ReplayFormat.Scroll:
                return new ReplayRecord(tag, 0, r.Float(), 0, "", 0, 0, false, "", null);
            case ReplayFormat.Screen:
            {
                ulong width = r.Number();
                // The height travels in X, as a float; ReplayPlayer casts it back to int.
                return new ReplayRecord(tag, width, r.Number(), 0, "", 0, 0, false, "", null);
            }
            case ReplayFormat.Pause:
                return new ReplayRecord(tag, 0, 0, 0, "", 0, 0, r.Byte() != 0, "", null);
            case ReplayFormat.Answer:
            {
                var channel = r.Text();
                int occurrence = r.Count();
                int polls = r.Count();
                bool ok = r.Byte() != 0;
                return new ReplayRecord(tag, 0, 0, 0, channel, occurrence, polls, ok, r.Text(), null);
            }
            case ReplayFormat.Reading:
            {
                var channel = r.Text();
                int occurrence = r.Count();
                bool has = r.Byte() != 0;
                // The text is read even when there is no value, because the recorder then writes
                // an empty one; the flag tells a null reading from an empty text.
                return new ReplayRecord(tag, 0, 0, 0, channel, occurrence, 0, has, r.Text(), null);
            }
            case ReplayFormat.End:
                return new ReplayRecord(tag, 0, 0, 0, "", 0, 0, false, "", ReplayHeader.ReadFiles(r));
            default:
                // An unknown record cannot be skipped, as its size is not known. The tag is
                // already consumed, hence the position minus 1.
                throw new InvalidDataException($"the replay holds an unknown record ({tag}) at byte {r.Position - 1}");
        }
    }
}
