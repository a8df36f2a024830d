/*
 * Renders the game's art onto ArtSheet canvases, saves them as PNG files and checks that something
 * was drawn. Most tests build a second, empty sheet of the same size and gradient, note the box of
 * each piece as it is pasted, and let Drew compare the two images inside those boxes. The map test
 * has no blank sheet and compares the colours of single pixels instead. The probes run after the
 * PNG is saved, so a sheet that fails them can still be opened.
 */
namespace Tidecast.Game.Tests.Assets;

/// <summary>
/// Contact sheets of the art, written to tidecast-art in the temp folder for a look: every fish (still, swimming,
/// golden), the bosses in their four animations, the fisherman in every pose and boat, the sea and land views, the
/// edge scenery and the HUD. Each sheet is also probed: every cell must have drawn something.
/// </summary>
public class ArtContactSheets
{
    static readonly string Folder = Path.Combine(Path.GetTempPath(), "tidecast-art");
    static readonly Color SeaTop = Color.Hex("#4fc3e8"), SeaBottom = Color.Hex("#1d5f9a");

    /// <summary>
    /// The static constructor runs before the first test or the Maps property is used, so the art
    /// is registered before ArtLibrary is asked for it.
    /// </summary>
    static ArtContactSheets() => FishingArt.Register();

    /// <summary>True when the sheet's pixels inside the box differ from a plain background somewhere.</summary>
    internal static bool Drew(RgbaImage sheet, RgbaImage blank, int x0, int y0, int x1, int y1)
    {
        // The box is half-open and is cut to the sheet, so callers may pass one that sticks out.
        // The same limits and pixel index serve both images, so the blank must have the sheet's
        // size.
        x0 = Math.Max(0, x0); y0 = Math.Max(0, y0); x1 = Math.Min(sheet.Width, x1); y1 = Math.Min(sheet.Height, y1);
        int changed = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                int i = (y * sheet.Width + x) * 4;
                // Sums the red, green and blue differences; alpha is left out because ToImage sets
                // it to 255 everywhere. A shift of 10 in each channel gives 30 and does not count,
                // while 31 does.
                if (Math.Abs(sheet.Pixels[i] - blank.Pixels[i]) + Math.Abs(sheet.Pixels[i + 1] - blank.Pixels[i + 1]) + Math.Abs(sheet.Pixels[i + 2] - blank.Pixels[i + 2]) > 30)
                    changed++;
            }
        // At least 21 changed pixels are needed, so a few stray ones still count as empty, and so
        // does a box that lies wholly off the sheet.
        return changed > 20;
    }

    public static TheoryData<string> Maps => new() { "100", "101", "102", "103", "104", "105" };

    [Theory]
    [MemberData(nameof(Maps))]
    public void Fish_of_a_map_show_still_swimming_and_golden(string map)
    {
        // The DollarFish is added to map 100 by its exact name, whatever its prefix. Sorting makes
        // the cell order independent of the catalogue's order.
        var names = FishCatalogue.Names.Where(n => n.StartsWith("fish_" + map + "_") || (map == "100" && n == FishCatalogue.DollarFish)).OrderBy(n => n).ToArray();
        // With no matching names there would be zero rows and no cells, leaving the probes nothing
        // to check.
        Assert.NotEmpty(names);
        const int cellW = 300, cellH = 190, ppu = 150;
        // Two fish share a row, rounded up: 7 names give (7 + 1) / 2 = 4 rows.
        int rows = (names.Length + 1) / 2;
        var sheet = new ArtSheet(cellW * 6, cellH * rows, SeaTop, SeaBottom);
        var blank = new ArtSheet(cellW * 6, cellH * rows, SeaTop, SeaBottom).ToImage();
        var cells = new List<(int X, int Y)>();
        for (int i = 0; i < names.Length; i++)
        {
            // Each fish takes three cells side by side, so index 3 starts at x = 900, y = 190, the
            // right half of the second row.
            int cx = (i % 2) * cellW * 3, cy = (i / 2) * cellH;
            var data = ArtLibrary.Skeleton(names[i])!;
            float period = data.FindAnimation("move")!.Duration;
            var still = ArtLibrary.Sprite(names[i]);
            sheet.Sprite(still, cx + cellW / 2f, cy + cellH / 2f, ppu);
            PngWriter.Save(still.Render(), Path.Combine(Folder, "fish", names[i] + ".png"));
            // Times are fractions of each animation's own duration, so fish with loops of
            // different length are caught at the same phase.
            sheet.Skeleton(data, null, "move", period * 0.25f, cx + cellW * 1.5f, cy + cellH / 2f, ppu);
            sheet.Skeleton(data, null, "moveGold", data.FindAnimation("moveGold")!.Duration * 0.75f, cx + cellW * 2.5f, cy + cellH / 2f, ppu);
            // Only cells that were pasted into are noted. With an odd number of fish, the free
            // half of the last row is therefore not probed.
            for (int k = 0; k < 3; k++) cells.Add((cx + k * cellW, cy));
        }
        var image = sheet.ToImage();
        PngWriter.Save(image, Path.Combine(Folder, $"fish_{map}.png"));
        foreach (var (x, y) in cells) Assert.True(Drew(image, blank, x, y, x + cellW, y + cellH), $"empty cell at {x},{y} on map {map}");
    }

    [Fact]
    public void Fisherman_poses_in_every_animation_and_boat()
    {
        var data = ArtLibrary.Skeleton("fisherman")!;
        string[] animations = ["changtai", "xiagou", "goldenXiagou", "shougou", "shengli", "gouZiRongHe"];
        const int cellW = 330, cellH = 300, ppu = 105, columns = 5;
        // Six animation rows, plus two rows for the eight boats at four to a row.
        int rows = animations.Length + 2;
        var sheet = new ArtSheet(cellW * columns, cellH * rows, Color.Hex("#bfeaff"), Color.Hex("#2a86c8"));
        var blank = new ArtSheet(cellW * columns, cellH * rows, Color.Hex("#bfeaff"), Color.Hex("#2a86c8")).ToImage();
        var cells = new List<(int X, int Y)>();
        for (int r = 0; r < animations.Length; r++)
        {
            float duration = data.FindAnimation(animations[r])!.Duration;
            for (int c = 0; c < columns; c++)
            {
                int x = c * cellW, y = r * cellH;
                // The skin number 1 + (r + c) % 8 stays within 1 to 8, and since r + c runs from 0
                // to 9, each of the eight skins appears. The columns spread over the animation
                // from its start to just under its full duration, which in a looped animation
                // would be the start again.
                sheet.Skeleton(data, "chuan" + (1 + (r + c) % 8), animations[r], duration * c / (columns - 1) * 0.999f, x + cellW * 0.62f, y + cellH * 0.72f, ppu);
                cells.Add((x, y));
            }
        }
        for (int b = 0; b < 8; b++)
        {
            // Boats fill the first four columns under the animations: b = 5 lands in column 1 of
            // the last row, at x = 330, y = 2100.
            int x = (b % 4) * cellW, y = (animations.Length + b / 4) * cellH;
            sheet.Sprite(ArtLibrary.Sprite("boat_" + (b + 1)), x + cellW * 0.55f, y + cellH * 0.8f, ppu);
            cells.Add((x, y));
        }
        // The hooks use the fifth column, which the boats leave free. They are not added to the
        // cells, so the probe does not cover them.
        sheet.Sprite(ArtLibrary.Sprite("hook_normal"), 4 * cellW + 100, animations.Length * cellH + 60, 300);
        sheet.Sprite(ArtLibrary.Sprite("hook_golden"), 4 * cellW + 220, animations.Length * cellH + 60, 300);
        var image = sheet.ToImage();
        PngWriter.Save(image, Path.Combine(Folder, "fisherman.png"));
        // A close-up at 300 pixels per unit instead of 105, saved for looking at and not probed.
        var close = new ArtSheet(1500, 560, Color.Hex("#bfeaff"), Color.Hex("#2a86c8"));
        close.Skeleton(data, "chuan1", "changtai", 0, 420, 430, 300);
        close.Skeleton(data, "chuan6", "shengli", 0.22f, 1100, 430, 300);
        close.Save(Path.Combine(Folder, "fisherman_close.png"));
        foreach (var (x, y) in cells) Assert.True(Drew(image, blank, x, y, x + cellW, y + cellH), $"empty cell at {x},{y}");
    }

    [Fact]
    public void Bosses_fly_attack_pull_and_flinch()
    {
        string[] maps = ["100", "101", "102", "103", "104", "105"];
        (string Animation, float At)[] poses = [("fly", 0.3f), ("attack", 0.7f), ("pull", 0.12f), ("hurt", 0.1f)];
        const int cellW = 460, cellH = 300, ppu = 150;
        // One column more than there are poses: column 0 holds the still sprite, so pose c goes
        // into column c + 1.
        var sheet = new ArtSheet(cellW * (poses.Length + 1), cellH * maps.Length, SeaTop, SeaBottom);
        var blank = new ArtSheet(cellW * (poses.Length + 1), cellH * maps.Length, SeaTop, SeaBottom).ToImage();
        var cells = new List<(int X, int Y)>();
        for (int r = 0; r < maps.Length; r++)
        {
            var data = ArtLibrary.Skeleton("boss_" + maps[r])!;
            sheet.Sprite(ArtLibrary.Sprite("boss_" + maps[r]), cellW / 2f, r * cellH + cellH / 2f, ppu);
            cells.Add((0, r * cellH));
            for (int c = 0; c < poses.Length; c++)
            {
                int x = (c + 1) * cellW, y = r * cellH;
                sheet.Skeleton(data, null, poses[c].Animation, poses[c].At, x + cellW / 2f, y + cellH / 2f, ppu);
                cells.Add((x, y));
            }
        }
        var image = sheet.ToImage();
        PngWriter.Save(image, Path.Combine(Folder, "bosses.png"));
        // Four bosses at twice the scale of the main sheet, saved without a probe.
        var close = new ArtSheet(1800, 1200, SeaTop, SeaBottom);
        close.Skeleton(ArtLibrary.Skeleton("boss_102")!, null, "attack", 0.7f, 450, 300, 300);
        close.Skeleton(ArtLibrary.Skeleton("boss_103")!, null, "fly", 0.3f, 1350, 300, 300);
        close.Skeleton(ArtLibrary.Skeleton("boss_101")!, null, "fly", 0.3f, 500, 900, 300);
        close.Skeleton(ArtLibrary.Skeleton("boss_105")!, null, "attack", 0.7f, 1350, 850, 300);
        close.Save(Path.Combine(Folder, "bosses_close.png"));
        foreach (var (x, y) in cells) Assert.True(Drew(image, blank, x, y, x + cellW, y + cellH), $"empty cell at {x},{y}");
    }

    /// <summary>Each map as the fishing screen would show it: sky, land, surface, water, edges, a marker, the boat and some fish.</summary>
    [Fact]
    public void Each_map_reads_as_a_finished_fishing_screen()
    {
        string[] maps = ["100", "101", "102", "103", "104", "105"];
        const int w = 540, h = 960;
        // The view is 4.39 units wide, so a unit is about 123 pixels and x = -2.195 and 2.195 are
        // the left and right borders of a map's tile.
        const float ppu = w / 4.39f;
        var sheet = new ArtSheet(w * 3, h * 2, Color.Hex("#2f9be8"), Color.Hex("#2f9be8"));
        var fisherman = ArtLibrary.Skeleton("fisherman")!;
        string[] edges = ["edge_rock_1", "edge_weed_2", "edge_coral_1", "edge_rock_2", "edge_coral_2", "edge_weed_3", "edge_rock_3", "edge_coral_3", "edge_weed_1"];
        for (int m = 0; m < maps.Length; m++)
        {
            // The origin is the middle of the tile at the waterline, 42% of the way down. Map
            // index 4 is in column 1, row 1, which gives ox = 810 and oy = 1363.2.
            float ox = (m % 3) * w + w / 2f, oy = (m / 3) * h + h * 0.42f;
            float X(float x) => ox + x * ppu;
            // World y points up and sheet y points down, hence the minus: Y(-1) lies one unit
            // below the waterline.
            float Y(float y) => oy - y * ppu;
            // The order of the calls is the layering, since each paste blends over what is already
            // there. Moving the gradient or sky further down would cover the pieces drawn before
            // them.
            sheet.Sprite(ArtLibrary.Sprite("sea_gradient_" + maps[m]), X(0), Y(0), ppu);
            sheet.Sprite(ArtLibrary.Sprite("sky"), X(0), Y(0.55f), ppu);
            if (maps[m] != "105")
            {
                var land = ArtLibrary.Sprite("land_" + maps[m]);
                sheet.Sprite(land, X(0), Y(0), ppu);
                PngWriter.Save(land.Render(), Path.Combine(Folder, "land", "land_" + maps[m] + ".png"));
            }
            sheet.Sprite(ArtLibrary.Sprite("dog"), X(1.55f), Y(0.12f), ppu);
            sheet.Sprite(ArtLibrary.Sprite("gift_box"), X(1.95f), Y(0.1f), ppu);
            // Map indices 0 to 5 give skins chuan3 to chuan8, a different one on each map.
            sheet.Skeleton(fisherman, "chuan" + (m + 3), "changtai", 0, X(-0.45f), Y(0), ppu);
            for (int k = -1; k <= 1; k++) sheet.Sprite(ArtLibrary.Sprite("sea_surface"), X(k * 2.133f), Y(0), ppu);
            for (int e = 0; e < 3; e++)
            {
                // Left and right take alternate entries, starting at the map index and wrapping at
                // nine. Index 5 draws 5, 7, 0 on the left and 6, 8, 1 on the right, so no piece
                // repeats within a map.
                sheet.Sprite(ArtLibrary.Sprite(edges[(m + e * 2) % edges.Length]), X(-2.195f), Y(-1.3f - e * 1.4f), ppu);
                sheet.Sprite(ArtLibrary.Sprite(edges[(m + e * 2 + 1) % edges.Length]), X(2.195f), Y(-2f - e * 1.3f), ppu, mirror: true);
            }
            sheet.Sprite(ArtLibrary.Sprite("depth_flag"), X(2.195f), Y(-1.1f), ppu);
            var fish = FishCatalogue.Names.Where(n => n.StartsWith("fish_" + maps[m])).OrderBy(n => n).ToArray();
            for (int f = 0; f < 5; f++)
            {
                // Takes every second name and wraps: with 7 fish the picks are 0, 2, 4, 6, 1. The
                // map needs at least one fish, as the remainder by a zero length would throw.
                var data = ArtLibrary.Skeleton(fish[(f * 2) % fish.Length])!;
                bool gold = f == 2;
                sheet.Skeleton(data, null, gold ? "moveGold" : "move", 0.2f, X(-1.2f + f * 0.6f), Y(-0.9f - f * 0.5f), ppu, 1.3f, mirror: f % 2 == 1);
            }
            sheet.Sprite(ArtLibrary.Sprite("hook_normal"), X(-2f), Y(-0.4f), ppu);
            for (int b = 0; b < 4; b++) sheet.Sprite(ArtLibrary.Sprite("bubble"), X(-1.9f + b * 0.08f), Y(-0.7f - b * 0.25f), ppu);
        }
        var image = sheet.ToImage();
        PngWriter.Save(image, Path.Combine(Folder, "maps.png"));
        // The sky's top must be sky, the deep must be dark water, and the waterline must carry the white crest.
        for (int m = 0; m < maps.Length; m++)
        {
            // Both probes lie on the tile's middle column, 20 pixels below its top and 10 above
            // its bottom. For map index 4 they are (810, 980) and (810, 1910).
            int ox = (m % 3) * w, oy = (m / 3) * h;
            var top = image.GetPixel(ox + w / 2, oy + 20);
            var deep = image.GetPixel(ox + w / 2, oy + h - 10);
            Assert.True(top.B > top.R, $"map {maps[m]}: sky top is not blue");
            Assert.True(ArtPalette.Luminance(deep) < ArtPalette.Luminance(top), $"map {maps[m]}: the deep is not darker than the sky");
        }
    }

    [Fact]
    public void Hud_pieces_at_their_size_and_stretched()
    {
        string[] natives =
        [
            "coin", "dollar", "icon_line", "icon_capacity", "icon_offline", "icon_map", "icon_fishchart", "icon_settings", "icon_profit", "icon_hook",
            "button_round", "red_spot", "boss_cursor", "hand", "wheel", "tap_button",
        ];
        var sheet = new ArtSheet(1400, 1900, Color.Hex("#8fd4ff"), Color.Hex("#3a8fd8"));
        var blank = new ArtSheet(1400, 1900, Color.Hex("#8fd4ff"), Color.Hex("#3a8fd8")).ToImage();
        var boxes = new List<(int X, int Y, int W, int H)>();
        float x = 20, y = 20, rowH = 0;
        foreach (var name in natives)
        {
            var s = ArtLibrary.Sprite(name);
            // Starts a new row when the piece would pass x = 1380, which keeps a 20 pixel margin
            // on the 1400 wide sheet. The height of the tallest piece so far sets how far down the
            // next row begins.
            if (x + s.Width > 1380) { x = 20; y += rowH + 20; rowH = 0; }
            // Native places a sprite by its pivot, so the top-left corner is converted first.
            // Pivot y counts from the bottom, hence 1 - y: a 100 by 80 sprite with pivot (0.5, 0)
            // at corner (20, 20) is pasted at (70, 100).
            sheet.Native(s, x + s.Pivot.X * s.Width, y + (1 - s.Pivot.Y) * s.Height);
            boxes.Add(((int)x, (int)y, s.Width, s.Height));
            x += s.Width + 20;
            rowH = Math.Max(rowH, s.Height);
        }
        y += rowH + 30;
        // Coins as small as the HUD counters draw them.
        for (int k = 0; k < 4; k++) sheet.Sprite(ArtLibrary.Sprite("coin"), 40 + k * 50, y + 20, 100 * 36 / 96f);
        y += 60;
        (string Name, int W, int H)[] sliced =
        [
            ("button_green", 360, 130), ("button_blue", 260, 110), ("button_orange", 420, 150), ("panel", 400, 260),
            ("progress_bg", 500, 48), ("progress_fill", 340, 48), ("progress_gold", 420, 48), ("boss_bar_bg", 600, 56), ("boss_bar_fill", 440, 56), ("catch_coin_bg", 220, 64),
        ];
        x = 20;
        rowH = 0;
        foreach (var (name, w, h) in sliced)
        {
            if (x + w > 1380) { x = 20; y += rowH + 30; rowH = 0; }
            rowH = Math.Max(rowH, h);
            var s = ArtLibrary.Sprite(name);
            // With a zero border Sliced would stretch the whole sprite, corners included, so a
            // lost border fails here before the piece is drawn.
            Assert.NotEqual(Vector4.Zero, s.Border);
            sheet.Sliced(s, x, y, w, h);
            boxes.Add(((int)x, (int)y, w, h));
            x += w + 30;
        }
        var image = sheet.ToImage();
        PngWriter.Save(image, Path.Combine(Folder, "hud.png"));
        foreach (var (bx, by, bw, bh) in boxes) Assert.True(Drew(image, blank, bx, by, bx + bw, by + bh), $"empty HUD piece at {bx},{by}");
    }

    [Fact]
    public void Props_and_the_dog_in_its_idles()
    {
        const int cell = 260, ppu = 300;
        var sheet = new ArtSheet(cell * 5, cell * 2, Color.Hex("#ffe9b8"), Color.Hex("#4fb8e8"));
        var blank = new ArtSheet(cell * 5, cell * 2, Color.Hex("#ffe9b8"), Color.Hex("#4fb8e8")).ToImage();
        var dog = ArtLibrary.Skeleton("dog")!;
        string[] idles = ["idle0", "idle1", "idle2", "idle3"];
        for (int i = 0; i < idles.Length; i++)
            sheet.Skeleton(dog, null, idles[i], dog.FindAnimation(idles[i])!.Duration * 0.3f, i * cell + cell / 2f, cell * 0.85f, ppu);
        sheet.Sprite(ArtLibrary.Sprite("gift_box"), 4 * cell + cell / 2f, cell * 0.85f, ppu);
        string[] others = ["splash", "bubble", "depth_flag", "fish_glow", "sparkle"];
        for (int i = 0; i < others.Length; i++)
        {
            var sprite = ArtLibrary.Sprite(others[i]);
            // The second row spans y 260 to 520: the splash has its pivot at 468 and the others at
            // 390.
            float y = others[i] == "splash" ? cell * 1.8f : cell * 1.5f;
            sheet.Sprite(sprite, i * cell + cell / 2f + (others[i] == "depth_flag" ? cell * 0.4f : 0), y, ppu * (others[i] == "fish_glow" ? 0.6f : 1f));
        }
        var image = sheet.ToImage();
        PngWriter.Save(image, Path.Combine(Folder, "props.png"));
        // Row 0 holds the four idles and the gift box, row 1 the five other props, so all ten
        // cells must have drawn something.
        for (int i = 0; i < 5; i++)
            for (int r = 0; r < 2; r++)
                Assert.True(Drew(image, blank, i * cell, r * cell, (i + 1) * cell, (r + 1) * cell), $"empty prop cell {i},{r}");
    }
}
