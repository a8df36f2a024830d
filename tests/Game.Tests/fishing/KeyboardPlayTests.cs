/*
 * Drives fishing rounds through key input on a FishingRig, checking the cast, the steering and the
 * boss wheel by their effect on game state. Hold feeds a key to the host frame by frame, while
 * single presses go through PressKey. The steering test takes its cases from SteeringCases and
 * computes the expected position from the controller's own speed and limits. The last test plays a
 * complete round in a fixed order: cast, steer, catch one fish, tap the boss down, then collect
 * from the real win popup.
 */
using OviGame;

namespace Tidecast.Game.Tests.fishing;

/// <summary>A round from the keyboard alone: the cast, the steering keys, the boss wheel and the popups.</summary>
public class KeyboardPlayTests
{
    /// <summary>
    /// Turns the time into a whole number of frames and reports the key before each step, so every
    /// simulated frame sees it held. Rounding to the nearest frame can make the real hold slightly
    /// shorter or longer than asked, which is why the callers compare positions with a tolerance.
    /// </summary>
    static void Hold(FishingRig rig, Key key, float seconds)
    {
        int frames = (int)MathF.Round(seconds / rig.Host.FrameStep);
        for (int i = 0; i < frames; i++)
        {
            rig.Host.Input.ReportKeyHeld(key);
            rig.Host.Step();
        }
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void A_confirm_key_on_the_home_screen_casts_as_the_start_button_does(Key key)
    {
        using var rig = new FishingRig();
        int hooks = rig.Profile.Hook;
        rig.Host.PressKey(key);
        Assert.Equal(FishermanState.Xiagou, rig.Fisherman.State);
        // A cast costs one hook, so the stock doubles as the counter of casts: the second press
        // below must leave it at the same value.
        Assert.Equal(hooks - 1, rig.Profile.Hook);
        Assert.False(rig.Hud("tap_btn").ActiveSelf);
        // The start button is gone for the round: more presses cast nothing.
        rig.Host.PressKey(key);
        Assert.Equal(hooks - 1, rig.Profile.Hook);
    }

    /// <summary>
    /// Short holds end between the bounds, and the 4 second holds are long enough to run into them.
    /// The two HookDown cases expect no movement at all.
    /// </summary>
    public static IEnumerable<object[]> SteeringCases() => new[]
    {
        // state the hook is in, key held, seconds held
        new object[] { FishermanState.HookUpStart, Key.Right, 0.5f },
        new object[] { FishermanState.HookUpStart, Key.Left, 0.1f },
        new object[] { FishermanState.HookUpStart, Key.Right, 4f },
        new object[] { FishermanState.HookUpStart, Key.Left, 4f },
        new object[] { FishermanState.HookDownStart, Key.Right, 0.5f },
        new object[] { FishermanState.HookDownEnd, Key.Left, 0.05f },
    };

    [Theory]
    [MemberData(nameof(SteeringCases))]
    public void The_steering_keys_move_the_rising_hook_only_and_stop_at_the_bounds(FishermanState state, Key key, float seconds)
    {
        // A long line and an empty sea: the hook is still on its way when the keys let go.
        using var rig = new FishingRig(new FishingTables().Profile(deepth: 300, capacity: 30));
        rig.Cast();
        rig.RunUntilState(state);
        rig.ClearSea();
        // From the middle, where either key has room.
        var middle = rig.Hook.Position;
        // Starting at 0 keeps a short hold clear of both limits, so the distance moved depends on
        // the speed and time alone.
        rig.Hook.Position = new Vector3(0, middle.Y, middle.Z);
        float x = rig.Hook.Position.X;
        Hold(rig, key, seconds);
        Assert.Equal(state, rig.Fisherman.State);

        // Outside HookUpStart the pace is 0, and the expected position is simply the starting x.
        float pace = state == FishermanState.HookUpStart ? FishermanController.KeySteeringSpeed : 0f;
        float wanted = x + (key == Key.Right ? 1 : -1) * pace * seconds;
        var (left, right) = rig.Fisherman.SteeringLimits();
        float expected = pace > 0 ? Math.Clamp(wanted, left, right) : x;
        Assert.Equal(expected, rig.Hook.Position.X, 2);
        // The long holds must land on the limit itself, and the short ones must travel more than
        // 0.3, so a hook that barely reacts cannot pass on the tolerance above.
        if (seconds >= 4f) Assert.Equal(key == Key.Right ? right : left, rig.Hook.Position.X, 3);
        else if (pace > 0) Assert.True(MathF.Abs(rig.Hook.Position.X - x) > 0.3f, "the hook hardly moved");
    }

    [Fact]
    public void A_whole_round_with_a_boss_is_played_with_the_keyboard_alone()
    {
        // Map 100's boss always comes when the line reaches its range and needs three taps; one plain species.
        var tables = new FishingTables()
            .Profile(coin: 0, deepth: 100, capacity: 30)
            .OnlyFish("10001")
            .Cell(FishingTables.FishSection, "10001", "goldFishPercentRange", "[0,1]")
            .Cell(FishingTables.CashSection, "100", "cashChance", "0")
            .Cell(FishingTables.BossSection, "1", "blood", "3")
            .Cell(FishingTables.BossSection, "1", "fleeTime", "8")
            .Cell(FishingTables.BossSection, "1", "deepRange", "[40,80]")
            .Cell(FishingTables.BossSection, "1", "appareChanceRange", "[1,1]");
        using var rig = new FishingRig(tables, popups: false, beforeScene: r => GameResources.RegisterViews(r.Resources));
        var input = rig.Host;

        input.PressKey(Key.Space);
        rig.RunUntilState(FishermanState.HookUpStart);
        rig.ClearSea();
        Hold(rig, Key.Left, 0.3f);
        rig.PutOnHookPath(f => f.fishId == "10001");
        rig.Host.Step();
        Assert.Single(rig.Fisherman.CatchedFishList);

        var wheel = rig.HudPart<Button>("wheel");
        Assert.True(rig.RunUntil(() => wheel.Interactable, 60), "the boss never came to the wheel");
        // Each press takes one from the boss's blood, so the count reads 2, 1 and 0, and the third
        // press moves the fisherman to HookUpEnd. The wheel has to be interactable before the
        // first press.
        for (int tap = 1; tap <= 3; tap++)
        {
            input.PressKey(Key.Space);
            Assert.Equal(3 - tap, rig.Manager.BossBloodCount);
        }
        Assert.Equal(FishermanState.HookUpEnd, rig.Fisherman.State);

        rig.AwaitPopup<WinViewContext>();
        // The plain collect button appears two seconds after the popup opens, so the confirm key
        // is pressed only after that.
        rig.Host.RunSeconds(2.1f);
        input.PressKey(Key.Space);
        Assert.True(rig.RunUntil(() => rig.Hud("tap_btn").ActiveSelf, 10), "the round did not end");
        rig.Host.RunSeconds(1.5f);
        Assert.Null(ContextManager.Instance.PeekOrNull());
        // The profile started with 0 coins, so any positive amount comes from this round.
        Assert.True(rig.Profile.Coin > 0, "nothing was paid");
        Assert.Equal(1, GameData.Instance.fishDataDictionary["10001"].Unlock);
    }
}
