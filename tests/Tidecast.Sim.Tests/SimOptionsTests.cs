/*
 * Checks how SimOptions.Parse turns command-line words into settings. Good input is compared by
 * value; bad input must throw an ArgumentException whose message contains the option.
 */
namespace Tidecast.Sim.Tests;

public class SimOptionsTests
{
    [Fact]
    public void Options_are_read()
    {
        // A break of 0 is valid, and the single policy name becomes a list of one.
        var o = SimOptions.Parse(["--hours", "8", "--runs", "16", "--policy", "best-value", "--video-chance", "0.5", "--break", "0", "--out", "x"]);
        Assert.Equal((8.0, 16, 0.5, 0.0, "x"), (o.Hours, o.Runs, o.VideoChance, o.BreakMinutes, o.OutDir));
        Assert.Equal(["best-value"], o.Policies);
    }

    [Theory]
    [InlineData("--hours", "-1")]
    [InlineData("--hours", "eight")]
    [InlineData("--runs", "2.5")]
    [InlineData("--video-chance", "1.5")]
    [InlineData("--fps", "1000")]
    [InlineData("--idle-step", "1")]
    [InlineData("--out", " ")]
    [InlineData("--runs", null)]
    [InlineData("--speed", "9")]
    public void Bad_options_are_refused_with_a_reason(string option, string? value)
    {
        // A null value passes the option alone, which tests a missing value.
        var args = value == null ? new[] { option } : new[] { option, value };
        var e = Assert.Throws<ArgumentException>(() => SimOptions.Parse(args));
        Assert.Contains(option, e.Message);
    }
}
