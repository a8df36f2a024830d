namespace Tidecast.Server.Storage;

/// <summary>
/// A store whose every call ends within a time-out: a database that hangs (stopped, cut off, overloaded) makes the
/// call fail with a <see cref="TimeoutException"/>, which the API answers with 503, instead of holding the request
/// until the database comes back. The readiness probe has a second. A call that timed out goes on in the background
/// until the database answers it or its driver gives up.
/// </summary>
public sealed class TimedGameStore(IGameStore inner, TimeSpan timeout) : IGameStore
{
    readonly Deadlines calls = new(timeout), probes = new(TimeSpan.FromSeconds(1));

    public IGameStore Inner => inner;

    public Task<SecretIssue> IssueSecretAsync(string userId, string gameId, string secretDigest, long now, Func<bool> mayCreate, CancellationToken ct)
        => Timed(t => inner.IssueSecretAsync(userId, gameId, secretDigest, now, mayCreate, t), ct);

    // The calls of every request start their work at once, without a closure to hand over.
    public Task<Checked<StoredSave?>> ReadSaveAsync(PlayerKey player, CancellationToken ct)
    {
        var deadline = calls.FromNow();
        return Within(inner.ReadSaveAsync(player, deadline), deadline, calls);
    }

    public Task<SubmitOutcome> SubmitSaveAsync(SaveUpload upload, CancellationToken ct)
    {
        var deadline = calls.FromNow();
        return Within(inner.SubmitSaveAsync(upload, deadline), deadline, calls);
    }

    public Task<Checked<InvitationStatus>> ReadInvitationsAsync(PlayerKey player, CancellationToken ct) => Timed(t => inner.ReadInvitationsAsync(player, t), ct);

    public Task<Checked<(InvitationRefusal Refusal, InvitationStatus Status)>> SubmitInvitationAsync(PlayerKey player, int code, long now, CancellationToken ct)
        => Timed(t => inner.SubmitInvitationAsync(player, code, now, t), ct);

    public Task<Checked<(int Collected, InvitationStatus Status)>> ReceiveInvitationPayAsync(PlayerKey player, CancellationToken ct)
        => Timed(t => inner.ReceiveInvitationPayAsync(player, t), ct);

    public Task<IReadOnlyList<HistoryEntry>> ListHistoryAsync(string userId, CancellationToken ct) => Timed(t => inner.ListHistoryAsync(userId, t), ct);

    public Task<HistoryEntry?> RestoreAsync(string userId, long entryId, long now, CancellationToken ct) => Timed(t => inner.RestoreAsync(userId, entryId, now, t), ct);

    public Task<bool> ForgetSecretAsync(string userId, CancellationToken ct) => Timed(t => inner.ForgetSecretAsync(userId, t), ct);

    public async Task<bool> IsReachableAsync(CancellationToken ct)
    {
        try
        {
            return await Timed(inner.IsReachableAsync, ct, probes);
        }
        catch (TimeoutException)
        {
            return false;
        }
    }

    // The call is given the deadline as its token and is not waited on past it, whatever it does. A client that hangs
    // up does not cut a call short: the deadline does.
    Task<T> Timed<T>(Func<CancellationToken, Task<T>> call, CancellationToken ct, Deadlines? deadlines = null)
    {
        deadlines ??= calls;
        var deadline = deadlines.FromNow();
        return Within(call(deadline), deadline, deadlines);
    }

    static async Task<T> Within<T>(Task<T> call, CancellationToken deadline, Deadlines deadlines)
    {
        try
        {
            return await call.WaitAsync(deadline);
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            throw new TimeoutException($"the database did not answer within {deadlines.Within.TotalSeconds:0.#} s");
        }
    }

    public ValueTask DisposeAsync() => inner.DisposeAsync();
}
