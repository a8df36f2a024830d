namespace Tidecast.Protocol;

/// <summary>One remote setting: its key in the remote-configuration answer and the value the service answers when it has none.</summary>
public readonly record struct RemoteSetting(string Key, int Default);
