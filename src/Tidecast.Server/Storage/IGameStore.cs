namespace Tidecast.Server.Storage;

/// <summary>
/// Where players, their saves, their save history and their invitations live. Each player is created, with a fresh
/// invitation code, on the first call that names them. The server keeps no state besides this store.
/// </summary>
public interface IGameStore : IAsyncDisposable
{
    /// <summary>The player's save, or null when nothing was uploaded yet.</summary>
    Task<StoredSave?> ReadSaveAsync(string userId, string gameId, long now, CancellationToken ct);

    /// <summary>Stores the upload unless a higher version is stored; an accepted upload also joins the history.</summary>
    Task<SubmitOutcome> SubmitSaveAsync(SaveUpload upload, CancellationToken ct);

    Task<InvitationStatus> ReadInvitationsAsync(string userId, string gameId, long now, CancellationToken ct);

    /// <summary>Records that the owner of <paramref name="code"/> invited this player, once.</summary>
    Task<(InvitationRefusal Refusal, InvitationStatus Status)> SubmitInvitationAsync(string userId, string gameId, int code, long now, CancellationToken ct);

    /// <summary>Marks every pending invitation of this player as paid; answers how many that was.</summary>
    Task<(int Collected, InvitationStatus Status)> ReceiveInvitationPayAsync(string userId, string gameId, long now, CancellationToken ct);

    /// <summary>The player's kept uploads, oldest first.</summary>
    Task<IReadOnlyList<HistoryEntry>> ListHistoryAsync(string userId, CancellationToken ct);

    /// <summary>Makes a history entry the stored save again, whatever the stored version; null when the entry is not this player's.</summary>
    Task<HistoryEntry?> RestoreAsync(string userId, long entryId, long now, CancellationToken ct);

    Task<bool> IsReachableAsync(CancellationToken ct);
}
