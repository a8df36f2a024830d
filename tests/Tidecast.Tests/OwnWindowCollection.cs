namespace Tidecast.Tests;

/// <summary>
/// The tests that draw in a window of the test process itself. A process has one such window, and opening it sets
/// the process-wide text measurer that every game in the process lays out with (the games the replay tests run
/// here among them), so these run by themselves, after the tests that run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class OwnWindowCollection
{
    public const string Name = "own window";
}
