/// <summary>
/// What the desktop ad player shows: a short montage in three scenes (a sunny sea with a boat and the title, fish
/// leaping out of the water, a golden fish in a shower of coins) under a bar with the "Ad" tag, the status line, a
/// countdown and the close button, and a progress bar along the bottom. <see cref="Pose"/> places everything for a
/// moment of the clip without allocating; only texts that change (once a second, once a scene) make new strings.
/// </summary>
sealed class AdPlayerView
{
    public const string TitleText = "Tidecast";
    /// <summary>
    /// Indexed by scene in Pose, which yields 0 to 2, so three entries are needed.
    /// </summary>
    static readonly string[] Taglines = ["Cast your line!", "Catch amazing fish!", "Reel in a fortune!"];
    const int CoinCount = 16;
    /// <summary>
    /// Art measures y down from the top, while the canvas measures y up from the middle of a
    /// 1920-high screen. The horizon at 780 therefore becomes 960 - 780 = 180.
    /// </summary>
    const float SurfaceY = 960f - AdArt.Horizon;
    const float TitleY = 640f;
    const float GoldY = -50f;

    // Where each leaping fish starts and lands (canvas units, y up), how high it jumps, and when in the second scene.
    static readonly (float X0, float X1, float Y, float Height, float Delay)[] Leaps =
    [
        (-470, -90, SurfaceY - 20, 300, 0f),
        (470, 110, SurfaceY - 30, 330, 0.35f),
        (-250, 230, SurfaceY - 40, 260, 0.7f),
    ];
    /// <summary>
    /// Shared by all leaps. The last one starts 0.7 s into the second scene, lands at 1.8 s, and
    /// its splash is gone at 2.25 s; in a clip with shorter scenes this runs on into the third.
    /// </summary>
    const float LeapSeconds = 1.1f;

    public readonly SceneObject Root;
    public readonly Button CloseButton;
    public readonly Button CallToActionButton;
    public readonly Label Title, Tagline, Status, Countdown;
    public readonly Image ProgressFill;

    readonly RectNode rays, boat, ribbon, titleRect, taglineRect, glow, goldFish, cta;
    readonly RectNode[] fish = new RectNode[Leaps.Length];
    /// <summary>
    /// Two for each leap: index 2i for the take-off and 2i + 1 for the landing.
    /// </summary>
    readonly RectNode[] splashes = new RectNode[Leaps.Length * 2];
    readonly RectNode[] coins = new RectNode[CoinCount];
    readonly Image[] coinImages = new Image[CoinCount];
    readonly Image[] fishImages = new Image[Leaps.Length];
    readonly Image[] splashImages = new Image[Leaps.Length * 2];
    readonly Image glowImage, goldImage;
    readonly SceneObject badge, closeObject, ctaObject;
    /// <summary>
    /// What the labels show now, so that Pose and ShowHud write text only on a change. The starting
    /// values match no scene and no real countdown, so the first call writes.
    /// </summary>
    int shownTagline = -1, shownSeconds = int.MinValue;

    /// <summary>
    /// Creates the nodes back to front: the backdrop, the clip, then the top bar over both. Moving
    /// pictures get only provisional places here, so Pose has to run before the view is seen, and
    /// ShowHud has to fill the bar.
    /// </summary>
    AdPlayerView(SceneObject root)
    {
        Root = root;
        var sprites = AdSprites.Instance;
        var top = root.Node;

        // Everything under the clip catches the pointer, so nothing of the game beneath can be tapped.
        var backdrop = Stretch("backdrop", top);
        backdrop.SceneObject.AddComponent<Image>().Color = Color.Hex("#06263F");

        var clip = Stretch("clip", top);
        var sea = Stretch("sea", clip.Node);
        sea.SceneObject.AddComponent<Image>().Sprite = sprites.Sea;
        // Puts the centre of the rays on the sun painted in the sea picture: (800, 520) in art
        // units becomes (260, 440) on the canvas.
        rays = Picture("rays", clip.Node, sprites.Rays, new Vector2(AdArt.SunX - 540, 960 - AdArt.SunY), out var raysImage);
        raysImage.Color = Color.White.WithAlpha(0.8f);
        boat = Picture("boat", clip.Node, sprites.Boat, new Vector2(250, SurfaceY + 80), out _);
        // At 0.8 the keel, 140 art units below the picture's centre, hangs 112 below it. With the
        // centre 80 above the horizon, the hull dips 32 units into the sea.
        boat.Node.LocalScale = new Vector3(0.8f, 0.8f, 1);

        glow = Picture("glow", clip.Node, sprites.Glow, new Vector2(0, GoldY), out glowImage);
        goldFish = Picture("gold_fish", clip.Node, sprites.GoldFish, new Vector2(0, GoldY), out goldImage);
        // Fish i flies Leaps[i], so sprites.Fish needs at least as many entries as Leaps.
        for (int i = 0; i < fish.Length; i++)
            fish[i] = Picture("fish_" + i, clip.Node, sprites.Fish[i], Vector2.Zero, out fishImages[i]);
        for (int i = 0; i < splashes.Length; i++)
            splashes[i] = Picture("splash_" + i, clip.Node, sprites.Splash, Vector2.Zero, out splashImages[i]);

        // the coins fall behind the title, so it stays readable
        for (int i = 0; i < coins.Length; i++)
            coins[i] = Picture("coin_" + i, clip.Node, sprites.Coin, Vector2.Zero, out coinImages[i]);

        // The band sits above the middle of the ribbon picture, so the ribbon goes 20 lower than
        // the title to bring the band behind the letters. Pose keeps the same distance.
        ribbon = Picture("ribbon", clip.Node, sprites.Ribbon, new Vector2(0, TitleY - 20), out _);
        titleRect = Text("title", clip.Node, TitleText, 150, new Vector2(900, 200), new Vector2(0, TitleY), out Title);
        Title.OutlineColor = Color.Hex("#7A1426");
        Title.OutlineWidth = 8;
        Title.ShadowColor = Color.Hex("#3A0A14").WithAlpha(0.6f);
        Title.ShadowOffset = new Vector2(0, -8);

        taglineRect = Text("tagline", clip.Node, Taglines[0], 76, new Vector2(1000, 120), new Vector2(0, -300), out Tagline);
        Tagline.OutlineColor = Color.Hex("#0B3A66");
        Tagline.OutlineWidth = 6;

        cta = Picture("cta", clip.Node, sprites.CallToAction, new Vector2(0, -600), out var ctaImage);
        ctaObject = cta.SceneObject;
        CallToActionButton = ctaObject.AddComponent<Button>();
        CallToActionButton.TargetGraphic = ctaImage;
        // Picture turns pointer hits off, so a picture that serves as a button has to turn them on
        // again. The close button below does the same.
        ctaImage.RaycastTarget = true;
        // The offset of 8 centres the label on the button's raised face, not on the whole picture
        // with its darker lower edge.
        Text("Text", cta.Node, "PLAY FREE", 80, new Vector2(600, 150), new Vector2(0, 8), out var ctaLabel);
        ctaLabel.OutlineColor = Color.Hex("#15702B");
        ctaLabel.OutlineWidth = 6;
        ctaLabel.RaycastTarget = false;

        // the bar along the top
        var hud = Stretch("hud", top);
        var tag = Picture("ad_tag", hud.Node, sprites.Tag, new Vector2(-460, 870), out _);
        Text("Text", tag.Node, "Ad", 44, new Vector2(110, 60), new Vector2(0, 2), out var tagLabel);
        tagLabel.Color = Color.Hex("#3A2414");
        // The box runs from x = -380 to 180, between the tag, which ends at -400, and the
        // countdown badge, which starts at 265.
        Text("status", hud.Node, "", 48, new Vector2(560, 80), new Vector2(-100, 870), out Status);
        Status.Alignment = TextAnchor.MiddleLeft;
        Status.OutlineColor = Color.Hex("#0B1E33");
        Status.OutlineWidth = 4;

        var badgeRect = Picture("countdown", hud.Node, sprites.Badge, new Vector2(330, 870), out _);
        badge = badgeRect.SceneObject;
        Text("Text", badgeRect.Node, "", 60, new Vector2(120, 100), Vector2.Zero, out Countdown);
        Countdown.OutlineColor = Color.Hex("#0B1E33");
        Countdown.OutlineWidth = 4;

        var close = Picture("close", hud.Node, sprites.Close, new Vector2(465, 870), out var closeImage);
        closeObject = close.SceneObject;
        CloseButton = closeObject.AddComponent<Button>();
        CloseButton.TargetGraphic = closeImage;
        closeImage.RaycastTarget = true;

        var track = Picture("progress", hud.Node, sprites.Track, new Vector2(0, -925), out var trackImage);
        // Replaces the native 40 × 20 size. The sliced type keeps the round ends from being
        // stretched along with the bar.
        track.SizeDelta = new Vector2(1000, 18);
        trackImage.Type = ImageType.Sliced;
        // A child of the track, so it takes the track's size, and Pose only has to set FillAmount.
        var fill = Stretch("fill", track.Node);
        ProgressFill = fill.SceneObject.AddComponent<Image>();
        ProgressFill.Sprite = sprites.Progress;
        ProgressFill.Type = ImageType.Filled;
        ProgressFill.FillMethod = FillMethod.Horizontal;
        ProgressFill.FillOrigin = FillOrigin.Left;
        ProgressFill.FillAmount = 0;
    }

    /// <summary>Builds the player's nodes under <paramref name="root"/>, which carries the canvas.</summary>
    public static AdPlayerView Build(SceneObject root) => new(root);

    static RectNode Stretch(string name, Node parent)
    {
        var rect = new SceneObject(name, parent).AddComponent<RectNode>();
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>
    /// Adds a picture at its sprite's own size that ignores the pointer. Callers that need another
    /// size or pointer hits set them afterwards.
    /// </summary>
    static RectNode Picture(string name, Node parent, Sprite sprite, Vector2 position, out Image image)
    {
        var obj = new SceneObject(name, parent);
        var rect = obj.AddComponent<RectNode>();
        image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        // Has to come after the sprite is set, since the size is taken from it.
        image.SetNativeSize();
        rect.AnchoredPosition = position;
        return rect;
    }

    static RectNode Text(string name, Node parent, string text, int size, Vector2 box, Vector2 position, out Label label)
    {
        var obj = new SceneObject(name, parent);
        var rect = obj.AddComponent<RectNode>();
        rect.SizeDelta = box;
        rect.AnchoredPosition = position;
        label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = TextAnchor.MiddleCenter;
        // Lets a long text run past the width of its box instead of wrapping.
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        label.RaycastTarget = false;
        return rect;
    }

    /// <summary>Places the clip <paramref name="time"/> seconds into a clip of <paramref name="duration"/> seconds.</summary>
    public void Pose(float time, float duration)
    {
        // The lower bound keeps the divisions by d and sceneLength defined when the duration is
        // zero or negative.
        float d = MathF.Max(duration, 0.01f);
        float sceneLength = d / 3f;
        float t = MathF.Min(time, d);
        // In a 15 s clip each scene lasts 5 s, so t = 7 gives scene 1 with 2 s elapsed. At t = 15
        // the division gives 3, and Min holds it at the last scene. Time is expected to be zero or
        // more.
        int scene = Math.Min(2, (int)(t / sceneLength));
        float inScene = t - scene * sceneLength;

        // The motions here use time, not the capped t, so they keep going if Pose is called past
        // the end of the clip.
        rays.Node.LocalAngle = -time * 10f;
        boat.AnchoredPosition = new Vector2(250, SurfaceY + 80 + MathF.Sin(time * 2.4f) * 8f);
        boat.Node.LocalAngle = MathF.Sin(time * 1.7f) * 3f;

        // the title drops in and then floats
        float drop = Ease(Math.Clamp(time / 0.6f, 0f, 1f));
        // The title starts at 1150, above the canvas top at 960, and arrives within 0.6 s. Ease
        // overshoots, so on the way it dips to about 589 before settling at 640; the sine adds a
        // float of 6 units either way.
        float titleY = 1150f + (TitleY - 1150f) * drop + MathF.Sin(time * 2f) * 6f;
        titleRect.AnchoredPosition = new Vector2(0, titleY);
        ribbon.AnchoredPosition = new Vector2(0, titleY - 20f);

        if (scene != shownTagline)
        {
            shownTagline = scene;
            Tagline.Text = Taglines[scene];
        }
        // inScene restarts with each scene, so every new tagline grows from nothing in 0.35 s.
        float pop = Ease(Math.Clamp(inScene / 0.35f, 0f, 1f));
        taglineRect.Node.LocalScale = new Vector3(pop, pop, 1);

        // Each helper gets the time since its own scene began. Before that the value is negative,
        // and the helper hides its pictures.
        PoseLeaps(time - sceneLength);
        PoseGold(time - 2f * sceneLength);
        PoseCoins(time - 2f * sceneLength);

        // The button appears with the second scene and stays from then on.
        bool ctaShown = time >= sceneLength;
        if (ctaObject.ActiveSelf != ctaShown) ctaObject.SetActive(ctaShown);
        float pulse = 1f + 0.05f * MathF.Sin(time * 6f);
        cta.Node.LocalScale = new Vector3(pulse, pulse, 1);

        ProgressFill.FillAmount = Math.Clamp(time / d, 0f, 1f);
    }

    void PoseLeaps(float time)
    {
        for (int i = 0; i < Leaps.Length; i++)
        {
            var leap = Leaps[i];
            // Progress of the jump, 0 at take-off and 1 at landing; outside that range the fish is
            // hidden and left where it was.
            float u = (time - leap.Delay) / LeapSeconds;
            bool flying = u is >= 0f and <= 1f;
            fishImages[i].Enabled = flying;
            if (flying)
            {
                float x = leap.X0 + (leap.X1 - leap.X0) * u;
                // A parabola that is 0 at both ends and equals Height at u = 0.5. The first fish
                // starts at y = 160 and peaks at 460.
                float y = leap.Y + 4f * leap.Height * u * (1f - u);
                // The slope of the path with respect to u, not to seconds. Only its direction is
                // used, so the scale does not matter.
                float vx = leap.X1 - leap.X0, vy = 4f * leap.Height * (1f - 2f * u);
                var node = fish[i].Node;
                fish[i].AnchoredPosition = new Vector2(x, y);
                bool left = vx < 0;
                node.LocalScale = new Vector3(left ? -1f : 1f, 1f, 1f);
                // A fish going left is mirrored, so the angle is taken from the reversed
                // direction; otherwise it would swim upside down. The second fish takes off with
                // vx = -360 and vy = 1320, which gives about -75 degrees and points its nose up
                // and to the left.
                node.LocalAngle = (left ? MathF.Atan2(-vy, -vx) : MathF.Atan2(vy, vx)) * (180f / MathF.PI);
            }
            PoseSplash(i * 2, time - leap.Delay, leap.X0, leap.Y);
            PoseSplash(i * 2 + 1, time - leap.Delay - LeapSeconds, leap.X1, leap.Y);
        }
    }

    /// <summary>
    /// Age is the time since the fish broke the surface at x; outside 0 to 0.45 s the splash is
    /// hidden.
    /// </summary>
    void PoseSplash(int index, float age, float x, float surface)
    {
        const float life = 0.45f;
        bool shown = age is >= 0f and <= life;
        var image = splashImages[index];
        image.Enabled = shown;
        if (!shown) return;
        float k = age / life;
        // Grows from 0.6 to 1.2 during the first half of its life, with a slight overshoot, and
        // then holds.
        float s = 0.6f + 0.6f * Ease(MathF.Min(1f, k * 2f));
        // The lift grows with the scale, so the splash spreads upwards while the bottom of its
        // picture stays 30 × s below the given height.
        splashes[index].AnchoredPosition = new Vector2(x, surface + 60f * s);
        splashes[index].Node.LocalScale = new Vector3(s, s, 1);
        // Fades slowly at first: alpha is still 0.75 at half its life and 0 at the end.
        image.Color = Color.White.WithAlpha(1f - k * k);
    }

    void PoseGold(float time)
    {
        bool shown = time >= 0f;
        glowImage.Enabled = goldImage.Enabled = shown;
        if (!shown) return;
        float rise = Ease(Math.Clamp(time / 0.6f, 0f, 1f));
        // Rises from -760 to GoldY in 0.6 s with an overshoot, then bobs by 12 units. The glow
        // below uses the same y and so stays behind the fish.
        float y = -760f + (GoldY + 760f) * rise + MathF.Sin(time * 3f) * 12f;
        goldFish.AnchoredPosition = new Vector2(0, y);
        goldFish.Node.LocalScale = new Vector3(1.5f, 1.5f, 1);
        goldFish.Node.LocalAngle = MathF.Sin(time * 2.2f) * 5f;
        glow.AnchoredPosition = new Vector2(0, y);
        // Multiplying by rise makes the glow grow from nothing along with the entrance, after
        // which only the pulse is left.
        float g = (1.3f + 0.12f * MathF.Sin(time * 4f)) * rise;
        glow.Node.LocalScale = new Vector3(g, g, 1);
        glow.Node.LocalAngle = time * 25f;
    }

    void PoseCoins(float time)
    {
        for (int i = 0; i < coins.Length; i++)
        {
            var image = coinImages[i];
            // Coins join one by one; the last, i = 15, starts 1.95 s into the scene.
            float start = i * 0.13f;
            bool shown = time >= start;
            image.Enabled = shown;
            if (!shown) continue;
            // Each coin starts over at the top every 2.2 s, so the shower lasts as long as Pose is
            // called.
            float age = (time - start) % 2.2f;
            // Scatters the coins without a random source, so a given moment looks the same each
            // time: i = 0, 1, 2 and 3 give -480, -83, 314 and -249. 397 and 960 share no factor,
            // so the 16 places differ.
            float x = -480f + (i * 397 % 960);
            float y = 1060f - age * (700f + (i % 4) * 120f);
            coins[i].AnchoredPosition = new Vector2(x + MathF.Sin(time * 2f + i) * 30f, y);
            float spin = MathF.Cos(time * 7f + i * 1.3f);
            // Narrowing the picture by the cosine makes a flat coin seem to turn about its upright
            // axis. The minimum of 0.15 stands for its edge and keeps it from vanishing.
            float sx = MathF.Max(0.15f, MathF.Abs(spin));
            float scale = 0.8f + (i % 3) * 0.15f;
            coins[i].Node.LocalScale = new Vector3(sx * scale, scale, 1);
        }
    }

    /// <summary>The top bar: the status line, the countdown (hidden when null), and whether the player may close.</summary>
    public void ShowHud(string status, int? secondsLeft, bool canClose)
    {
        // Compares references, not characters, which is cheap enough for each frame. An equal text
        // in a new string is assigned again, so callers do best to pass the same instance while
        // the line is unchanged.
        if (!ReferenceEquals(Status.Text, status)) Status.Text = status;
        bool counting = secondsLeft.HasValue;
        if (badge.ActiveSelf != counting) badge.SetActive(counting);
        // Hiding the badge leaves both shownSeconds and the text alone, so they still agree if it
        // returns with the same number.
        if (counting && secondsLeft!.Value != shownSeconds)
        {
            shownSeconds = secondsLeft.Value;
            Countdown.Text = shownSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (closeObject.ActiveSelf != canClose) closeObject.SetActive(canClose);
    }

    // OutBack: a little past the end and back.
    static float Ease(float x)
    {
        // Expects x from 0 to 1, which the callers ensure. It gives 0 at 0 and 1 at 1, with a peak
        // of about 1.1 near x = 0.58.
        const float s = 1.70158f;
        float v = x - 1f;
        return v * v * ((s + 1f) * v + s) + 1f;
    }
}
