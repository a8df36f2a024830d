namespace Tidecast.Server.Storage;

/// <summary>A player's stored save; <see cref="SavedAt"/> is in Unix seconds.</summary>
public sealed record StoredSave(string GameId, int Version, string Data, long SavedAt);

/// <summary>A signed, well-formed upload to be stored if its version is not lower than the stored one.</summary>
public sealed record SaveUpload(string UserId, string GameId, int Version, string Data, long Now);

/// <summary>Whether an upload was stored, and the version stored afterwards (the upload's, or the higher one that kept it out).</summary>
public readonly record struct SubmitOutcome(bool Accepted, int StoredVersion, long SavedAt);

/// <summary>
/// A player's invitation state: the player's own code, the code of whoever invited them (0 when nobody did),
/// how many players entered their code, and how many of those have not been paid yet.
/// </summary>
public sealed record InvitationStatus(int Code, int InvitedByCode, int Invited, int Pending);

public enum InvitationRefusal { None, OwnCode, UnknownCode, AlreadyInvited }

/// <summary>One accepted upload (or operator restore) kept in a player's save history.</summary>
public sealed record HistoryEntry(long Id, int Version, long SavedAt, string Origin, string Data);

/// <summary>Whether a player is known, and their save if they uploaded one.</summary>
public readonly record struct SaveLookup(bool Known, StoredSave? Save);
