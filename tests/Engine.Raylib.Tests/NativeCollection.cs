namespace Tidecast.Engine.Raylib.Tests;

/// <summary>Raylib keeps one window and one audio device per process: tests that touch it run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class NativeCollection
{
    public const string Name = "Raylib native";
    public const string NoDisplay = "no X display: run under xvfb-run -a -s \"-screen 0 1280x1024x24\" dotnet test";
}

/// <summary>A test that opens a window: skipped, with the reason, when there is no display to open it on.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DisplayCheck.HasDisplay())
            Skip = NativeCollection.NoDisplay;
    }
}

/// <summary>A table of cases that open a window: skipped, with the reason, when there is no display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!DisplayCheck.HasDisplay())
            Skip = NativeCollection.NoDisplay;
    }
}
