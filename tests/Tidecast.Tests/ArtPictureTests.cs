/*
 * Lays game art out in grids on ArtPage pages, shoots each page to a PNG and asserts on the
 * pixels, so a sprite or pose that draws nothing fails a test as well as being visible to a
 * person. One window is shared by the whole class through the fixture, and each test takes art by
 * name from ArtLibrary. Most tests place pieces while collecting the matching cells, then pass
 * both to ShootAndProbe; the map test compares two pixels instead, and the HUD test works through
 * UiSheet. Only one page may be alive at a time, because a page photographs the window as its
 * blank reference when it is built.
 */
using Tidecast.Engine;

namespace Tidecast.Tests;

/// <summary>A window of this process with the game's art registered, shared by the art pictures.</summary>
public sealed class ArtWindow : IDisposable
{
    /// <summary>
    /// xUnit builds the fixture once for the class, before its first test, so the art is registered
    /// a single time and can be looked up by name in every test.
    /// </summary>
    public ArtWindow()
    {
        Window = new GameWindow();
        FishingArt.Register();
    }

    internal GameWindow Window { get; }

    public void Dispose() => Window.Dispose();
}

/// <summary>
/// Pictures of the art drawn by the window, written to tidecast-art in the temp folder for a look: every fish (still,
/// swimming, golden), the bosses in their four animations, the fisherman in every pose and boat, each map as the
/// fishing screen shows it, the HUD and the props. Each page is also probed: every cell must have drawn something.
/// </summary>
[Collection(OwnWindowCollection.Name)]
public sealed class ArtPictureTests : IClassFixture<ArtWindow>
{
    internal static readonly string Folder = Path.Combine(Path.GetTempPath(), "tidecast-art");
    static readonly Color SeaTop = Color.Hex("#4fc3e8"), Sea = Color.Hex("#3591c8");
    readonly GameWindow window;

    /// <summary>
    /// Runs before every test, since xUnit makes a new instance for each one while the window stays
    /// the same. The window's runtime is made current again because the tests create scene objects
    /// and look up art straight away.
    /// </summary>
    public ArtPictureTests(ArtWindow art)
    {
        window = art.Window;
        window.Runtime.MakeCurrent();
    }

    /// <summary>Shoots the page and checks that every cell (x, y, w, h in window pixels) drew something.</summary>
    static void ShootAndProbe(ArtPage page, string file, IEnumerable<(int X, int Y, int W, int H)> cells, string what)
    {
        // The page must still be undisposed here, as its Blank picture is the reference for each
        // cell. A cell passes when more than 20 of its pixels differ from the blank by over 30 in
        // summed RGB, so a few stray pixels do not count as a drawing.
        using var picture = page.Shoot(Path.Combine(Folder, file));
        foreach (var (x, y, w, h) in cells)
            Assert.True(ArtPage.Drew(picture, page.Blank, x, y, x + w, y + h), $"{what}: empty cell at {x},{y} of {file}");
    }

    public static TheoryData<string> Maps => new() { "100", "101", "102", "103", "104", "105" };

    [Theory]
    [MemberData(nameof(Maps))]
    public void Fish_of_a_map_show_still_swimming_and_golden(string map)
    {
        // The dollar fish is added to map 100 by name, so it gets a page without needing the map's
        // prefix. Sorting keeps each fish in the same place from run to run.
        var names = FishCatalogue.Names.Where(n => n.StartsWith("fish_" + map + "_") || (map == "100" && n == FishCatalogue.DollarFish)).OrderBy(n => n).ToArray();
        Assert.NotEmpty(names);
        // Eight fish a page, each still, swimming and golden side by side.
        const int cellW = 180, cellH = 120, perPage = 8, ppu = 90;
        // Three cells of 180 fill the 540-pixel width and eight rows of 120 take 960 pixels of
        // height. Eleven fish would give two pages: indices 0 to 7 in fish_100.png, then 8 to 10
        // in fish_100_2.png.
        for (int first = 0, pageNumber = 1; first < names.Length; first += perPage, pageNumber++)
        {
            // Disposed at the end of each pass, which destroys the pieces and runs a frame.
            // Without that the next page's blank would still show these fish, and its cells would
            // be compared with the wrong background.
            using var page = new ArtPage(window, Sea);
            var cells = new List<(int, int, int, int)>();
            for (int i = first; i < Math.Min(names.Length, first + perPage); i++)
            {
                int y = (i - first) * cellH;
                var data = ArtLibrary.Skeleton(names[i])!;
                var still = ArtLibrary.Sprite(names[i]);
                page.Sprite(still, cellW / 2f, y + cellH / 2f, ppu);
                PngWriter.Save(still.Render(), Path.Combine(Folder, "fish", names[i] + ".png"));
                // The time is a fraction of the animation's own duration, so the held pose falls
                // inside the animation however long it is.
                page.Skeleton(data, null, "move", data.FindAnimation("move")!.Duration * 0.25f, cellW * 1.5f, y + cellH / 2f, ppu);
                page.Skeleton(data, null, "moveGold", data.FindAnimation("moveGold")!.Duration * 0.75f, cellW * 2.5f, y + cellH / 2f, ppu);
                for (int k = 0; k < 3; k++) cells.Add((k * cellW, y, cellW, cellH));
            }
            ShootAndProbe(page, pageNumber == 1 ? $"fish_{map}.png" : $"fish_{map}_{pageNumber}.png", cells, "map " + map);
        }
    }

    [Fact]
    public void Fisherman_poses_in_every_animation_and_boat()
    {
        var data = ArtLibrary.Skeleton("fisherman")!;
        string[] animations = ["changtai", "xiagou", "goldenXiagou", "shougou", "shengli", "gouZiRongHe"];
        const int cellW = 108, cellH = 120, columns = 5, ppu = 34;
        var sky = Color.Hex("#8fd0f0");
        // The braces matter: this page has to be gone before the close-up page below takes its
        // blank picture.
        using (var page = new ArtPage(window, sky))
        {
            var cells = new List<(int, int, int, int)>();
            for (int r = 0; r < animations.Length; r++)
            {
                float duration = data.FindAnimation(animations[r])!.Duration;
                for (int c = 0; c < columns; c++)
                {
                    int x = c * cellW, y = r * cellH;
                    // The five columns hold 0, 1/4, 1/2, 3/4 and nearly all of the animation. The
                    // factor 0.999 keeps the last one just short of the end, where a looped
                    // animation would wrap back to its first frame. Row plus column runs from 0 to
                    // 9, so the remainder uses all eight boat skins and then starts again: 8 gives
                    // chuan1.
                    page.Skeleton(data, "chuan" + (1 + (r + c) % 8), animations[r], duration * c / (columns - 1) * 0.999f, x + cellW * 0.62f, y + cellH * 0.72f, ppu);
                    cells.Add((x, y, cellW, cellH));
                }
            }
            for (int b = 0; b < 8; b++)
            {
                // The boats fill two rows of four under the six animation rows. For b = 5, x is
                // 108 and y is (6 + 1) * 120 = 840.
                int x = (b % 4) * cellW, y = (animations.Length + b / 4) * cellH;
                page.Sprite(ArtLibrary.Sprite("boat_" + (b + 1)), x + cellW * 0.55f, y + cellH * 0.8f, ppu);
                cells.Add((x, y, cellW, cellH));
            }
            // The hooks go in the fifth column, which the rows of four boats leave free: x is 462
            // and 510, y is 780.
            page.Sprite(ArtLibrary.Sprite("hook_normal"), 4 * cellW + 30, animations.Length * cellH + 60, 100);
            page.Sprite(ArtLibrary.Sprite("hook_golden"), 4 * cellW + 78, animations.Length * cellH + 60, 100);
            ShootAndProbe(page, "fisherman.png", cells, "fisherman");
        }
        using (var close = new ArtPage(window, sky))
        {
            close.Skeleton(data, "chuan1", "changtai", 0, 250, 420, 150);
            close.Skeleton(data, "chuan6", "shengli", 0.22f, 250, 880, 150);
            ShootAndProbe(close, "fisherman_close.png", [(0, 0, 540, 480), (0, 480, 540, 480)], "fisherman close up");
        }
    }

    [Fact]
    public void Bosses_fly_attack_pull_and_flinch()
    {
        // The times are seconds into each animation, not fractions of its length, so retiming a
        // boss animation changes which moment is shown.
        string[] maps = ["100", "101", "102", "103", "104", "105"];
        (string Animation, float At)[] poses = [("fly", 0.3f), ("attack", 0.7f), ("pull", 0.12f), ("hurt", 0.1f)];
        // Five columns of 108 (the still sprite, then four poses) by six rows of 160, one row per
        // map.
        const int cellW = 108, cellH = 160, ppu = 35;
        using (var page = new ArtPage(window, Sea))
        {
            var cells = new List<(int, int, int, int)>();
            for (int r = 0; r < maps.Length; r++)
            {
                var data = ArtLibrary.Skeleton("boss_" + maps[r])!;
                page.Sprite(ArtLibrary.Sprite("boss_" + maps[r]), cellW / 2f, r * cellH + cellH / 2f, ppu);
                cells.Add((0, r * cellH, cellW, cellH));
                for (int c = 0; c < poses.Length; c++)
                {
                    int x = (c + 1) * cellW, y = r * cellH;
                    page.Skeleton(data, null, poses[c].Animation, poses[c].At, x + cellW / 2f, y + cellH / 2f, ppu);
                    cells.Add((x, y, cellW, cellH));
                }
            }
            ShootAndProbe(page, "bosses.png", cells, "bosses");
        }
        // Four bosses, each centred in a quarter of the window, 270 by 480 pixels.
        using (var close = new ArtPage(window, Sea))
        {
            close.Skeleton(ArtLibrary.Skeleton("boss_102")!, null, "attack", 0.7f, 135, 240, 80);
            close.Skeleton(ArtLibrary.Skeleton("boss_103")!, null, "fly", 0.3f, 405, 240, 80);
            close.Skeleton(ArtLibrary.Skeleton("boss_101")!, null, "fly", 0.3f, 135, 720, 80);
            close.Skeleton(ArtLibrary.Skeleton("boss_105")!, null, "attack", 0.7f, 405, 720, 80);
            ShootAndProbe(close, "bosses_close.png", [(0, 0, 270, 480), (270, 0, 270, 480), (0, 480, 270, 480), (270, 480, 270, 480)], "bosses close up");
        }
    }

    /// <summary>Each map as the fishing screen would show it: sky, land, surface, water, edges, a marker, the boat and some fish.</summary>
    [Theory]
    [MemberData(nameof(Maps))]
    public void Each_map_reads_as_a_finished_fishing_screen(string map)
    {
        const int w = GameWindow.Width, h = GameWindow.Height;
        // The window is 4.39 world units wide, about 123 pixels per unit, so x = -2.195 and x =
        // 2.195 are its left and right edges.
        const float ppu = w / 4.39f;
        int m = int.Parse(map) - 100;
        var fisherman = ArtLibrary.Skeleton("fisherman")!;
        string[] edges = ["edge_rock_1", "edge_weed_2", "edge_coral_1", "edge_rock_2", "edge_coral_2", "edge_weed_3", "edge_rock_3", "edge_coral_3", "edge_weed_1"];
        using var page = new ArtPage(window, Color.Hex("#2f9be8"));
        // World origin in window pixels: the middle of the width, 42% down, where the sea surface
        // is placed. These must stay constants, because the static local functions below cannot
        // capture variables.
        const float ox = w / 2f, oy = h * 0.42f;
        static float X(float x) => ox + x * ppu;
        // World y points up and window y down, hence the minus: with a height of 960, Y(-1) is
        // about 403 + 123 = 526.
        static float Y(float y) => oy - y * ppu;
        page.Sprite(ArtLibrary.Sprite("sea_gradient_" + map), X(0), Y(0), ppu);
        page.Sprite(ArtLibrary.Sprite("sky"), X(0), Y(0.55f), ppu);
        // Map 105 is shown without land, so no land sprite is looked up or saved for it.
        if (map != "105")
        {
            var land = ArtLibrary.Sprite("land_" + map);
            page.Sprite(land, X(0), Y(0), ppu);
            PngWriter.Save(land.Render(), Path.Combine(Folder, "land", "land_" + map + ".png"));
        }
        page.Sprite(ArtLibrary.Sprite("dog"), X(1.55f), Y(0.12f), ppu);
        page.Sprite(ArtLibrary.Sprite("gift_box"), X(1.95f), Y(0.1f), ppu);
        // Maps 100 to 105 give m from 0 to 5, so the skins run from chuan3 to chuan8.
        page.Skeleton(fisherman, "chuan" + (m + 3), "changtai", 0, X(-0.45f), Y(0), ppu);
        for (int k = -1; k <= 1; k++) page.Sprite(ArtLibrary.Sprite("sea_surface"), X(k * 2.133f), Y(0), ppu);
        for (int e = 0; e < 3; e++)
        {
            // Left and right take neighbouring entries, so a map shows six consecutive ones,
            // wrapping at nine, and none twice. For m = 5 the left side gets 5, 7, 0 and the right
            // side 6, 8, 1.
            page.Sprite(ArtLibrary.Sprite(edges[(m + e * 2) % edges.Length]), X(-2.195f), Y(-1.3f - e * 1.4f), ppu);
            page.Sprite(ArtLibrary.Sprite(edges[(m + e * 2 + 1) % edges.Length]), X(2.195f), Y(-2f - e * 1.3f), ppu, mirror: true);
        }
        page.Sprite(ArtLibrary.Sprite("depth_flag"), X(2.195f), Y(-1.1f), ppu);
        var fish = FishCatalogue.Names.Where(n => n.StartsWith("fish_" + map)).OrderBy(n => n).ToArray();
        for (int f = 0; f < 5; f++)
        {
            // Every second fish is taken, and the remainder keeps the index in range for a short
            // list: seven fish give 0, 2, 4, 6, 1. At least one name must match, or the remainder
            // divides by zero.
            var data = ArtLibrary.Skeleton(fish[(f * 2) % fish.Length])!;
            bool gold = f == 2;
            page.Skeleton(data, null, gold ? "moveGold" : "move", 0.2f, X(-1.2f + f * 0.6f), Y(-0.9f - f * 0.5f), ppu, 1.3f, mirror: f % 2 == 1);
        }
        page.Sprite(ArtLibrary.Sprite("hook_normal"), X(-2f), Y(-0.4f), ppu);
        for (int b = 0; b < 4; b++) page.Sprite(ArtLibrary.Sprite("bubble"), X(-1.9f + b * 0.08f), Y(-0.7f - b * 0.25f), ppu);

        using var picture = page.Shoot(Path.Combine(Folder, $"map_{map}.png"));
        // The sky's top must be sky, and the deep must be darker water than it.
        var top = picture.At(w / 2, 20);
        var deep = picture.At(w / 2, h - 10);
        Assert.True(top.B > top.R, $"map {map}: sky top is not blue: {top}");
        Assert.True(Luminance(deep) < Luminance(top), $"map {map}: the deep {deep} is not darker than the sky {top}");
    }

    /// <summary>
    /// Rec. 709 weights applied directly to the stored channel values. They add up to 1, so a grey
    /// of 100 gives 100; the result is only used to tell which of two pixels is darker.
    /// </summary>
    static double Luminance((int R, int G, int B) c) => 0.2126 * c.R + 0.7152 * c.G + 0.0722 * c.B;

    [Fact]
    public void Hud_pieces_at_their_size_and_stretched()
    {
        string[] natives =
        [
            "coin", "dollar", "icon_line", "icon_capacity", "icon_offline", "icon_map", "icon_fishchart", "icon_settings", "icon_profit", "icon_hook",
            "button_round", "red_spot", "boss_cursor", "hand", "wheel", "tap_button",
        ];
        (string Name, int W, int H)[] sliced =
        [
            ("button_green", 360, 130), ("button_blue", 260, 110), ("button_orange", 420, 150), ("panel", 400, 260),
            ("progress_bg", 500, 48), ("progress_fill", 340, 48), ("progress_gold", 420, 48), ("boss_bar_bg", 600, 56), ("boss_bar_fill", 440, 56), ("catch_coin_bg", 220, 64),
        ];
        var sheet = new UiSheet(window, Color.Hex("#5fb0e8"), "hud");
        foreach (var name in natives) sheet.Native(name, ArtLibrary.Sprite(name));
        // Coins as small as the HUD counters draw them.
        sheet.NextRow();
        for (int k = 0; k < 4; k++) sheet.Stretched("small coin", ArtLibrary.Sprite("coin"), 72, 72);
        sheet.NextRow();
        foreach (var (name, w, h) in sliced)
        {
            // A sliced image stretches its middle and keeps its borders, so a sprite with all four
            // borders zero would be stretched whole. One non-zero side is enough to pass.
            Assert.NotEqual(Vector4.Zero, ArtLibrary.Sprite(name).Border);
            sheet.Sliced(name, ArtLibrary.Sprite(name), w, h);
        }
        sheet.Finish();
    }

    [Fact]
    public void Props_and_the_dog_in_its_idles()
    {
        const int cell = 108, ppu = 125;
        using var page = new ArtPage(window, Color.Hex("#9fd8f0"));
        var dog = ArtLibrary.Skeleton("dog")!;
        string[] idles = ["idle0", "idle1", "idle2", "idle3"];
        // Pivots sit at 85% of the cell's height, with the dogs in the first four columns and the
        // gift box in the fifth.
        for (int i = 0; i < idles.Length; i++)
            page.Skeleton(dog, null, idles[i], dog.FindAnimation(idles[i])!.Duration * 0.3f, i * cell + cell / 2f, cell * 0.85f, ppu);
        page.Sprite(ArtLibrary.Sprite("gift_box"), 4 * cell + cell / 2f, cell * 0.85f, ppu);
        string[] others = ["splash", "bubble", "depth_flag", "fish_glow", "sparkle"];
        for (int i = 0; i < others.Length; i++)
        {
            // The second row spans 108 to 216. Its pieces are centred at 162, except the splash,
            // whose pivot goes lower at about 194.
            float y = others[i] == "splash" ? cell * 1.8f : cell * 1.5f;
            // The flag's pivot is moved 43 pixels right, to about 313 in a cell ending at 324, and
            // the glow is drawn at 60% of the scale, 75 pixels per unit.
            page.Sprite(ArtLibrary.Sprite(others[i]), i * cell + cell / 2f + (others[i] == "depth_flag" ? cell * 0.4f : 0), y, ppu * (others[i] == "fish_glow" ? 0.6f : 1f));
        }
        var cells = new List<(int, int, int, int)>();
        for (int i = 0; i < 5; i++)
            for (int r = 0; r < 2; r++) cells.Add((i * cell, r * cell, cell, cell));
        ShootAndProbe(page, "props.png", cells, "props");
    }
}
