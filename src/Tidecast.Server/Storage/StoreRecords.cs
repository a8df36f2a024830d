namespace Tidecast.Server.Storage;

/// <summary>A player as a signed call names them: the id and the digest of the secret the call presented.</summary>
public readonly record struct PlayerKey(string UserId, string SecretDigest);

/// <summary>Whether a call's secret is the player's: it is, it is another, or the player has none yet (or is not known).</summary>
public enum Access { Granted, WrongSecret, NoSecret }

/// <summary>The answer of an operation on a player's data, given only when <see cref="Access"/> is granted.</summary>
public readonly record struct Checked<T>(Access Access, T Value)
{
    public static Checked<T> Refused(Access access) => new(access, default!);
}

/// <summary>What asking for a player's secret did: it was issued, the player already has one, or a new player was not created.</summary>
public enum SecretIssue { Issued, AlreadyIssued, NotCreated }

/// <summary>A player's stored save; <see cref="SavedAt"/> is in Unix seconds.</summary>
public sealed record StoredSave(string GameId, int Version, string Data, long SavedAt);

/// <summary>A signed, well-formed upload to be stored if its version is not lower than the stored one.</summary>
public sealed record SaveUpload(PlayerKey Player, string GameId, int Version, string Data, long Now)
{
    public string UserId => Player.UserId;
}

/// <summary>
/// Whether an upload was stored (or was the stored save already), and the version stored afterwards (the upload's,
/// or the higher one that kept it out); nothing when the call's secret is not the player's.
/// </summary>
public readonly record struct SubmitOutcome(Access Access, bool Accepted, int StoredVersion, long SavedAt)
{
    public SubmitOutcome(bool accepted, int storedVersion, long savedAt) : this(Access.Granted, accepted, storedVersion, savedAt) { }
}

/// <summary>
/// A player's invitation state: the player's own code, the code of whoever invited them (0 when nobody did),
/// how many players entered their code, and how many of those have not been paid yet.
/// </summary>
public sealed record InvitationStatus(int Code, int InvitedByCode, int Invited, int Pending);

public enum InvitationRefusal { None, OwnCode, UnknownCode, AlreadyInvited }

/// <summary>One accepted upload (or operator restore) kept in a player's save history.</summary>
public sealed record HistoryEntry(long Id, int Version, long SavedAt, string Origin, string Data);

/// <summary>Whether a player is known, the digest of their secret (none before one was issued), and their save if they uploaded one.</summary>
public readonly record struct SaveLookup(bool Known, string? SecretDigest, StoredSave? Save);
