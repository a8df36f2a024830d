/*
 * Judges a played replay in a fixed order: whether it reached its end, whether the recording holds
 * final files, then whether anything differs. ReplayCommand prints the message and turns Matches
 * into its exit code.
 */
using Tidecast.Engine;

namespace Tidecast;

/// <summary>How a replay ended: whether the game it played left the files the recorded session left, and if not, why.</summary>
public sealed record ReplayVerdict(bool Matches, string Message, long Frames, double GameSeconds, double WallSeconds)
{
    public const string MatchText = "replay matches";

    public static ReplayVerdict Of(ReplayPlayer player, PersistentData replayed, TimeSpan took, double gameSeconds)
    {
        // Invariant formatting keeps the decimal point in every system language: 600 frames, 10 s
        // and 2.5 s give "600 frames, 10.0 s of game time in 2.50 s".
        string played = FormattableString.Invariant($"{player.FramesPlayed} frames, {gameSeconds:0.0} s of game time in {took.TotalSeconds:0.00} s");
        ReplayVerdict Verdict(bool matches, string message) => new(matches, message, player.FramesPlayed, gameSeconds, took.TotalSeconds);
        if (!player.IsAtEnd) return Verdict(false, $"replay stopped before its end, after {played}");
        if (player.FinalFiles == null)
            return Verdict(false, $"replay incomplete: the recording stops after {played}{(player.Truncated ? " in the middle of a record" : "")} "
                + "without the files its session left (it did not close normally), so there is nothing to compare");
        // The first non-null reason wins, so identical files still fail when the player reports a
        // divergence or an untaken answer.
        var difference = SaveFolderComparison.FirstDifference(player.FinalFiles, GameState.Of(replayed))
            ?? player.Divergence ?? player.FirstUntakenAnswer();
        return difference == null ? Verdict(true, $"{MatchText} ({played})") : Verdict(false, $"replay differs: {difference} ({played})");
    }
}
