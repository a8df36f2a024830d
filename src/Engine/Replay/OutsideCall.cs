namespace Tidecast.Engine;

/// <summary>
/// A question put to something outside the game (a server, the ad player, a worker thread) whose answer the game
/// polls for on the main loop. Each look at <see cref="IsDone"/> counts, so that a replay hands the answer over at the
/// same look as the recorded session took it, whatever the network or the threads do this time.
/// </summary>
public sealed class OutsideCall
{
    readonly OutsideWorld world;
    bool done;

    internal OutsideCall(OutsideWorld world, string channel, int occurrence, Task<OutsideAnswer>? question, Task? work)
    {
        this.world = world;
        Channel = channel;
        Occurrence = occurrence;
        Question = question;
        Work = work;
    }

    public string Channel { get; }
    /// <summary>Which call of its channel this is, counted from 1 in this run.</summary>
    public int Occurrence { get; }
    internal Task<OutsideAnswer>? Question { get; }
    internal Task? Work { get; }
    /// <summary>The looks at <see cref="IsDone"/> so far.</summary>
    public int Polls { get; private set; }

    /// <summary>Whether the answer has come; counts as one look.</summary>
    public bool IsDone
    {
        get
        {
            if (done) return true;
            Polls++;
            if (!world.TryTake(this, out var answer)) return false;
            Answer = answer;
            done = true;
            return true;
        }
    }

    /// <summary>The answer, once <see cref="IsDone"/>.</summary>
    public OutsideAnswer Answer { get; private set; }
}
