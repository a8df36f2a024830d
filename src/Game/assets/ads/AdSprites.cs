/// <summary>The ad player's sprites, made once per runtime; their pixels are made on first use or ahead (<see cref="PrepareAhead"/>).</summary>
sealed class AdSprites
{
    static readonly RuntimeSlot<AdSprites> instance = new();

    /// <summary>
    /// The first read builds the object, and with it the art and sprites of all the fields below;
    /// later reads return the one kept in the slot.
    /// </summary>
    public static AdSprites Instance => instance.Value ??= new AdSprites();

    /// <summary>
    /// The sizes repeat those of the art, so a change in AdArt has to be made here as well. The
    /// large or soft pictures ask for a renderScale of 1; the others leave it at its default.
    /// </summary>
    public readonly Sprite Sea = VectorSprite.Create("ad_sea", AdArt.SeaScene(), AdArt.ScreenWidth, AdArt.ScreenHeight, renderScale: 1);
    public readonly Sprite Rays = VectorSprite.Create("ad_rays", AdArt.SunRays(), 1000, 1000, renderScale: 1);
    /// <summary>
    /// The order matters: AdPlayerView gives entry i to the leap with the same index.
    /// </summary>
    public readonly Sprite[] Fish =
    [
        VectorSprite.Create("ad_fish_orange", AdArt.Fish(AdArt.Orange), 360, 220),
        VectorSprite.Create("ad_fish_blue", AdArt.Fish(AdArt.Blue), 360, 220),
        VectorSprite.Create("ad_fish_pink", AdArt.Fish(AdArt.Pink), 360, 220),
    ];
    public readonly Sprite GoldFish = VectorSprite.Create("ad_fish_gold", AdArt.Fish(AdArt.Gold), 360, 220);
    public readonly Sprite Glow = VectorSprite.Create("ad_glow", AdArt.Glow(), 600, 600, renderScale: 1);
    public readonly Sprite Coin = VectorSprite.Create("ad_coin", AdArt.Coin(), 140, 140);
    public readonly Sprite Splash = VectorSprite.Create("ad_splash", AdArt.Splash(), 260, 200);
    public readonly Sprite Boat = VectorSprite.Create("ad_boat", AdArt.Boat(), 440, 320);
    public readonly Sprite Ribbon = VectorSprite.Create("ad_ribbon", AdArt.Ribbon(), 1000, 300);
    public readonly Sprite CallToAction = VectorSprite.Create("ad_cta", AdArt.CallToAction(), 640, 180);
    public readonly Sprite Close = VectorSprite.Create("ad_close", AdArt.CloseButton(), 120, 120);
    public readonly Sprite Badge = VectorSprite.Create("ad_badge", AdArt.Badge(), 130, 130);
    /// <summary>
    /// Borders of 10 match the radius of the bar's ends, leaving the middle 20 of its 40 units to
    /// stretch.
    /// </summary>
    public readonly Sprite Track = VectorSprite.Create("ad_track", AdArt.Bar(Color.Hex("#FFFFFF").WithAlpha(0.35f)), 40, 20, border: new Vector4(10, 10, 10, 10));
    public readonly Sprite Progress = VectorSprite.Create("ad_progress", AdArt.Bar(Color.Hex("#FFD54A")), 40, 20, border: new Vector4(10, 10, 10, 10));
    public readonly Sprite Tag = VectorSprite.Create("ad_tag", AdArt.Tag(), 120, 64);

    /// <summary>
    /// PrepareAhead works from this list alone, so a new sprite has to be added here, or its pixels
    /// wait for first use.
    /// </summary>
    public IEnumerable<Sprite> All
    {
        get
        {
            yield return Sea;
            yield return Rays;
            foreach (var f in Fish) yield return f;
            yield return GoldFish;
            yield return Glow;
            yield return Coin;
            yield return Splash;
            yield return Boat;
            yield return Ribbon;
            yield return CallToAction;
            yield return Close;
            yield return Badge;
            yield return Track;
            yield return Progress;
            yield return Tag;
        }
    }

    /// <summary>
    /// Has the window make every picture in its spare time, so the first ad opens without a stall; the clip shows
    /// them about at their size on the interface, which covers <paramref name="screenHeight"/> pixels.
    /// </summary>
    public void PrepareAhead(ISpriteCache? cache, int screenHeight)
    {
        // Without a cache nothing is prepared, and the pixels are made on first use.
        if (cache is null) return;
        // Screen pixels per art unit: a height of 2400 gives 1.25. The cast matters, since
        // whole-number division would give 1.
        float scale = screenHeight / (float)AdArt.ScreenHeight;
        foreach (var s in All) cache.PrepareAhead(s, scale);
    }
}
