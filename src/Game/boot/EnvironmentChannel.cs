namespace OviGame;

/// <summary>How a setting of the environment is named when the game reads it through the outside world (and a replay).</summary>
public static class EnvironmentChannel
{
    public static string Of(string variable) => "environment " + variable;

    /// <summary>The variable, read as an outside setting: a replay answers the value the recorded session read.</summary>
    public static string? Read(string variable) => Runtime.Current.Outside.Read(Of(variable), () => Environment.GetEnvironmentVariable(variable));
}
