namespace Tidecast.Engine;

/// <summary>Where a replay finds what the recorded session took from outside.</summary>
interface IOutsideReplay
{
    /// <summary>The answer to a call, and at which look the game took it.</summary>
    bool TryGetAnswer(string channel, int occurrence, out int polls, out OutsideAnswer answer);
    /// <summary>The game took the answer to a call.</summary>
    void Took(string channel, int occurrence);
    bool TryGetRead(string channel, int occurrence, out string? value);
    /// <summary>The game read something the recording does not hold: it has gone another way.</summary>
    void Missing(string channel, int occurrence);
}
