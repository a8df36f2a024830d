using System.Collections;
using OviGame;

// The boss fight: arming at the cast, the alarm and the bite, the flee timer and the wheel taps.
public partial class FishingSceneManager
{
    static readonly WaitSeconds HalfSecond = new(0.5f);

    [NotCloned] Tween? wheelSpin;

    /// <summary>At each cast: a boss whose range the line reaches may come up at a drawn depth.</summary>
    void RollBoss()
    {
        if (bossData == null || profile == null) return;
        var range = bossData.deepRange;
        // The line must go deeper than the shallow end of the range: with a range from 30, a 30 m
        // line meets no boss and a 31 m line may.
        if (range[0] >= profile.Deepth) return;
        var random = Runtime.Random;
        float c = random.Range(bossData.appareChanceRange[0], bossData.appareChanceRange[1]);
        // Two draws: c is the chance for this cast, u the roll against it. With c at 0.4, a roll
        // of 0.39 brings the boss and 0.4 does not.
        float u = random.Value;
        bossAppear = u < c;
        if (bossAppear) bossAppearDepth = random.Range(range[0], range[1]);
    }

    IEnumerator BossFight()
    {
        AudioManager.Instance?.PlayTone("alert");
        Log.Info($"[FishingSceneManager] a boss comes up at {bossAppearDepth} m");
        gameStatus = GameStatus.Boss;
        fishController!.FishOutStage(30);
        yield return HalfSecond;
        fishermanController!.FishermanGo(FishermanState.BoosCatched);
        for (int i = 0; i < 3; i++)
        {
            effectBossObj?.SetActive(true);
            yield return HalfSecond;
            // With reduced motion the alarm's red glow stays on for the whole alarm instead of flashing.
            if (!CalmMotion.Reduced || i == 2) effectBossObj?.SetActive(false);
            yield return HalfSecond;
        }
        if (bossData != null) fishermanController.BossBiteHook(bossData.id);
        yield return HalfSecond;
        BossUIIn();
        FishingUIOut();
        if (bossBloodProgressBar != null)
        {
            bossBloodProgressBar.FillAmount = 1f;
            bossFleeWidth = bossBloodProgressBar.RectNode.Size.X;
        }
        if (bossFleeCursorTransform != null) bossFleeCursorTransform.AnchoredPosition = new Vector2(bossFleeWidth, 0);
        yield return HalfSecond;
        if (bossData != null)
        {
            bossFleeTime = bossData.fleeTime;
            bossBloodCount = bossData.blood;
        }
        if (bossFishingWheelButton != null) bossFishingWheelButton.Interactable = true;
        // The bar and the wheel are up: the banner says what they mean.
        banner?.Show(BossTitleId, BossDetailId, "red");
    }

    /// <summary>While the wheel is live the cursor runs down the bar; at its end the boss escapes with the catch.</summary>
    void FleeStep(float dt)
    {
        if (bossFleeTime <= 0) return;
        bossFleeTime -= dt;
        if (bossFleeTime > 0)
        {
            float fleeTime = bossData?.fleeTime ?? 1f;
            // With 10 s to flee, 2.5 s left and a bar 400 wide, the cursor stands at 100.
            float x = Math.Clamp(bossFleeTime / fleeTime * bossFleeWidth, 0f, bossFleeWidth);
            if (bossFleeCursorTransform != null) bossFleeCursorTransform.AnchoredPosition = new Vector2(x, 0);
            return;
        }
        BossEscapes();
    }

    void BossEscapes()
    {
        Log.Info("[FishingSceneManager] the boss got away with the catch");
        if (bossFleeCursorTransform != null) bossFleeCursorTransform.AnchoredPosition = Vector2.Zero;
        var fisherman = fishermanController!;
        fisherman.currentBoss?.Flee();
        fisherman.currentBoss = null;
        fisherman.CatchedFishList.Clear();
        catchedFishCount = 0;
        if (fishingCountText != null) fishingCountText.Text = "0/" + profile!.Capacity;
        // FishCatched needs both this hook state and GameStatus.Normal, so the two are restored
        // together for fish to bite again.
        fisherman.FishermanGo(FishermanState.HookUpStart);
        gameStatus = GameStatus.Normal;
        BossUIOut();
        FishingUIIn();
        if (bossFishingWheelButton != null) bossFishingWheelButton.Interactable = false;

        // The boss comes back somewhere above the hook while the hook is still inside its range.
        if (bossData == null) return;
        float d = -fisherman.HookTransform.Position.Y;
        var range = bossData.deepRange;
        if (range[0] < d && d < range[1])
        {
            bossAppear = true;
            // The hook is rising, so the new depth is drawn no deeper than the hook: at 42.7 m in
            // a range of 20 to 60, the bounds are 20 and 42.
            bossAppearDepth = Runtime.Random.Range(range[0], (int)d);
        }
    }

    void OnWheelClick()
    {
        var boss = fishermanController?.currentBoss;
        wheelGuidHandObj?.SetActive(false);
        SpinWheel(180f);
        bossBloodCount -= 1;
        if (bossBloodCount > 0)
        {
            if (bossBloodProgressBar != null && bossData != null) bossBloodProgressBar.FillAmount = bossBloodCount / (float)bossData.blood;
            boss?.Hurt();
            return;
        }
        if (bossBloodProgressBar != null) bossBloodProgressBar.FillAmount = 0f;
        Log.Info("[FishingSceneManager] the boss is caught");
        boss?.Catched();
        FishingUIIn();
        BossUIOut();
        effectBossObj?.SetActive(false);
        if (bossFishingWheelButton != null) bossFishingWheelButton.Interactable = false;
        // Zero stops FleeStep, so a caught boss cannot escape afterwards.
        bossFleeTime = 0;
        fishermanController!.FishermanGo(FishermanState.HookUpEnd);
        // The catching tap turns the wheel a further half turn: one whole turn from where this tap found it.
        SpinWheel(360f);
    }

    void SpinWheel(float degrees)
    {
        if (wheelImageTransform == null) return;
        wheelSpin?.Kill();
        wheelSpin = wheelImageTransform.TweenLocalAngle(degrees, 1f).SetRelative();
    }

    void BossUIIn()
    {
        float d = uiShiftDistance;
        Slide(bossProgressTransform, 0, -d, Ease.OutQuad);
        // ParkHiddenGroups lowers the wheel by d, so with d at 500 a move of 600 leaves it 100
        // above its place in the scene; BossUIOut takes the same 600 back.
        Slide(wheelTransform, 0, 1.2f * d, Ease.OutQuad);
        // Shown after the slides, because ending a slide-out still under way runs HideBossHud.
        bossProgressTransform?.SceneObject.SetActive(true);
        wheelTransform?.SceneObject.SetActive(true);
        wheelGuidHandObj?.SetActive(true);
    }

    void BossUIOut()
    {
        float d = uiShiftDistance;
        Slide(bossProgressTransform, 0, d, Ease.OutQuad);
        var wheelMove = Slide(wheelTransform, 0, -1.2f * d, Ease.OutQuad);
        // Both slides last equally long, so the wheel's end hides both groups.
        wheelMove?.OnComplete(hideBossHud ??= HideBossHud);
    }

    [NotCloned] Action? hideBossHud;

    void HideBossHud()
    {
        bossProgressTransform?.SceneObject.SetActive(false);
        wheelTransform?.SceneObject.SetActive(false);
    }
}
