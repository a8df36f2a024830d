/*
 * Plays rounds in a full rig and watches when the steering hint's panel is active. Rise brings a
 * rig from the home screen to the start of the way up, and Drag makes one steer there. The number
 * of steers is kept in the Preferences object, so handing the same one to a second rig stands for
 * restarting the same save, while a rig made without it starts as a new save.
 */
using OviGame;

namespace Tidecast.Game.Tests.fishing;

/// <summary>The steering hint of a new save: shown while the hook rises, gone after two steers, never again on that save.</summary>
public class SteerHintTests
{
    /// <summary>
    /// The 300 m line makes the rise long enough for several steers, and the capacity of 30 leaves
    /// room on the hook.
    /// </summary>
    static FishingTables Tables() => new FishingTables().Profile(deepth: 300, capacity: 30).OnlyFish("10001").Cell(FishingTables.CashSection, "100", "cashChance", "0");

    static bool Shown(FishingRig rig) => rig.Hud("steer_hint/panel").ActiveSelf;

    static void Rise(FishingRig rig)
    {
        // After a round the button grows back in, so being active is not enough; the cast waits
        // until its scale is nearly full. On the first rise the condition can hold at once.
        Assert.True(rig.RunUntil(() => rig.Hud("tap_btn").ActiveSelf && rig.Hud("tap_btn").Node.LocalScale.X > 0.99f, 120), "the home screen did not come back");
        rig.Cast();
        rig.RunUntilState(FishermanState.HookDownStart);
        Assert.False(Shown(rig));
        rig.RunUntilState(FishermanState.HookUpStart);
        rig.ClearSea();
        rig.Host.Step();
    }

    static void Drag(FishingRig rig) => rig.Host.Drag(new Vector2(540, 700), new Vector2(60, 0), frames: 4);

    [Fact]
    public void A_new_save_sees_it_on_its_rises_until_it_has_steered_twice_and_then_never_again()
    {
        var prefs = new Preferences();
        using (var rig = new FishingRig(Tables(), preferences: prefs))
        {
            Rise(rig);
            Assert.True(Shown(rig));
            Assert.Equal("Drag to steer", rig.Text("steer_hint/panel/label"));
            // The hand swings across the text.
            var hand = rig.Hud("steer_hint/panel/hand").Node;
            float x0 = hand.LocalPosition.X;
            rig.Host.RunSeconds(0.4f);
            Assert.True(MathF.Abs(hand.LocalPosition.X - x0) > 50, "the hand does not move");

            Drag(rig);
            Assert.True(Shown(rig), "one steer is not enough");
            // One steer is not enough to learn, yet the hint goes when the rise ends: it needs
            // both a running rise and steers still missing.
            rig.RunUntilState(FishermanState.Shougou, 200);
            Assert.False(Shown(rig));

            // The next rise shows it again; a steering key counts as a steer too.
            Rise(rig);
            Assert.True(Shown(rig));
            // The key is reported again for each frame it is held. Two frames are one press, which
            // with the earlier drag makes the two steers needed.
            rig.Host.Input.ReportKeyHeld(Key.Right);
            rig.Host.Step();
            rig.Host.Input.ReportKeyHeld(Key.Right);
            rig.Host.Step();
            Assert.False(Shown(rig));
            Assert.Equal(SteerHint.SteersToLearn, prefs.GetInt(SteerHint.SteersKey));

            rig.RunUntilState(FishermanState.Shougou, 200);
            Rise(rig);
            Assert.False(Shown(rig));
        }

        // The same save started again: still gone. Another save: shown.
        using (var again = new FishingRig(Tables(), preferences: prefs))
        {
            Rise(again);
            Assert.False(Shown(again));
        }
        using (var other = new FishingRig(Tables()))
        {
            Rise(other);
            Assert.True(Shown(other));
        }
    }

    [Fact]
    public void One_long_drag_or_one_long_key_press_is_one_steer()
    {
        var prefs = new Preferences();
        using var rig = new FishingRig(Tables(), preferences: prefs);
        Rise(rig);
        rig.Host.Drag(new Vector2(540, 700), new Vector2(200, 0), frames: 20);
        for (int i = 0; i < 20; i++)
        {
            rig.Host.Input.ReportKeyHeld(Key.Left);
            rig.Host.Step();
        }
        // One drag over 20 frames and one key held for 20 frames make 2 steers. Counting by frame
        // would give far more.
        Assert.Equal(2, rig.Fisherman.Steers);
        Assert.False(Shown(rig));
    }

    [Fact]
    public void It_stays_away_while_a_screen_is_open_over_the_rise()
    {
        using var rig = new FishingRig(Tables());
        Rise(rig);
        Assert.True(Shown(rig));
        // No steer has been made here, so only the opened screen can be the reason the hint goes.
        ContextManager.Instance.Push(new FreeCoinViewContext(PopupViewType.OfflineCoins, null));
        rig.Host.Step();
        Assert.False(Shown(rig));
    }
}
