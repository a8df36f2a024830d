namespace Tidecast.Engine;

/// <summary>Where a recorded session writes what the game took from outside.</summary>
interface IOutsideRecorder
{
    void Answered(string channel, int occurrence, int polls, OutsideAnswer answer);
    void Read(string channel, int occurrence, string? value);
}
