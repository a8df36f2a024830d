namespace Tidecast.Server.Storage;

/// <summary>
/// A store whose every call ends within a time-out: a database that hangs (stopped, cut off, overloaded) makes the
/// call fail with a <see cref="TimeoutException"/>, which the API answers with 503, instead of holding the request
/// until the database comes back. The readiness probe has a second. A call that timed out goes on in the background
/// until the database answers it or its driver gives up.
/// </summary>
public sealed class TimedGameStore(IGameStore inner, TimeSpan timeout) : IGameStore
{
    static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(1);

    public IGameStore Inner => inner;

    public Task<SecretIssue> IssueSecretAsync(string userId, string gameId, string secretDigest, long now, Func<bool> mayCreate, CancellationToken ct)
        => Timed(t => inner.IssueSecretAsync(userId, gameId, secretDigest, now, mayCreate, t), ct);

    public Task<Checked<StoredSave?>> ReadSaveAsync(PlayerKey player, CancellationToken ct) => Timed(t => inner.ReadSaveAsync(player, t), ct);

    // An upload is not given up because its client hung up, only when the database does not take it in time.
    public Task<SubmitOutcome> SubmitSaveAsync(SaveUpload upload, CancellationToken ct) => Timed(t => inner.SubmitSaveAsync(upload, t), CancellationToken.None);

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
            return await Timed(inner.IsReachableAsync, ct, ProbeTimeout);
        }
        catch (TimeoutException)
        {
            return false;
        }
    }

    async Task<T> Timed<T>(Func<CancellationToken, Task<T>> call, CancellationToken ct, TimeSpan? limit = null)
    {
        var within = limit ?? timeout;
        using var timer = CancellationTokenSource.CreateLinkedTokenSource(ct);
        timer.CancelAfter(within);
        try
        {
            return await call(timer.Token).WaitAsync(within, ct);
        }
        catch (OperationCanceledException) when (!ct.IsCancellationRequested)
        {
            throw new TimeoutException($"the database did not answer within {within.TotalSeconds:0.#} s");
        }
    }

    public ValueTask DisposeAsync() => inner.DisposeAsync();
}
