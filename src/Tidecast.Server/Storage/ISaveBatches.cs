namespace Tidecast.Server.Storage;

/// <summary>Concurrent reads and uploads served together, each batch in one round trip; the results in the batch's order.</summary>
public interface ISaveBatches
{
    /// <summary>The saves of several players; a player without a row is not known yet.</summary>
    Task<SaveLookup[]> ReadSavesAsync(IReadOnlyList<string> userIds);

    /// <summary>Several uploads in one transaction, each under the same rules as an upload served alone.</summary>
    Task<SubmitOutcome[]> SubmitSavesAsync(IReadOnlyList<SaveUpload> uploads, int historyDepth);
}
