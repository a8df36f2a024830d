/*
 * Plays the boss fight on a headless fishing rig and checks its timetable, its outcome and its
 * effect on the round. Tables builds a sea with a known boss, Rising casts and waits until the
 * hook starts up with the boss armed, and RunToAlarm runs on to the moment the boss arrives. Most
 * later checks are timed from that alarm: the wheel opens about 4.5 seconds after it, and the flee
 * time counts from there. Taps on the wheel take blood; at zero the boss is caught, otherwise it
 * leaves with the catch and may be armed again higher up.
 */
using OviGame;

namespace Tidecast.Game.Tests.fishing;

/// <summary>The boss fight: arming, the alarm and the bite, the wheel, the flee with the catch, and re-arming.</summary>
public class BossTests
{
    const string Plain = "10001";
    const string Golden = "10002";

    // Map 100's boss (worth 150) always comes when the line reaches its range; 10001 is plain, 10002 always golden.
    static FishingTables Tables(int blood = 1, float fleeTime = 5, string deepRange = "[40,80]", int deepth = 100, int goldFish = 0) => new FishingTables()
        .Profile(deepth: deepth, capacity: 30, goldFish: goldFish)
        .OnlyFish(Plain, Golden)
        .Cell(FishingTables.FishSection, Plain, "goldFishPercentRange", "[0,1]")
        .Cell(FishingTables.FishSection, Golden, "goldFishPercentRange", "[100,101]")
        .Cell(FishingTables.CashSection, "100", "cashChance", "0")
        .Cell(FishingTables.BossSection, "1", "blood", blood.ToString(System.Globalization.CultureInfo.InvariantCulture))
        .Cell(FishingTables.BossSection, "1", "price", "150")
        .Cell(FishingTables.BossSection, "1", "fleeTime", fleeTime.ToString(System.Globalization.CultureInfo.InvariantCulture))
        .Cell(FishingTables.BossSection, "1", "deepRange", deepRange)
        .Cell(FishingTables.BossSection, "1", "appareChanceRange", "[1,1]");

    /// <summary>
    /// Leaves the rig just as the hook begins to rise, with the boss armed by the cast. The sea is
    /// cleared at that point, so the fish a test puts on the hook's path decide what is caught.
    /// </summary>
    static FishingRig Rising(FishingTables tables)
    {
        var rig = new FishingRig(tables);
        rig.Cast();
        Assert.True(rig.Manager.BossAppear);
        rig.RunUntilState(FishermanState.HookUpStart);
        rig.ClearSea();
        return rig;
    }

    /// <summary>Runs to the alarm; returns the game time it sounded.</summary>
    static float RunToAlarm(FishingRig rig)
    {
        Assert.True(rig.RunUntil(() => rig.Manager.GameStatus == GameStatus.Boss, 60), "no boss came");
        // The clock is read when the status turns to Boss, and the tests add their offsets to this
        // value.
        return rig.Runtime.Clock.Time;
    }

    /// <summary>
    /// Steps whole frames until the clock is at least a millisecond past the time, so float
    /// rounding cannot stop it one frame short of an event due exactly then. It may overshoot by up
    /// to a frame, which is why the checks keep some distance from the events.
    /// </summary>
    static void RunUntilTime(FishingRig rig, float time)
    {
        while (rig.Runtime.Clock.Time < time + 1e-3f) rig.Host.Step();
    }

    [Fact]
    public void A_boss_of_one_blood_is_caught_by_the_first_tap_and_pays_its_price_with_the_bonus()
    {
        using var rig = Rising(Tables(blood: 1));
        int depth = rig.Manager.BossAppearDepth;
        // The upper end of the range is exclusive: [40,80] gives whole depths from 40 to 79.
        Assert.InRange(depth, 40, 79);
        float alarm = RunToAlarm(rig);
        // Zero decimals: both sides are rounded to whole metres, so the hook has to stop within
        // about half a metre of the drawn depth.
        Assert.Equal(-depth, rig.Hook.LocalPosition.Y, 0);
        // The flag means that a boss is still to come, so its arrival clears it.
        Assert.False(rig.Manager.BossAppear);

        RunUntilTime(rig, alarm + 0.5f);
        Assert.Equal(FishermanState.BoosCatched, rig.Fisherman.State);
        RunUntilTime(rig, alarm + 3.5f);
        Assert.NotNull(rig.Fisherman.currentBoss);
        // The two times bracket the opening of the fight: at 4.4 seconds the wheel is visible but
        // dead, at 4.5 it takes taps.
        RunUntilTime(rig, alarm + 4.4f);
        var wheel = rig.HudPart<Button>("wheel");
        Assert.True(wheel.SceneObject.ActiveSelf);
        Assert.False(wheel.Interactable);
        Assert.False(rig.Hud("banner/panel").ActiveSelf);
        RunUntilTime(rig, alarm + 4.5f);
        Assert.True(wheel.Interactable);
        // With the bar and the wheel up, a banner says what they mean.
        Assert.True(rig.Hud("banner/panel").ActiveSelf);
        Assert.Equal("Boss!", rig.Text("banner/panel/title"));
        Assert.Equal("Tap the wheel to empty its bar before the pin runs out!", rig.Text("banner/panel/detail"));
        Assert.True(rig.Hud("banner/panel/ribbon_red").ActiveSelf);
        // The long line takes two lines at its full size, and its pill grows to hold them.
        var detail = rig.HudPart<Label>("banner/panel/detail");
        var pill = rig.HudPart<RectNode>("banner/panel/detail_bg");
        Assert.Equal(2, detail.Layout.LineCount);
        // A final size equal to the largest one shows that the text was wrapped and not shrunk to
        // fit.
        Assert.Equal(detail.MaxSize, detail.FinalFontSize);
        Assert.Equal(pill.AnchoredPosition, detail.RectNode.AnchoredPosition);
        // The outline needs room above and below, so its width is taken off the pill's height
        // twice.
        Assert.InRange(detail.Layout.Size.Y, 0, pill.SizeDelta.Y - 2 * detail.OutlineWidth);
        // The flee time is still the full 5 seconds here, so it starts when the wheel opens and
        // not at the alarm.
        Assert.Equal(5f, rig.Manager.BossFleeTime, 1);
        var boss = rig.Fisherman.currentBoss!;
        Assert.True(boss.HookInMouth);

        rig.Host.TapNode("FishingUI/wheel");
        Assert.Equal(FishermanState.HookUpEnd, rig.Fisherman.State);
        // The hook is already on its final way up, but the status stays at Boss: winning does not
        // switch it back the way a flee does.
        Assert.Equal(GameStatus.Boss, rig.Manager.GameStatus);
        Assert.Equal(0, rig.Manager.BossFleeTime);
        Assert.False(wheel.Interactable);
        // The winning tap goes straight to the catch and starts no flinch.
        Assert.False(boss.IsHurting);
        Assert.Equal(0f, rig.HudPart<Image>("boss_progress/bar").FillAmount);

        var win = rig.AwaitPopup<WinViewContext>();
        // The boss's price of 150 plus a bonus of 7.
        Assert.Equal(157, win.winCoinCount);
        rig.Answer(false);
        Assert.True(rig.RunUntil(() => rig.Hud("tap_btn").ActiveSelf, 5));
        Assert.Null(ContextManager.Instance.PeekOrNull());
        Assert.True(boss.isPooled);
        Assert.Null(rig.Fisherman.currentBoss);
        // The coins are read a little after the popup is answered, when the payment has reached
        // the profile.
        rig.Host.RunSeconds(0.5f);
        Assert.Equal(157, rig.Profile.Coin);
    }

    [Fact]
    public void Without_taps_the_boss_flees_with_the_catch_after_its_flee_time_and_comes_back_higher_up()
    {
        using var rig = Rising(Tables(blood: 10, fleeTime: 5));
        var fish = new List<Fish>();
        for (int i = 0; i < 2; i++)
        {
            fish.Add(rig.PutOnHookPath(f => f.fishId == Plain));
            rig.Host.Step();
        }
        Assert.Equal("2/30", rig.Text("fishing_count/count"));
        float alarm = RunToAlarm(rig);
        // The hook's depth at the alarm is kept, because the boss has to come back above it.
        float depth = -rig.Hook.Position.Y;
        RunUntilTime(rig, alarm + 4.6f);
        // The boss swallowed the catch: back in its pools, but still on the list until the boss wins or loses.
        Assert.All(fish, f => Assert.True(f.isPooled));
        Assert.Equal(2, rig.Fisherman.CatchedFishList.Count);
        var boss = rig.Fisherman.currentBoss!;

        // The wheel opens at 4.5 seconds and the flee time is 5, so the boss leaves at about 9.5;
        // the checks stand 0.05 seconds on either side.
        RunUntilTime(rig, alarm + 9.45f);
        Assert.Equal(GameStatus.Boss, rig.Manager.GameStatus);
        RunUntilTime(rig, alarm + 9.55f);
        Assert.Equal(GameStatus.Normal, rig.Manager.GameStatus);
        Assert.Equal(FishermanState.HookUpStart, rig.Fisherman.State);
        // The flee empties the list and the counter together, so the lost fish are not paid and
        // the hook has its full room again.
        Assert.Empty(rig.Fisherman.CatchedFishList);
        Assert.Equal(0, rig.Manager.CatchedFishCount);
        Assert.Equal("0/30", rig.Text("fishing_count/count"));
        Assert.Null(rig.Fisherman.currentBoss);
        Assert.False(rig.HudPart<Button>("wheel").Interactable);
        Assert.Equal(Vector2.Zero, rig.HudPart<RectNode>("boss_progress/cursor").AnchoredPosition);
        Assert.True(rig.Manager.BossAppear);
        // The new depth lies between the top of the range and the hook: with the hook at 60.3 m it
        // would be 40 to 59.
        Assert.InRange(rig.Manager.BossAppearDepth, 40, (int)depth - 1);
        // The boss is no longer current at once, but it goes back to its pool only after it has
        // swum off.
        rig.Host.RunSeconds(1.1f);
        Assert.True(boss.isPooled);
    }

    /// <summary>
    /// The range is 40 to 80. From 60 there is room above the hook for another meeting; 85 lies
    /// below the range, and at 40 nothing of the range is left above.
    /// </summary>
    [Theory]
    // depth of the hook when the boss flees, whether the boss is armed again
    [InlineData(60f, true)]
    [InlineData(85f, false)]
    [InlineData(40f, false)]
    public void A_fleeing_boss_returns_only_while_the_hook_is_inside_its_range(float hookDepth, bool rearmed)
    {
        using var rig = Rising(Tables(blood: 10, fleeTime: 2));
        float alarm = RunToAlarm(rig);
        RunUntilTime(rig, alarm + 4.6f);
        // The hook is moved by hand during the fight, so its depth when the boss flees is the
        // row's and not the drawn one.
        rig.Hook.Position = new Vector3(0, -hookDepth, 0);
        // The fight opens at 4.5 seconds and lasts 2, so the boss has gone by 6.6.
        RunUntilTime(rig, alarm + 6.6f);
        Assert.Equal(GameStatus.Normal, rig.Manager.GameStatus);
        Assert.Equal(rearmed, rig.Manager.BossAppear);
        if (rearmed) Assert.InRange(rig.Manager.BossAppearDepth, 40, (int)hookDepth - 1);
    }

    [Fact]
    public void Taps_while_the_boss_flinches_lower_its_blood_without_restarting_the_flinch()
    {
        using var rig = Rising(Tables(blood: 3, fleeTime: 8));
        float alarm = RunToAlarm(rig);
        RunUntilTime(rig, alarm + 4.6f);
        var boss = rig.Fisherman.currentBoss!;
        rig.Host.TapNode("FishingUI/wheel");
        Assert.True(boss.IsHurting);
        Assert.Equal(2, rig.Manager.BossBloodCount);
        // Two of three blood are left, and the bar shows that share.
        Assert.Equal(2f / 3f, rig.HudPart<Image>("boss_progress/bar").FillAmount, 4);
        Assert.False(rig.Hud("wheel/hand").ActiveSelf);
        // This tap lands during the flinch started by the first one and must still take blood: 2
        // becomes 1.
        rig.Host.TapNode("FishingUI/wheel");
        Assert.Equal(1, rig.Manager.BossBloodCount);
        Assert.Equal(FishermanState.BoosCatched, rig.Fisherman.State);
        // By now the flinch has run out, so the third tap meets a calm boss and takes the last
        // blood.
        rig.Host.RunSeconds(0.3f);
        Assert.False(boss.IsHurting);
        rig.Host.TapNode("FishingUI/wheel");
        Assert.Equal(FishermanState.HookUpEnd, rig.Fisherman.State);
    }

    /// <summary>
    /// The comparison is strict: on a line of 100 m a range starting at 100 leaves the boss out,
    /// one starting at 99 arms it.
    /// </summary>
    [Theory]
    // first depth of the boss's range, whether a line of 100 m arms it
    [InlineData("[100,120]", false)]
    [InlineData("[99,120]", true)]
    public void A_boss_is_armed_only_when_its_range_starts_above_the_line_end(string range, bool armed)
    {
        using var rig = new FishingRig(Tables(deepRange: range));
        rig.Cast();
        Assert.Equal(armed, rig.Manager.BossAppear);
    }

    [Fact]
    public void An_armed_boss_stays_away_during_a_golden_round_and_stays_armed()
    {
        // The range sits close to the line's end at 100 m, so the hook passes it while the golden
        // round is still running. With five golden fish stored, the next one starts that round.
        using var rig = Rising(Tables(deepRange: "[90,92]", goldFish: 5));
        rig.PutOnHookPath(f => f.fishId == Golden);
        rig.Host.Step();
        Assert.Equal(GameStatus.GoldFish, rig.Manager.GameStatus);
        int depth = rig.Manager.BossAppearDepth;
        // Waits until the hook is more than a metre above the boss's depth: for depth 90, until it
        // is higher than -89.
        Assert.True(rig.RunUntil(() => rig.Hook.LocalPosition.Y > -depth + 1, 10));
        Assert.Equal(GameStatus.GoldFish, rig.Manager.GameStatus);
        Assert.True(rig.Manager.BossAppear);
        Assert.Null(rig.Fisherman.currentBoss);
    }

    [Theory]
    // the host's frame time: 10, 30, 60 and 144 frames a second
    [InlineData(0.1f)]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void The_rising_hook_meets_its_boss_at_any_frame_rate(float frameTime)
    {
        using var rig = Rising(Tables());
        int depth = rig.Manager.BossAppearDepth;
        // A frame as the window runs it: at 10 fps one frame's rise is far wider than the boss's window.
        double end = rig.Runtime.Clock.TimeAsDouble + 60;
        // Also stops when the hook leaves its rising state or after 60 seconds of game time, so a
        // missed boss fails the assertion below instead of looping on.
        while (rig.Manager.GameStatus != GameStatus.Boss && rig.Fisherman.State == FishermanState.HookUpStart && rig.Runtime.Clock.TimeAsDouble < end)
            rig.Host.RunFrame(frameTime);
        Assert.Equal(GameStatus.Boss, rig.Manager.GameStatus);
        // Meeting the boss is not enough: even with frames of 0.1 seconds the hook must stop at
        // the drawn depth, not where the frame would have carried it.
        Assert.Equal(-depth, rig.Hook.LocalPosition.Y, 0);
    }

    [Theory]
    // how the wheel is held, whether the player chose held taps
    [InlineData("pointer", true)]
    [InlineData("space", true)]
    [InlineData("enter", true)]
    [InlineData("pointer", false)]
    [InlineData("space", false)]
    public void Holding_the_wheel_taps_it_five_times_a_second_only_when_the_player_chose_it(string by, bool held)
    {
        using var rig = Rising(Tables(blood: 10, fleeTime: 5));
        // The setting sits on a shared instance, so each row sets it explicitly, for false as well
        // as for true.
        AccessibilitySettings.Instance.HoldToTap = held;
        float alarm = RunToAlarm(rig);
        RunUntilTime(rig, alarm + 4.5f);
        var wheel = rig.HudPart<Button>("wheel");
        Assert.True(wheel.Interactable);
        Assert.Equal(held ? "Hold or tap!" : "Tap fast!", rig.Text("wheel/tip"));
        var key = by == "space" ? Key.Space : Key.Enter;
        var centre = wheel.RectNode.ScreenCenter;
        // Input is reported anew for each frame; a key needs its first press reported separately,
        // before the first of these frames.
        void Hold(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                if (by == "pointer") rig.Host.Input.Report(true, centre);
                else rig.Host.Input.ReportKeyHeld(key);
                rig.Host.Step();
            }
        }

        // A second held (60 frames, the first one included): a tap at once and one every fifth of a second.
        if (by != "pointer") rig.Host.Input.ReportKey(key);
        Hold(60);
        // Without held taps a key counts when it goes down, so one blood is gone already; the
        // pointer counts on release, so all 10 are left.
        int plain = by == "pointer" ? 10 : 9;
        // A fifth of a second is 12 frames, so taps fall on frames 1, 13, 25, 37 and 49: five of
        // them, and 10 - 5 = 5.
        Assert.Equal(held ? 5 : plain, rig.Manager.BossBloodCount);
        Hold(48);
        // Frames 61, 73, 85 and 97 add four more taps by frame 108, which leaves one blood.
        Assert.Equal(held ? 1 : plain, rig.Manager.BossBloodCount);
        // Frame 109 brings the tenth tap.
        Hold(1);
        rig.Host.Input.Report(false, centre);
        rig.Host.Step();
        if (!held)
        {
            // A plain press is one tap, counted as it is let go; the boss keeps its blood and later flees.
            Assert.Equal(9, rig.Manager.BossBloodCount);
            Assert.Equal(GameStatus.Boss, rig.Manager.GameStatus);
            // The single tap does not extend the fight: it opened at 4.5 seconds, lasts 5 and is
            // over by 9.6.
            RunUntilTime(rig, alarm + 9.6f);
            Assert.Equal(GameStatus.Normal, rig.Manager.GameStatus);
            return;
        }
        // The tenth tap came 1.8 s into the hold, well inside the boss's 5 s: caught, and paid as any catch.
        Assert.Equal(FishermanState.HookUpEnd, rig.Fisherman.State);
        Assert.False(wheel.Interactable);
        Assert.Equal(0, rig.Manager.BossBloodCount);
        Assert.Equal(157, rig.AwaitPopup<WinViewContext>().winCoinCount);
    }
}
