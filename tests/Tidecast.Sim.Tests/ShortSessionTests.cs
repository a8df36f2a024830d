namespace Tidecast.Sim.Tests;

/// <summary>
/// The soak in small: bots play the real game for a few simulated minutes, with a break and a second launch, and
/// every soak check must hold; each one buys its first upgrade, and a seed plays the same game every time.
/// </summary>
public class ShortSessionTests
{
    static readonly Lazy<GameContent> Content = new(GameContent.Load);

    static SimOptions Options(string policy, int runs, int seed = 1) => new()
    {
        Hours = 5 / 60.0,
        Runs = runs,
        Seed = seed,
        Policies = [policy],
        SessionMinutes = 3,
        BreakMinutes = 30,
        VideoChance = 0.5,
        Threads = 3,
    };

    [Theory]
    [InlineData("cheapest")]
    [InlineData("best-value")]
    [InlineData("line-first")]
    public void A_few_minutes_of_play_pass_every_soak_check_and_buy_an_upgrade(string policy)
    {
        var records = SimRunner.Run(Options(policy, runs: policy == "cheapest" ? 3 : 1), Content.Value);
        foreach (var r in records)
        {
            Assert.True(r.Failure == null, r.Failure?.Message);
            Assert.True(r.Sessions >= 2, $"seed {r.Seed} played {r.Sessions} launch(es)");
            Assert.True(r.Rounds >= 5, $"seed {r.Seed} played {r.Rounds} rounds");
            Assert.True(r.Milestones.ContainsKey(RunRecorder.FirstUpgrade), $"seed {r.Seed} bought nothing");
            Assert.Single(r.Hours);
            Assert.True(r.Hours[0].Coins >= 0 && r.Hours[0].Species > 0);
            // Every settled round's own log line was heard, with what it paid.
            Assert.InRange(r.SettledRounds.Count, r.Rounds - 1, r.Rounds);
            Assert.All(r.SettledRounds, coins => Assert.True(coins >= 0));
        }
    }

    [Fact]
    public void A_seed_plays_the_same_game_every_time()
    {
        var first = SimRunner.Run(Options("cheapest", runs: 1, seed: 7), Content.Value).Single();
        var again = SimRunner.Run(Options("cheapest", runs: 1, seed: 7), Content.Value).Single();
        Assert.Null(first.Failure);
        Assert.Equal(first.Hours, again.Hours);
        Assert.Equal(first.Milestones, again.Milestones);
        Assert.Equal((first.Rounds, first.WaterFrames, first.IdleFrames), (again.Rounds, again.WaterFrames, again.IdleFrames));
    }

    [Fact]
    public void A_round_that_does_not_come_home_in_time_fails_the_run_with_what_plays_it_again()
    {
        var options = Options("cheapest", runs: 1, seed: 3);
        // No round of the game ends within 12 s of game time.
        options.RoundLimitMinutes = 0.2;
        var failure = SimRunner.Run(options, Content.Value).Single().Failure;
        Assert.NotNull(failure);
        Assert.Equal((3, 0, 1), (failure.Seed, failure.Session, failure.Round));
        Assert.Contains("did not return to the home screen", failure.Message);
        Assert.Contains("--policy cheapest --seed 3 --runs 1", failure.Repeat(options));
    }
}
