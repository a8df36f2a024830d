using System.Collections.Concurrent;

/// <summary>
/// The screens' shared art as named sprites, drawn from vector shapes the first time they are shown and kept:
/// panels, buttons, icons, coins, badges. Sizes are in canvas units (the 1080 × 1920 reference screen).
/// </summary>
public static class UiSprites
{
    /// <summary>
    /// Keyed by the full sprite name, with entries added by Get and never removed, so every new
    /// size adds a sprite that stays. If two threads miss the same key at once the drawing may run
    /// twice, but only one result is stored and both callers receive it.
    /// </summary>
    static readonly ConcurrentDictionary<string, Sprite> cache = new();

    /// <summary>The sprite of that name, drawn by <paramref name="draw"/> the first time it is asked for.</summary>
    internal static Sprite Get(string name, int width, int height, Func<VectorArt> draw, int renderScale = 2, Vector4 border = default) =>
        cache.GetOrAdd(name, _ => VectorSprite.Create(name, draw(), width, height, renderScale: renderScale, border: border));

    /// <summary>The margin of <see cref="Panel"/> around the panel itself, where its shadow falls.</summary>
    public const int PanelShadowMargin = PopupPanelArt.ShadowMargin;

    /// <summary>A white popup panel of the given size (shadow margin included on every side).</summary>
    public static Sprite Panel(int width, int height) =>
        Get($"ui/panel_{width}x{height}", width, height, () => PopupPanelArt.Panel(width, height), renderScale: 1);

    /// <summary>The popup panel as a nine-slice, for a panel whose height follows its content.</summary>
    public static Sprite StretchPanel(int width, int height) =>
        Get($"ui/panel_stretch_{width}x{height}", width, height, () => PopupPanelArt.Panel(width, height), renderScale: 1,
            border: new Vector4(PanelShadowMargin + 80, PanelShadowMargin + 130, PanelShadowMargin + 80, PanelShadowMargin + 80));

    /// <summary>The picture well as a nine-slice, for a well whose height follows its content.</summary>
    public static Sprite StretchWell(int width, int height) =>
        Get($"ui/well_stretch_{width}x{height}", width, height, () => PopupPanelArt.Well(width, height), renderScale: 1,
            border: new Vector4(60, 60, 60, 60));

    /// <summary>
    /// Passes render scale 1 instead of Get's default 2. The scale is not part of the key, so
    /// asking for the same size at another scale would return the sprite already kept.
    /// </summary>
    public static Sprite Well(int width, int height) =>
        Get($"ui/well_{width}x{height}", width, height, () => PopupPanelArt.Well(width, height), renderScale: 1);

    /// <summary>
    /// The book, map and cash-out screens ask for 720 × 190 and so share the single entry
    /// "ui/ribbon_720x190".
    /// </summary>
    public static Sprite Ribbon(int width, int height) =>
        Get($"ui/ribbon_{width}x{height}", width, height, () => PopupPanelArt.Ribbon(width, height));

    public static Sprite Ribbon(int width, int height, RibbonPalette palette) =>
        Get($"ui/ribbon_{palette.Name}_{width}x{height}", width, height, () => PopupPanelArt.Ribbon(width, height, palette));

    /// <summary>Gold glowing in from the screen's edges (drawn small; it is soft enough to be stretched).</summary>
    public static Sprite GoldGlow(int width, int height) =>
        Get($"ui/gold_glow_{width}x{height}", width, height, () => PopupPanelArt.EdgeGlow(width, height, Color.Hex("#FFAE1A")), renderScale: 1);

    /// <summary>
    /// Square art takes one size, used for both width and height, and its key carries that number
    /// once.
    /// </summary>
    public static Sprite Rays(int size) => Get($"ui/rays_{size}", size, size, () => PopupPanelArt.Rays(size), renderScale: 1);

    public static Sprite GreenButton(int width, int height) =>
        Get($"ui/button_green_{width}x{height}", width, height, () => PopupButtonArt.Green(width, height));

    /// <summary>
    /// The colour word in the key keeps buttons of equal size apart; without it the first colour
    /// drawn would serve for the others too.
    /// </summary>
    public static Sprite BlueButton(int width, int height) =>
        Get($"ui/button_blue_{width}x{height}", width, height, () => PopupButtonArt.Blue(width, height));

    public static Sprite CloseButton(int size) => Get($"ui/button_close_{size}", size, size, () => PopupButtonArt.Close(size));

    public static Sprite GearButton(int size) => Get($"ui/button_gear_{size}", size, size, () => PopupButtonArt.Gear(size));

    public static Sprite PlayIcon(int size) => Get($"ui/icon_play_{size}", size, size, () => PopupButtonArt.Play(size));

    public static Sprite Badge(int size) => Get($"ui/badge_{size}", size, size, () => PopupButtonArt.Badge(size));

    public static Sprite CounterBar(int width, int height) =>
        Get($"ui/counter_bar_{width}x{height}", width, height, () => PopupButtonArt.CounterBar(width, height));

    public static Sprite Coin(int size) => Get($"ui/coin_{size}", size, size, () => PopupCoinArt.Single(size));

    public static Sprite CoinPile(int width, int height) =>
        Get($"ui/coin_pile_{width}x{height}", width, height, () => PopupCoinArt.Pile(width, height));

    public static Sprite Hook(int width, int height) =>
        Get($"ui/hook_{width}x{height}", width, height, () => PopupHookArt.Silver(width, height));

    public static Sprite GoldenHook(int width, int height) =>
        Get($"ui/golden_hook_{width}x{height}", width, height, () => PopupHookArt.Golden(width, height));

    public static Sprite GoldButton(int width, int height) =>
        Get($"ui/button_gold_{width}x{height}", width, height, () => PopupButtonArt.Gold(width, height));

    /// <summary>A pale, flat-topped button for the quieter links (privacy, terms).</summary>
    public static Sprite WhiteButton(int width, int height) =>
        Get($"ui/button_white_{width}x{height}", width, height, () => PopupButtonArt.White(width, height));

    /// <summary>
    /// The glyph's text form goes into the key, and the inverted look adds a suffix: at size 96 the
    /// two looks end in "_96" and "_96_inverted" and are kept as separate sprites.
    /// </summary>
    internal static Sprite SettingsBadge(SettingsIconArt.Glyph glyph, int size, bool inverted = false) =>
        Get($"ui/settings_{glyph}_{size}{(inverted ? "_inverted" : "")}", size, size, () => SettingsIconArt.Badge(glyph, size, inverted));

    public static Sprite CopyGlyph(int size) => Get($"ui/glyph_copy_{size}", size, size, () => SettingsIconArt.CopyGlyph(size));

    public static Sprite RestoreGlyph(int size) => Get($"ui/glyph_restore_{size}", size, size, () => SettingsIconArt.RestoreGlyph(size));

    public static Sprite Spinner(int size) => Get($"ui/spinner_{size}", size, size, () => SettingsIconArt.Spinner(size));

    /// <summary>A key cap; <paramref name="arrow"/> -1 or 1 draws a left or right arrow on its face.</summary>
    public static Sprite KeyCap(int width, int height, int arrow = 0) =>
        Get($"ui/keycap_{width}x{height}_{arrow}", width, height, () => KeyCapArt.Cap(width, height, arrow));

    /// <summary>
    /// The two positions are separate sprites, for example "ui/switch_on_120x60" and
    /// "ui/switch_off_120x60", so flipping a switch means asking again with the other flag.
    /// </summary>
    public static Sprite Switch(int width, int height, bool on) =>
        Get($"ui/switch_{(on ? "on" : "off")}_{width}x{height}", width, height, () => SwitchArt.Track(width, height, on));

    public static Sprite CashOutBackdrop(int width, int height) =>
        Get($"ui/cashout_backdrop_{width}x{height}", width, height, () => CashOutArt.Backdrop(width, height), renderScale: 1);

    public static Sprite MoneyStack(int width, int height) =>
        Get($"ui/money_stack_{width}x{height}", width, height, () => CashOutArt.MoneyStack(width, height));

    public static Sprite ProgressTrack(int width, int height) =>
        Get($"ui/progress_track_{width}x{height}", width, height, () => CashOutArt.Track(width, height));

    /// <summary>
    /// Kept apart from the track so that a caller can reveal it by fill amount. The cash-out page
    /// lays a 700 × 60 fill on a 720 × 80 track, leaving a rim of 10 units on each side.
    /// </summary>
    public static Sprite ProgressFill(int width, int height) =>
        Get($"ui/progress_fill_{width}x{height}", width, height, () => CashOutArt.BarFill(width, height));

    /// <summary>
    /// The cash-out page lays its "$10" label over the medal as a separate text node.
    /// </summary>
    public static Sprite GoalMedal(int size) => Get($"ui/goal_medal_{size}", size, size, () => CashOutArt.GoalMedal(size));

    public static Sprite TickerStrip(int width, int height) =>
        Get($"ui/ticker_strip_{width}x{height}", width, height, () => CashOutArt.TickerStrip(width, height));

    public static Sprite Wallet(int size) => Get($"ui/wallet_{size}", size, size, () => CashOutArt.Wallet(size));

    public static Sprite RatingStar(int size) => Get($"ui/rating_star_{size}", size, size, () => RatingArt.Star(size));

    public static Sprite RatingStarShine(int size) => Get($"ui/rating_star_shine_{size}", size, size, () => RatingArt.StarShine(size));

    public static Sprite RatingSocket(int size) => Get($"ui/rating_socket_{size}", size, size, () => RatingArt.Socket(size));

    public static Sprite HappyFish(int width, int height) =>
        Get($"ui/happy_fish_{width}x{height}", width, height, () => RatingArt.HappyFish(width, height));
}
