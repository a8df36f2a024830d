/*
 * Checks the rule that one non-blank display variable is enough, and that null, empty or
 * whitespace values count as no display.
 */
namespace Tidecast.Engine.Raylib.Tests.Window;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    [InlineData(":99", "wayland-0", true)]
    [InlineData(null, null, false)]
    [InlineData("", "  ", false)]
    public void A_window_is_only_opened_when_there_is_a_display(string? display, string? wayland, bool expected)
    {
        string? Env(string name) => name switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, _ => null };
        Assert.Equal(expected, DisplayCheck.HasDisplay(Env));
    }
}
