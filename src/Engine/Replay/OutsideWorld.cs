namespace Tidecast.Engine;

/// <summary>
/// Everything the game learns from outside itself that is not the player's own input: the answers of the network and
/// of the ad player, readings of the environment and of the wall clock, the moment work on another thread ends. Game
/// logic asks for each through here (<see cref="Runtime.Outside"/>). While a session is recorded each is written into
/// its replay as the game takes it; in a replay each comes from the recording, and nothing outside is asked.
/// Calls and readings are told apart by their channel and by their count within it.
/// </summary>
public sealed class OutsideWorld
{
    readonly Dictionary<string, int> occurrences = new();
    IOutsideRecorder? recorder;
    IOutsideReplay? replay;

    /// <summary>True while the answers come from a recording.</summary>
    public bool IsReplay => replay != null;

    internal void RecordInto(IOutsideRecorder? into) => recorder = into;

    internal void ReplayFrom(IOutsideReplay? from) => replay = from;

    /// <summary>
    /// Asks something outside; <paramref name="live"/> starts the question (off the main loop) and is not called in a
    /// replay. Poll the call's <see cref="OutsideCall.IsDone"/> once a frame.
    /// </summary>
    public OutsideCall Ask(string channel, Func<Task<OutsideAnswer>> live)
    {
        int n = Next(channel);
        return new OutsideCall(this, channel, n, replay == null ? live() : null, null);
    }

    /// <summary>
    /// Waits for work the game started on another thread (it runs in a replay too, for its result): the call is done
    /// once the work has ended, and in a replay at the same look as in the recorded session, waiting for the work if
    /// it is slower this time.
    /// </summary>
    public OutsideCall Await(string channel, Task work) => new(this, channel, Next(channel), null, work);

    /// <summary>Reads something the game cannot know by itself (a setting of the environment, the wall clock).</summary>
    public string? Read(string channel, Func<string?> live)
    {
        int n = Next(channel);
        if (replay != null)
        {
            if (replay.TryGetRead(channel, n, out var recorded)) return recorded;
            replay.Missing(channel, n);
            return null;
        }
        var value = live();
        recorder?.Read(channel, n, value);
        return value;
    }

    int Next(string channel)
    {
        int n = occurrences.GetValueOrDefault(channel) + 1;
        occurrences[channel] = n;
        return n;
    }

    internal bool TryTake(OutsideCall call, out OutsideAnswer answer)
    {
        if (replay != null) return TryTakeRecorded(call, out answer);
        var task = (Task?)call.Question ?? call.Work!;
        if (!task.IsCompleted)
        {
            answer = default;
            return false;
        }
        answer = Outcome(call);
        recorder?.Answered(call.Channel, call.Occurrence, call.Polls, answer);
        return true;
    }

    bool TryTakeRecorded(OutsideCall call, out OutsideAnswer answer)
    {
        // A call the recording never saw answered (still on its way when the session ended) just waits.
        if (!replay!.TryGetAnswer(call.Channel, call.Occurrence, out int polls, out answer)) return false;
        if (call.Polls < polls) return false;
        replay.Took(call.Channel, call.Occurrence);
        // The work's result is needed now, as it was at this look in the recorded session.
        if (call.Work is { IsCompleted: false } work)
        {
            try { work.Wait(); }
            catch (AggregateException) { }
        }
        return true;
    }

    static OutsideAnswer Outcome(OutsideCall call)
    {
        if (call.Question is { } question)
            return question.Status == TaskStatus.RanToCompletion ? question.Result : OutsideAnswer.Failed(Reason(question));
        var work = call.Work!;
        return work.Status == TaskStatus.RanToCompletion ? OutsideAnswer.Of("") : OutsideAnswer.Failed(Reason(work));
    }

    static string Reason(Task task) => task.Exception?.GetBaseException().Message ?? "it did not finish";
}
