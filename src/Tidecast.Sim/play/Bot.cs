namespace Tidecast.Sim;

/// <summary>
/// A player of the real game. It sees what a player sees (the screens, the buttons, the fish, the hook) and acts only
/// through a player's inputs: taps on buttons and on the gift box, a finger dragged to steer the rising hook, taps on
/// the boss wheel. It casts whenever it has hooks, steers toward the nearest fish it can still reach, answers every
/// popup (the video with a set chance, else the plain collect), buys upgrades by its policy, moves to the newest map
/// and boat it has unlocked, and has its <see cref="SoakChecks"/> look after every frame that the game stays sound.
/// </summary>
sealed class Bot
{
    /// <summary>How long a player looks at a new screen before tapping it.</summary>
    const double Reaction = 0.5;
    /// <summary>Between two taps on the home screen.</summary>
    const double HomeTapGap = 0.3;
    /// <summary>How fast a finger can carry the hook sideways, in world units a second.</summary>
    const float SteerSpeed = 8f;
    /// <summary>The profit button is collected at most this often.</summary>
    const double ProfitEvery = 60;
    static readonly Vector2 FingerHome = new(540, 900);
    /// <summary>The upgrade buttons in the order the player weighs them, each with the game's rule for it.</summary>
    static readonly (UpgradeButton Button, UpgradeTrack Track, string Path)[] Upgrades =
    {
        (UpgradeButton.Line, UpgradeTrack.Line, "FishingUI/line"),
        (UpgradeButton.Capacity, UpgradeTrack.Capacity, "FishingUI/capacity"),
        (UpgradeButton.Offline, UpgradeTrack.Offline, "FishingUI/offline"),
    };

    readonly SimOptions options;
    readonly IUpgradePolicy policy;
    readonly RunRecorder recorder;
    readonly Random random;
    readonly SoakChecks checks;

    // The player's own memory across launches.
    int round, session;
    double lastProfit = double.NegativeInfinity;
    double roundSecondsSeen, roundsTimed;

    // This launch.
    GameSession? game;
    HeadlessHost host = null!;
    Runtime runtime = null!;
    FishingSceneManager scene = null!;
    FishermanController fisherman = null!;
    FishController fishes = null!;
    Profile profile = null!;
    GlobalConstData gcd = null!;
    RoundValueModel model = null!;
    SceneObject tapButton = null!;
    readonly Button?[] upgradeButtons = new Button?[Upgrades.Length];
    Button? wheelButton;
    SceneObject? giftBox;
    double playBefore, calendarBefore, sessionLength;
    long lastCoins;
    int fishOnHook;
    GameStatus lastStatus;
    bool bossFight;

    // The screen in front of the player and since when.
    object? screen;
    double screenSince;
    bool watchThisOne, videoPressed;
    string viewPath = "";
    double nextHomeTap, nextWheelTap;
    bool roundRunning, hooksOffered;
    double roundStart;
    AdPlayerOverlay? rewardedSeen;

    // The finger that steers.
    bool fingerDown;
    Vector2 finger;

    public Bot(SimOptions options, IUpgradePolicy policy, RunRecorder recorder, int seed, string dataFolder)
    {
        this.options = options;
        this.policy = policy;
        this.recorder = recorder;
        random = new Random(seed);
        checks = new SoakChecks(options, dataFolder);
    }

    string PolicyName => recorder.Record.Policy;
    double Now => runtime.Clock.TimeAsDouble;
    double Play => playBefore + Now;
    double Calendar => calendarBefore + Now;
    float FineStep => 1f / options.Fps;
    float IdleStep => (float)options.IdleStep;

    /// <summary>Plays one launch for about <paramref name="length"/> game seconds (a round under way is finished first).</summary>
    public void PlaySession(GameSession launch, int sessionIndex, double playSoFar, double calendarSoFar, double length)
    {
        game = launch;
        host = launch.Host;
        runtime = launch.Runtime;
        session = sessionIndex;
        playBefore = playSoFar;
        calendarBefore = calendarSoFar;
        sessionLength = length;
        LogWatch.Start(recorder.Record.SettledRounds);
        try
        {
            runtime.MakeCurrent();
            if (launch.Boot() is { } failed) Fail(failed);
            Bind();
            CheckFrame();
            while (PlayFrame()) { }
        }
        finally
        {
            recorder.Record.Warnings += LogWatch.Warnings;
            LogWatch.Stop();
        }
    }

    void Bind()
    {
        scene = FishingSceneManager.Instance!;
        fisherman = FishermanController.Instance!;
        fishes = FishController.Instance!;
        var data = GameData.Instance;
        profile = data.profileList[0];
        gcd = data.globalConstDataList[0];
        model = new RoundValueModel(data.fishDataList, gcd);
        tapButton = Find("FishingUI/tap_btn") ?? throw Failure("the home screen has no start button");
        for (int i = 0; i < Upgrades.Length; i++) upgradeButtons[i] = Find(Upgrades[i].Path)?.GetComponent<Button>();
        wheelButton = Find("FishingUI/wheel")?.GetComponent<Button>();
        giftBox = SeaController.Instance?.Node.Find("land_bg/box")?.SceneObject;
        lastCoins = profile.Coin;
        fishOnHook = 0;
        lastStatus = scene.GameStatus;
        screen = null;
        fingerDown = false;
        roundRunning = false;
        hooksOffered = false;
        // The game clock starts again at every launch.
        nextHomeTap = 0;
        nextWheelTap = 0;
        recorder.Reached(RunRecorder.MapMilestone(MapName()), Play, Calendar);
        NoteUnlocks();
    }

    SceneObject? Find(string path) => runtime.Find(path);

    // One frame of the player: look, maybe act, and let the game run. False once the session is over.
    bool PlayFrame()
    {
        var ad = (PluginManager.Instance.adsManager?.Network as DesktopAdNetwork)?.Playing;
        if (ad != null)
        {
            ReleaseFinger();
            WatchAd(ad);
            return true;
        }
        var top = ContextManager.Instance.PeekOrNull();
        if (top != null)
        {
            ReleaseFinger();
            AnswerPopup(top);
            return true;
        }
        if (roundRunning || !AtHome())
        {
            PlayRound();
            return true;
        }
        return ActAtHome();
    }

    // Screens -----------------------------------------------------------------------------------------------------

    bool Looked(object shown)
    {
        if (!ReferenceEquals(screen, shown))
        {
            screen = shown;
            screenSince = Now;
            videoPressed = false;
            return false;
        }
        return Now - screenSince >= Reaction;
    }

    void WatchAd(AdPlayerOverlay ad)
    {
        if (ad.Format == AdFormat.Rewarded && ad.RewardEarned && !ReferenceEquals(rewardedSeen, ad))
        {
            rewardedSeen = ad;
            recorder.VideoWatched();
        }
        // Rewarded videos are watched to the end; interstitials are skipped as soon as they allow it.
        if (Looked(ad) && ad.Format == AdFormat.Interstitial && ad.CanClose && TryTap("AdPlayer/hud/close")) return;
        Step(IdleStep);
        StuckCheck("the ad player");
    }

    void AnswerPopup(BaseContext popup)
    {
        if (!ReferenceEquals(screen, popup))
        {
            viewPath = "UIRoot/" + popup.ViewType.Name;
            watchThisOne = HasVideo(popup) && random.NextDouble() < options.VideoChance;
        }
        if (!Looked(popup))
        {
            Step(IdleStep);
            return;
        }
        bool tapped = popup switch
        {
            WinViewContext or FreeCoinViewContext => watchThisOne ? PressVideo() : TryTap(viewPath + "/bg/btn"),
            FreeStuffViewContext => watchThisOne ? PressVideo() : TryTap(viewPath + "/bg/Back"),
            SimpleDialogViewContext => TryTap(viewPath + "/bg/ok"),
            MapViewContext => ChooseIsland(),
            FishChartViewContext => ChooseBoat(),
            // Asked for a rating, the player puts it off.
            RateUsViewContext => TryTap(viewPath + "/bg/later") || TryTap(viewPath + "/bg/Back"),
            _ => false,
        };
        if (!tapped) Step(IdleStep);
        StuckCheck("the screen " + popup.ViewType.Name);
    }

    static bool HasVideo(BaseContext popup) => popup is WinViewContext or FreeCoinViewContext or FreeStuffViewContext;

    // The video button is pressed once; the ad (or its loading notice) follows.
    bool PressVideo()
    {
        if (videoPressed) return false;
        videoPressed = TryTap(viewPath + "/bg/video_btn");
        return videoPressed;
    }

    void StuckCheck(string what)
    {
        if (checks.Screen(what, Now - screenSince) is { } stuck) Fail(stuck);
    }

    // The round --------------------------------------------------------------------------------------------------

    bool AtHome()
        => tapButton.ActiveInHierarchy && tapButton.Node.LocalScale.X > 0.999f && !scene.IsSettling && !InWater();

    bool InWater()
    {
        var state = fisherman.State;
        bool hookDown = state is FishermanState.HookDownStart or FishermanState.HookDownEnd or FishermanState.HookUpStart
            or FishermanState.HookUpEnd or FishermanState.BoosCatched;
        // A caught boss keeps the status until the next cast: that alone is no fight.
        return hookDown || (scene.GameStatus is GameStatus.GoldFish or GameStatus.Boss && state != FishermanState.Shougou);
    }

    void PlayRound()
    {
        screen = fisherman;
        if (fisherman.State == FishermanState.HookUpStart && scene.GameStatus != GameStatus.Boss)
        {
            Steer();
            return;
        }
        ReleaseFinger();
        if (wheelButton is { Interactable: true } && Now >= nextWheelTap && options.WheelRate > 0)
        {
            nextWheelTap = Now + 1 / options.WheelRate;
            if (TryTap("FishingUI/wheel")) return;
        }
        Step(InWater() ? FineStep : IdleStep);
    }

    void Steer()
    {
        var hook = fishes.HookTransform.Position;
        float target = AimX(hook);
        float step = FineStep;
        float dx = Math.Clamp(target - hook.X, -SteerSpeed * step, SteerSpeed * step);
        int width = runtime.ScreenWidth > 0 ? runtime.ScreenWidth : 1080;
        float perPixel = 0.015f * 1080f / width;
        if (!fingerDown || MathF.Abs(finger.X - FingerHome.X) > 400)
        {
            // A new touch (or a finger back from the screen's edge) does not move the hook on its first frame.
            if (fingerDown)
            {
                host.Input.Report(false, finger);
                Step(step);
            }
            finger = FingerHome;
            fingerDown = true;
        }
        else finger.X += dx / perPixel;
        host.Input.Report(true, finger);
        Step(step);
    }

    /// <summary>Where the hook should go: under the nearest fish above it that it can still reach, or where it is.</summary>
    float AimX(Vector3 hook)
    {
        float rise = MathF.Max(fisherman.HookSpeed, gcd.dropMinSpeed);
        bool golden = scene.GameStatus == GameStatus.GoldFish;
        float bestTime = float.MaxValue, bestX = hook.X;
        Span<Vector2> corners = stackalloc Vector2[4];
        var sea = fishes.SeaFishList;
        for (int i = 0; i < sea.Count; i++)
        {
            var f = sea[i];
            if (f.isPooled || f.State != FishState.Swim || f.IsOutStage || !f.SceneObject.ActiveInHierarchy) continue;
            if (golden && (!f.IsGold || f.isDollarFish)) continue;
            var box = f.SceneObject.GetComponent<BoxTrigger>();
            if (box == null || !box.Enabled) continue;
            box.GetWorldCorners(corners);
            var centre = (corners[0] + corners[2]) * 0.5f;
            float dy = centre.Y - hook.Y;
            if (dy < -0.2f) continue;
            float t = MathF.Max(dy, 0) / rise;
            if (t >= bestTime) continue;
            var d = f.SwimDirection;
            float a = f.Angle * (MathF.PI / 180f);
            float x = Math.Clamp(centre.X + (d.X * MathF.Cos(a) - d.Y * MathF.Sin(a)) * f.Speed * t, scene.leftBound, scene.rightBound);
            if (MathF.Abs(x - hook.X) - 0.3f > SteerSpeed * t) continue;
            bestTime = t;
            bestX = x;
        }
        return bestX;
    }

    void ReleaseFinger()
    {
        if (!fingerDown) return;
        fingerDown = false;
        host.Input.Report(false, finger);
    }

    // The home screen --------------------------------------------------------------------------------------------

    bool ActAtHome()
    {
        ReleaseFinger();
        screen = tapButton;
        if (Now < nextHomeTap)
        {
            Step(IdleStep);
            return true;
        }
        nextHomeTap = Now + HomeTapGap;
        if (TapGiftBox() || CollectProfit() || MoveToNewestMap() || TakeNewestBoat() || BuyUpgrade()) return true;
        if (Now >= sessionLength) return false;
        if (profile.Hook > 0)
        {
            hooksOffered = false;
            if (TryTap("FishingUI/tap_btn"))
            {
                StartRound();
                return true;
            }
        }
        else if (!hooksOffered && TryTap("FishingUI/tap_btn"))
        {
            // With no hooks the button offers some for a video; declined, the player waits for the refill.
            hooksOffered = true;
            return true;
        }
        Step(IdleStep);
        return true;
    }

    void StartRound()
    {
        round++;
        roundRunning = true;
        roundStart = Now;
        recorder.RoundStarted();
    }

    bool TapGiftBox()
    {
        if (giftBox == null || !giftBox.ActiveInHierarchy || scene.GiftBoxViewType == PopupViewType.None) return false;
        var drawer = giftBox.GetComponentInChildren<SpriteDrawer>();
        var camera = Camera.GetMain(runtime);
        if (drawer == null || camera == null || !drawer.TryGetWorldBounds(out var min, out var max)) return false;
        var centre = (min + max) * 0.5f;
        var point = camera.WorldToScreenPoint(new Vector3(centre, 0));
        if (EventSystem.Of(runtime).Raycast(new Vector2(point.X, point.Y)) != null) return false;
        Tap(new Vector2(point.X, point.Y));
        return true;
    }

    bool CollectProfit()
    {
        if (profile.ProfitCoin <= 0 || Play - lastProfit < ProfitEvery) return false;
        lastProfit = Play;
        return TryTap("FishingUI/profit");
    }

    /// <summary>The newest map the line has opened, when the player is not on it yet.</summary>
    MapData? NewerMap()
    {
        var newest = MapUnlock.Newest(GameData.Instance, profile);
        return newest == null || newest.id == profile.MapId ? null : newest;
    }

    /// <summary>The newest boat opened, when the fisherman is not in it.</summary>
    BoatData? NewerBoat()
    {
        var newest = BoatUnlock.Newest(GameData.Instance);
        return newest == null || newest.id == profile.BoatId ? null : newest;
    }

    // The map button opens the sea chart; the island is chosen when it shows.
    bool MoveToNewestMap() => NewerMap() != null && OpenScreen("FishingUI/map", "the map screen");

    // The boats are in the fish chart's boat list.
    bool TakeNewestBoat() => NewerBoat() != null && OpenScreen("FishingUI/fishchart", "the fish chart");

    bool OpenScreen(string button, string what)
    {
        if (!TryTap(button)) return false;
        if (ContextManager.Instance.PeekOrNull() == null) Fail($"tapping {button} did not open {what}");
        return true;
    }

    bool ChooseIsland()
    {
        var wanted = NewerMap();
        int index = wanted != null ? GameData.Instance.mapDataList.IndexOf(wanted) : -1;
        if (index >= 0 && TryTap(viewPath + "/bg/island" + index))
        {
            recorder.Reached(RunRecorder.MapMilestone(wanted!.name), Play, Calendar);
            return true;
        }
        return TryTap(viewPath + "/bg/Back");
    }

    // On the boat tab the newest boat's card is tapped once it is scrolled into view; then the chart is closed.
    bool ChooseBoat()
    {
        var chart = Find(viewPath)?.GetComponent<FishChartView>();
        var wanted = NewerBoat();
        var list = chart?.boatScrollView;
        int index = wanted != null ? GameData.Instance.boatDataList.IndexOf(wanted) : -1;
        if (chart == null || list == null || index < 0) return TryTap(viewPath + "/bg/Back");
        if (chart.selectedIndex != 1) return TryTap(viewPath + "/bg/boat");
        var rows = list.ItemList;
        for (int i = 0; i < rows.Count; i++)
            if (rows[i].Id == index && TryTap(rows[i].SceneObject)) return true;
        // Not in view: a swipe up brings the later boats.
        Swipe(host.ScreenCenterOf(list.Node), new Vector2(0, 250));
        return true;
    }

    // Each button offers what the game's own rule for it says: the price of the next step, or its end.
    bool BuyUpgrade()
    {
        var data = GameData.Instance;
        var offers = new UpgradeOffer[Upgrades.Length];
        for (int i = 0; i < Upgrades.Length; i++)
        {
            var track = Upgrades[i].Track;
            offers[i] = new UpgradeOffer(Upgrades[i].Button, track.Price(data, profile), track.AtMaximum(data, profile));
        }
        long nextEarning = UpgradeTrack.Offline.NextValue(data, profile);
        var map = data.mapDataDictionary[profile.MapId];
        double roundSeconds = roundsTimed > 0 ? roundSecondsSeen / roundsTimed : 30;
        var situation = new UpgradeSituation(profile.Coin, offers,
            button => model.GainPerRound(button, map, profile, nextEarning, options.BreakMinutes, options.VideoChance, options.SessionMinutes * 60 / roundSeconds));
        var choice = policy.Choose(situation);
        if (choice == null) return false;
        int chosen = Array.FindIndex(Upgrades, u => u.Button == choice.Value);
        if (upgradeButtons[chosen] is not { Interactable: true }) return false;
        long before = profile.Coin;
        if (!TryTap(Upgrades[chosen].Path)) return false;
        if (profile.Coin < before) recorder.Reached(RunRecorder.FirstUpgrade, Play, Calendar);
        return true;
    }

    string MapName() => GameData.Instance.mapDataDictionary.TryGetValue(profile.MapId, out var m) ? m.name : profile.MapId;

    string BoatName()
    {
        foreach (var b in GameData.Instance.boatDataList)
            if (b.id == profile.BoatId) return b.name;
        return profile.BoatId;
    }

    // Inputs -----------------------------------------------------------------------------------------------------

    /// <summary>Taps the middle of a node when a tap there would reach it, as a finger would; false otherwise.</summary>
    bool TryTap(string path)
    {
        var obj = Find(path);
        return obj != null && TryTap(obj);
    }

    bool TryTap(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return false;
        var point = host.ScreenCenterOf(obj.Node);
        var hit = EventSystem.Of(runtime).Raycast(point);
        if (hit == null || !hit.Node.IsChildOf(obj.Node)) return false;
        Tap(point);
        return true;
    }

    void Tap(Vector2 point)
    {
        float step = InWater() ? FineStep : IdleStep;
        host.Input.Report(true, point);
        Step(step);
        host.Input.Report(false, point);
        Step(step);
    }

    /// <summary>A finger pressed at a point, moved steadily, held still a moment (so nothing is flung), and lifted.</summary>
    void Swipe(Vector2 from, Vector2 delta)
    {
        const int Moves = 8, Holds = 4;
        var input = host.Input;
        input.Report(true, from);
        Step(IdleStep);
        for (int i = 1; i <= Moves; i++)
        {
            input.Report(true, from + delta * (i / (float)Moves));
            Step(FineStep);
        }
        for (int i = 0; i < Holds; i++) Step(FineStep);
        input.Report(false, from + delta);
        Step(FineStep);
    }

    // One frame of the player's screen; the game runs it as the window would, in steps of at most 1/60 s.
    void Step(float dt)
    {
        host.RunFrame(dt);
        if (dt <= FineStep) recorder.Record.WaterFrames++;
        else recorder.Record.IdleFrames++;
        CheckFrame();
    }

    // Counting and the soak checks, after every frame -------------------------------------------------------------

    void CheckFrame()
    {
        long coins = profile.Coin;
        if (coins > lastCoins) recorder.Earned(coins - lastCoins);
        lastCoins = coins;
        if (checks.AfterFrame(profile, gcd) is { } broken) Fail(broken);

        // The hook's list only grows during a round and is emptied at its settlement.
        int onHook = fisherman.CatchedFishList.Count;
        if (onHook > fishOnHook) recorder.FishCaught(onHook - fishOnHook);
        fishOnHook = onHook;

        var status = scene.GameStatus;
        if (status != lastStatus)
        {
            if (status == GameStatus.GoldFish) recorder.GoldenRound();
            if (status == GameStatus.Boss) bossFight = true;
            else if (lastStatus == GameStatus.Boss && bossFight)
            {
                bossFight = false;
                recorder.BossFled();
            }
            lastStatus = status;
        }
        if (bossFight && status == GameStatus.Boss && fisherman.State == FishermanState.HookUpEnd)
        {
            bossFight = false;
            recorder.BossCaught();
            recorder.Reached(RunRecorder.FirstBoss, Play, Calendar);
        }

        if (roundRunning)
        {
            if (tapButton.ActiveSelf && !scene.IsSettling) EndRound();
            else if (checks.Round(Now - roundStart, fisherman.State) is { } stuck) Fail(stuck);
        }

        double play = Play;
        if (play >= recorder.NextChartPoint) recorder.AddChartPoint(play, MapIndex(), NoteUnlocks());
        int hoursDone = recorder.Record.Hours.Count;
        if (play >= (hoursDone + 1) * 3600.0) recorder.EndHour(play, Calendar, profile, MapName(), BoatName(), NoteUnlocks());
    }

    int MapIndex()
    {
        var maps = GameData.Instance.mapDataList;
        for (int i = 0; i < maps.Count; i++)
            if (maps[i].id == profile.MapId) return i + 1;
        return 0;
    }

    void EndRound()
    {
        roundRunning = false;
        roundSecondsSeen += Now - roundStart;
        roundsTimed++;
        if (checks.AfterRound() is { } broken) Fail(broken);
        NoteUnlocks();
    }

    /// <summary>Notes the boats and the collection; the number of species caught.</summary>
    int NoteUnlocks()
    {
        var data = GameData.Instance;
        foreach (var b in data.boatDataList)
            if (b.Unlock == 1) recorder.Reached(RunRecorder.BoatMilestone(b.name), Play, Calendar);
        int caught = 0, species = 0;
        foreach (var f in data.fishDataList)
        {
            if (f.sprite == "-1") continue;
            species++;
            if (f.Unlock != 0) caught++;
        }
        if (species > 0 && caught == species) recorder.Reached(RunRecorder.Collection, Play, Calendar);
        return caught;
    }

    /// <summary>Closes the run's last, partial hour, when it was not meant to end on the hour.</summary>
    public void EndRun(double targetHours)
    {
        if (game == null) return;
        runtime.MakeCurrent();
        var hours = recorder.Record.Hours;
        // The round under way at the end adds a little: that is no hour of its own.
        if (targetHours != Math.Floor(targetHours) || hours.Count == 0)
            recorder.EndHour(Play, Calendar, profile, MapName(), BoatName(), NoteUnlocks());
    }

    void Fail(string reason) => throw Failure(reason);

    SoakFailure Failure(string reason) => new(PolicyName, recorder.Record.Seed, session, round, game != null ? Play : playBefore, reason);
}
