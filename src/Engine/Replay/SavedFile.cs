namespace Tidecast.Engine;

/// <summary>One file of the save folder: its path inside the folder ("json/Profile_1", with forward slashes) and content.</summary>
public sealed record SavedFile(string Path, byte[] Content);
