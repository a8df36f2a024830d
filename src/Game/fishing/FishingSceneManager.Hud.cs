/*
 * Draws the home screen from the profile and turns taps into purchases, popups and screen changes.
 * The usual path is to change the profile first and then call a refresh method that reads it back,
 * so the labels hold no state of their own. RefreshHookUI sets hookTimeCount, TimerTick counts it
 * down, and at zero it calls RefreshHookUI again. Rewards go through ShowPopup, and the popup's
 * callback does the paying out. The slides at the end move by offsets, so each Out call must be
 * paired with one In call.
 */
using System.Globalization;
using OviGame;

// The home HUD between rounds: counters, upgrades, the hook stock and its countdown, the profit bar, offline coins,
// the gift box, the navigation buttons, the red spots and the slides that swap the home HUD for the fishing HUD.
public partial class FishingSceneManager
{
    public const string RedSpotFishChartKey = "redspot_fishchart";
    public const string RedSpotMapKey = "redspot_map";
    /// <summary>
    /// HandleOfflineCoin falls back to the present time when nothing is stored under this key, so
    /// renaming it makes the next absence measure from now to now.
    /// </summary>
    public const string GameLaunchTimeKey = "game_launch_time";
    const string MaxText = "MAX";

    /// <summary>
    /// Made once and kept, so that OnDisable removes the same delegates OnEnable added and enabling
    /// again creates no new ones.
    /// </summary>
    [NotCloned] OviEventHandler? coinChangedHandler, dollarChangedHandler;
    // The countdown shows a new time every second; each text is made once and kept.
    [NotCloned] string?[]? formattedTimes;

    protected override void OnEnable()
    {
        coinChangedHandler ??= CoinChanged;
        dollarChangedHandler ??= DolloarChanged;
        OviEventManager.Instance.AddListener(OviEventType.Coin_Changed, coinChangedHandler);
        OviEventManager.Instance.AddListener(OviEventType.Dollar_Changed, dollarChangedHandler);
    }

    protected override void OnDisable()
    {
        if (coinChangedHandler != null) OviEventManager.Instance.RemoveListener(OviEventType.Coin_Changed, coinChangedHandler);
        if (dollarChangedHandler != null) OviEventManager.Instance.RemoveListener(OviEventType.Dollar_Changed, dollarChangedHandler);
    }

    /// <summary>
    /// Redraws all the counters, not just one label, because ShowUpgrade then asks CanBuy again for
    /// each of the three upgrade buttons.
    /// </summary>
    void CoinChanged(object sender, EventArgs? args) => RefreshTopUI();

    void DolloarChanged(object sender, EventArgs? args)
    {
        if (profile == null || dolloarText == null) return;
        dolloarText.Text = "$" + profile.Dollar.ToString(CultureInfo.InvariantCulture);
    }

    // Top HUD -----------------------------------------------------------------------------------------------------

    public void RefreshTopUI()
    {
        if (profile == null) return;
        var data = GameData.Instance;
        // Rounded to two decimals but not padded: 1.5 shows as "$1.5". The invariant culture keeps
        // the decimal point whatever the device's language.
        if (dolloarText != null) dolloarText.Text = "$" + Math.Round((double)profile.Dollar, 2).ToString(CultureInfo.InvariantCulture);

        if (lineText != null) lineText.Text = profile.Deepth.ToString(CultureInfo.InvariantCulture) + "m";
        ShowUpgrade(UpgradeTrack.Line, data, lineButton, lineCostText, lineImage);

        if (capacityText != null) capacityText.Text = "x" + profile.Capacity.ToString(CultureInfo.InvariantCulture);
        ShowUpgrade(UpgradeTrack.Capacity, data, capacityButton, capacityCostText, capacityImage);

        if (offlineEarningText != null) offlineEarningText.Text = profile.OfflineCoin.ToString(CultureInfo.InvariantCulture) + "/MIN";
        ShowUpgrade(UpgradeTrack.Offline, data, offlineButton, offlineCostText, offlineImage);

        dollarTransform?.SceneObject.SetActive(DollarFeatures.Shown(profile));
    }

    /// <summary>
    /// At the maximum the label reads MAX and no price is asked for. CanBuy alone decides both
    /// whether the button reacts and whether its image shows. Each part may be missing from the
    /// scene, hence the null checks.
    /// </summary>
    void ShowUpgrade(UpgradeTrack track, GameData data, Button? button, Label? cost, SceneObject? image)
    {
        bool atMax = track.AtMaximum(data, profile!);
        if (cost != null) cost.Text = atMax ? MaxText : Utility.FormatMoneyString(track.Price(data, profile!), 3, true);
        bool enabled = track.CanBuy(data, profile!);
        if (button != null) button.Interactable = enabled;
        image?.SetActive(enabled);
    }

    // Upgrades ----------------------------------------------------------------------------------------------------

    void OnLineClick()
    {
        if (!Bought(UpgradeTrack.Line)) return;
        // Runs only after a successful purchase, because OpenReached has to see the new depth.
        // Bought returns true only when there is a profile, which is what the profile! here relies
        // on.
        if (MapUnlock.OpenReached(GameData.Instance, profile!) > 0) SetMapRedSpot(true);
        KochavaAttributeHandler.Instance?.TrackingLevelComplete(profile!.Deepth);
    }

    void OnCapacityClick() => Bought(UpgradeTrack.Capacity);

    void OnOfflineClick()
    {
        // The && keeps the boats from being checked when nothing was bought. A newly opened boat
        // is announced by the red spot on the fish chart button.
        if (Bought(UpgradeTrack.Offline) && BoatUnlock.OpenReached(GameData.Instance, profile!) > 0) SetFishchartRedSpot(true);
    }

    /// <summary>A tap on an upgrade button: the step is bought when it can be, and the HUD and the fisherman show it.</summary>
    bool Bought(UpgradeTrack track)
    {
        // Buy is both the test and the purchase. When it refuses, the HUD is not redrawn and the
        // fisherman plays no upgrade effect.
        if (profile == null || !track.Buy(GameData.Instance, profile)) return false;
        RefreshTopUI();
        fishermanController?.Upgrade();
        return true;
    }

    // Hook stock --------------------------------------------------------------------------------------------------

    public void RefreshHookUI()
    {
        if (profile == null || gcd == null) return;
        int max = gcd.maxHookCount;
        if (hookTimer != null)
        {
            hookTimer.Refresh();
            if (hookTimer.IsReady)
            {
                // The passed periods are credited before the timer is claimed and before Full is
                // tested below, so that test and the count label already see the refilled stock.
                HookRefill.AddPeriods(profile, hookTimer.GetPassedPeriod(), gcd);
                hookTimer.Claim(false);
            }
        }
        if (!HookRefill.Full(profile, gcd))
        {
            hookTimeText?.SceneObject.SetActive(true);
            hookTimeCount = hookTimer?.GetTimeToClaim() ?? 0;
            // Fills the text cache ahead for the values the countdown will pass through: a count
            // of 90 prepares 90 down to 0. The cap of 3599 is enough because the cache has 3600
            // slots, one for each second of an hour.
            for (int s = Math.Min(hookTimeCount, 3599); s >= 0; s--) FormatTime(s);
            if (hookTimeText != null) hookTimeText.Text = FormatTime(hookTimeCount);
        }
        else
        {
            hookTimeText?.SceneObject.SetActive(false);
            hookTimer?.Claim(false);
        }
        if (hookCountText != null) hookCountText.Text = profile.Hook + "/" + max;
    }

    /// <summary>Once a second: the refill countdown.</summary>
    void TimerTick()
    {
        // Zero means that no countdown is running; only RefreshHookUI starts one again.
        if (hookTimeCount <= 0) return;
        if (hookTimeText != null) hookTimeText.Text = FormatTime(hookTimeCount);
        // The text is written before the count drops. From 3, the ticks show 3, 2 and 1, and the
        // third one reaches 0 and refreshes the stock.
        hookTimeCount -= 1;
        if (hookTimeCount == 0) RefreshHookUI();
    }

    string FormatTime(int seconds)
    {
        // A negative time skips the cache, since its remainder would be a negative index.
        if (seconds < 0) return Utility.GetFormatTime(seconds);
        // Minutes and seconds repeat every hour.
        var cache = formattedTimes ??= new string?[3600];
        return cache[seconds % 3600] ??= Utility.GetFormatTime(seconds);
    }

    void OfferHooks()
    {
        ShowPopup(new FreeStuffViewContext(PopupViewType.NoHooks, watched =>
        {
            // Without a watched video the stock stays as it is; this is also the path when the
            // popup cannot open.
            if (!watched) return;
            HookRefill.AddForVideo(profile!, gcd!);
            RefreshHookUI();
        }));
    }

    // Profit ------------------------------------------------------------------------------------------------------

    void ProfitStep(float dt)
    {
        if (profitProgressImage == null || profile == null || gcd == null) return;
        float period = gcd.profitPeriod;
        // At most one payout is made per call: after it the countdown starts again from a whole
        // period, however long dt was.
        profitTimeCount -= dt;
        if (profitTimeCount <= 0)
        {
            // autoSave is a static switch shared by all profiles, so it is off only around this
            // one assignment and must go back on straight after it.
            Profile.autoSave = false;
            profile.ProfitCoin += gcd.profitPeriod * gcd.profitCoin;
            Profile.autoSave = true;
            ShowProfit();
            profitTimeCount = period;
        }
        // Filled after a payout: the frame that pays shows the new period starting, not a full bar for a moment.
        profitProgressImage.FillAmount = (period - profitTimeCount) / period;
    }

    void ShowProfit()
    {
        if (profitCoinText != null) profitCoinText.Text = Utility.FormatMoneyString(profile!.ProfitCoin, 3, true);
    }

    void OnProfitBtnClick()
    {
        if (profile == null || profile.ProfitCoin <= 0) return;
        // The amount is fixed at the tap. A bag of 150 pays 450 after a watched video and 150
        // otherwise, so declining, or a popup that cannot open, still pays once.
        long c = profile.ProfitCoin;
        ShowPopup(new FreeCoinViewContext(PopupViewType.ProfitCoins, watched =>
        {
            if (watched) c *= 3;
            FlyCoinController.Instance?.FlyCoin(c);
            profile.ProfitCoin = 0;
            // The bag is empty now, not at the next period.
            ShowProfit();
        }));
    }

    // Offline coins -----------------------------------------------------------------------------------------------

    void HandleOfflineCoin()
    {
        if (profile == null) return;
        var prefs = Runtime.Preferences;
        int now = TimeManager.Instance.TimeStamp;
        int last = prefs.GetInt(GameLaunchTimeKey, now);
        // Stored before the check below, so each call starts a new absence even when the one just
        // ended is too short to be offered.
        prefs.SetInt(GameLaunchTimeKey, now);
        long elapsed = PlausibleTime.Elapsed(last, now);
        long coins = OfflineEarnings.Coins(elapsed, profile.OfflineCoin);
        if (!OfflineEarnings.Offered(elapsed)) return;
        // The popup gets its coin count while it is being created, before the callback can triple
        // it, so it shows the single amount.
        ShowPopup(new FreeCoinViewContext(PopupViewType.OfflineCoins, watched =>
        {
            if (watched) coins *= 3;
            FlyCoinController.Instance?.FlyCoin(coins);
        })
        { offlineCoinCount = coins });
    }

    // Gift box ----------------------------------------------------------------------------------------------------

    void HandleGiftBox()
    {
        if (profile == null) return;
        cashData = GameData.Instance.cashDataDictionary.GetValueOrDefault(profile.MapId);
        giftBoxViewType = PopupViewType.None;
        if (cashData == null) return;
        var random = Runtime.Random;
        // The golden hook gets its own draw, and only after the coin draw fails. With chances of
        // 0.2 and 0.5, coins come up 20% of the time, hooks 40% (0.8 × 0.5) and no box 40%.
        if (random.Value < cashData.giftCoinChance) giftBoxViewType = PopupViewType.GiftCoin;
        else if (random.Value < cashData.giftGoldenHookChance) giftBoxViewType = PopupViewType.GiftGoldenHooks;
        else return;
        giftBoxObj?.SetActive(true);
    }

    /// <summary>The box on the beach was tapped: offer what it holds.</summary>
    public void OnGiftBoxClick()
    {
        if (profile == null) return;
        // Hidden before the offer, so one roll of the box gives one offer, whether accepted or
        // not.
        giftBoxObj?.SetActive(false);
        long gift = 0;
        // Copied so that the callback pays what was offered at the tap, even if HandleGiftBox has
        // since rolled another type.
        var type = giftBoxViewType;
        if (type == PopupViewType.GiftCoin && cashData != null && GameData.Instance.mapDataDictionary.TryGetValue(profile.MapId, out var map))
            gift = GiftCoins(map, cashData, profile);
        ShowPopup(new FreeStuffViewContext(type, watched =>
        {
            if (!watched) return;
            if (type == PopupViewType.GiftGoldenHooks)
            {
                fishermanController?.HookUpgrade();
                useGoldenHook = true;
            }
            else if (type == PopupViewType.GiftCoin) FlyCoinController.Instance?.FlyCoin(gift);
        })
        { giftCoinCount = gift });
    }

    /// <summary>A share of the player's own coins: the upper share on a fresh map, the lower one near its maximum depth.</summary>
    public static long GiftCoins(MapData map, CashData cash, Profile profile)
    {
        // The depth is capped at the map's maximum, so a longer line does not push the share below
        // the lower bound.
        int a = Math.Min(profile.Deepth, map.maxDepth);
        var range = cash.coinCountRange;
        // For a map from 100 to 300, a depth of 150 and shares from 0.25 to 0.75: a quarter of the
        // way down gives 0.25 + 0.75 × 0.5 = 0.625, so 1000 coins yield 625. The map's maximum
        // depth must differ from its start depth, as their difference is the divisor.
        float f = range[0] + (1f - (a - map.startDepth) / (float)(map.maxDepth - map.startDepth)) * (range[1] - range[0]);
        return (long)(f * (float)profile.Coin);
    }

    // Navigation --------------------------------------------------------------------------------------------------

    void OnSettingClick() => OpenScreen(new SettingViewContext());

    void OnAddDollarClick() => OpenScreen(new InviteViewContext());

    void OnFishChartClick()
    {
        if (!OpenScreen(new FishChartViewContext())) return;
        // Reached only when the chart really opened; otherwise the spot stays to be seen later.
        SetFishchartRedSpot(false);
    }

    void OnMapClick() => OpenScreen(new MapViewContext(ChangeMap));

    /// <summary>The map screen closed with this map chosen (or the current one).</summary>
    public void ChangeMap(string mapId)
    {
        if (profile == null) return;
        // Set first, because the cast and the gift roll look up their map through the profile.
        profile.MapId = mapId;
        SeaController.Instance?.ChangeMapView(mapId);
        RefreshTopUI();
        SetMapRedSpot(false);
    }

    bool ScreenExists(BaseContext context) => context.ViewType.Path is { } path && Runtime.Resources.Contains(path);

    /// <summary>Pushes a screen; false (and logged) when the screen is not built into this game yet or could not open.</summary>
    bool OpenScreen(BaseContext context)
    {
        if (ScreenExists(context))
        {
            ContextManager.Instance.Push(context);
            // Returning from Push is not taken as success: only this very context on top of the
            // stack counts as open.
            if (ContextManager.Instance.PeekOrNull() == context) return true;
        }
        Log.Info($"[FishingSceneManager] the screen \"{context.ViewType.Path}\" is not there yet");
        return false;
    }

    /// <summary>Offers a reward popup; a popup that cannot open counts as declined at once, so the round goes on.</summary>
    void ShowPopup(BaseContext context)
    {
        if (OpenScreen(context)) return;
        // The callback runs before ShowPopup returns. A context type without a case here gets no
        // answer at all, so a new kind of reward popup needs its own line.
        switch (context)
        {
            case WinViewContext w: w.callback?.Invoke(false); break;
            case FreeCoinViewContext c: c.callback?.Invoke(false); break;
            case FreeStuffViewContext s: s.callback?.Invoke(false); break;
        }
    }

    // Red spots ---------------------------------------------------------------------------------------------------

    public void SetFishchartRedSpot(bool show)
    {
        // The preference is the only record of the spot; RefreshRedSpotUI reads it back, so there
        // is no field to keep in step.
        Runtime.Preferences.SetInt(RedSpotFishChartKey, show ? 1 : 0);
        RefreshRedSpotUI();
    }

    public void SetMapRedSpot(bool show)
    {
        Runtime.Preferences.SetInt(RedSpotMapKey, show ? 1 : 0);
        RefreshRedSpotUI();
    }

    public void RefreshRedSpotUI()
    {
        var prefs = Runtime.Preferences;
        redSpotChartObj?.SetActive(prefs.GetInt(RedSpotFishChartKey) != 0);
        redSpotMapObj?.SetActive(prefs.GetInt(RedSpotMapKey) != 0);
    }

    // Slides ------------------------------------------------------------------------------------------------------

    public void HomeUIOut()
    {
        // The slides are offsets and the scales are absolute targets. Calling this twice in a row
        // would carry the sliding groups twice as far, while the scaled ones would simply stay at
        // 0.
        float d = uiShiftDistance;
        Slide(settingTransform, -d, 0, Ease.InQuart);
        Slide(dollarTransform, 0, d, Ease.InQuart);
        Slide(coinTransform, 0, d, Ease.InQuart);
        ScaleTo(lineTransform, 0, Ease.InQuart);
        ScaleTo(capacityTransform, 0, Ease.InQuart);
        ScaleTo(offlineTransform, 0, Ease.InQuart);
        ScaleTo(tapBtnTransform, 0, Ease.InQuart);
        Slide(fishingChartBtnTransform, -d, 0, Ease.InQuart);
        // Sideways, like the chart button above it: a slide down would pass over the upgrade cards.
        Slide(mapBtnTransform, -d, 0, Ease.InQuart);
        Slide(profitBtnTransform, d, 0, Ease.InQuart);
    }

    public void HomeUIIn()
    {
        // Each offset is the exact opposite of the one in HomeUIOut; change both together or the
        // group comes to rest in a different place after each round.
        float d = uiShiftDistance;
        Slide(settingTransform, d, 0, Ease.OutQuart);
        Slide(dollarTransform, 0, -d, Ease.OutQuart);
        Slide(coinTransform, 0, -d, Ease.OutQuart);
        ScaleTo(lineTransform, 1, Ease.OutQuart);
        ScaleTo(capacityTransform, 1, Ease.OutQuart);
        ScaleTo(offlineTransform, 1, Ease.OutQuart);
        ScaleTo(tapBtnTransform, 1, Ease.OutQuart);
        Slide(fishingChartBtnTransform, d, 0, Ease.OutQuart);
        Slide(mapBtnTransform, d, 0, Ease.OutQuart);
        Slide(profitBtnTransform, -d, 0, Ease.OutQuart);
    }

    public void FishingUIIn()
    {
        float d = uiShiftDistance;
        // Slide first: ending a slide-out that still runs hides the group, which must then show again.
        Slide(fishingCountTransform, d, 0, Ease.OutQuart);
        Slide(goldProgressTransform, -d, 0, Ease.OutQuart);
        fishingCountTransform?.SceneObject.SetActive(true);
        goldProgressTransform?.SceneObject.SetActive(true);
    }

    public void FishingUIOut()
    {
        float d = uiShiftDistance;
        // The group is hidden only when its slide ends, so it stays visible on the way out. A
        // missing node gives no tween and so nothing to hide.
        Slide(fishingCountTransform, -d, 0, Ease.OutQuart)?.OnComplete(hideFishingCount ??= HideFishingCount);
        Slide(goldProgressTransform, d, 0, Ease.OutQuart)?.OnComplete(hideGoldProgress ??= HideGoldProgress);
    }

    [NotCloned] Action? hideFishingCount, hideGoldProgress;
    void HideFishingCount() => fishingCountTransform?.SceneObject.SetActive(false);
    void HideGoldProgress() => goldProgressTransform?.SceneObject.SetActive(false);

    /// <summary>
    /// Moves a node by an offset over the slide time (with reduced motion it fades across instead, in the same time).
    /// A slide still running ends first, so none drifts.
    /// </summary>
    Tween? Slide(Node? node, float dx, float dy, Ease ease)
    {
        if (node == null) return null;
        // Completing puts the node at its intended end before the next offset is added. A slide
        // from 0 to 100 interrupted at 60 jumps to 100, and sliding back by 100 ends at 0; merely
        // stopped, it would end at -40. Completing also runs the old slide's OnComplete.
        Tweens.KillAll(node, complete: true);
        return CalmMotion.MoveBy(node, new Vector3(dx, dy, 0), uiShiftDuration, ease);
    }

    void ScaleTo(Node? node, float scale, Ease ease)
    {
        if (node == null) return;
        // Ends the earlier scaling first, so that two tweens do not pull the same node towards
        // different sizes.
        Tweens.KillAll(node, complete: true);
        CalmMotion.ScaleTo(node, new Vector3(scale, scale, 1f), uiShiftDuration, ease);
    }
}
