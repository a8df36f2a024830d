namespace Tidecast.Server.Storage;

/// <summary>
/// Where players, their secrets, their saves, their save history and their invitations live. A player is created,
/// with a fresh invitation code, only when their secret is first issued; every other call for them must present
/// it. The server keeps no state besides this store.
/// </summary>
public interface IGameStore : IAsyncDisposable
{
    /// <summary>
    /// Gives a player without a secret this one (only its digest is kept). A player not known yet is created when
    /// <paramref name="mayCreate"/> agrees, which it is asked at most once; a player who has a secret keeps it.
    /// </summary>
    Task<SecretIssue> IssueSecretAsync(string userId, string gameId, string secretDigest, long now, Func<bool> mayCreate, CancellationToken ct);

    /// <summary>The player's save, or null when nothing was uploaded yet.</summary>
    Task<Checked<StoredSave?>> ReadSaveAsync(PlayerKey player, CancellationToken ct);

    /// <summary>Stores the upload unless a higher version is stored; an upload that changed the save also joins the history.</summary>
    Task<SubmitOutcome> SubmitSaveAsync(SaveUpload upload, CancellationToken ct);

    Task<Checked<InvitationStatus>> ReadInvitationsAsync(PlayerKey player, CancellationToken ct);

    /// <summary>Records that the owner of <paramref name="code"/> invited this player, once.</summary>
    Task<Checked<(InvitationRefusal Refusal, InvitationStatus Status)>> SubmitInvitationAsync(PlayerKey player, int code, long now, CancellationToken ct);

    /// <summary>Marks every pending invitation of this player as paid; answers how many that was.</summary>
    Task<Checked<(int Collected, InvitationStatus Status)>> ReceiveInvitationPayAsync(PlayerKey player, CancellationToken ct);

    /// <summary>The player's kept uploads, oldest first.</summary>
    Task<IReadOnlyList<HistoryEntry>> ListHistoryAsync(string userId, CancellationToken ct);

    /// <summary>Makes a history entry the stored save again, whatever the stored version; null when the entry is not this player's.</summary>
    Task<HistoryEntry?> RestoreAsync(string userId, long entryId, long now, CancellationToken ct);

    /// <summary>Lets go of a player's secret, so that their next call is issued a new one; false when the player is not known.</summary>
    Task<bool> ForgetSecretAsync(string userId, CancellationToken ct);

    /// <summary>Whether the database answers and takes a write now (a full disk, a read-only one or a stopped database do not).</summary>
    Task<bool> IsReachableAsync(CancellationToken ct);
}
