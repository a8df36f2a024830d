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

    static ArtContactSheets() => FishingArt.Register();

    /// <summary>True when the sheet's pixels inside the box differ from a plain background somewhere.</summary>
    static bool Drew(RgbaImage sheet, RgbaImage blank, int x0, int y0, int x1, int y1)
    {
        x0 = Math.Max(0, x0); y0 = Math.Max(0, y0); x1 = Math.Min(sheet.Width, x1); y1 = Math.Min(sheet.Height, y1);
        int changed = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                int i = (y * sheet.Width + x) * 4;
                if (Math.Abs(sheet.Pixels[i] - blank.Pixels[i]) + Math.Abs(sheet.Pixels[i + 1] - blank.Pixels[i + 1]) + Math.Abs(sheet.Pixels[i + 2] - blank.Pixels[i + 2]) > 30)
                    changed++;
            }
        return changed > 20;
    }

    public static TheoryData<string> Maps => new() { "100", "101", "102", "103", "104", "105" };

    [Theory]
    [MemberData(nameof(Maps))]
    public void Fish_of_a_map_show_still_swimming_and_golden(string map)
    {
        var names = FishCatalogue.Names.Where(n => n.StartsWith("fish_" + map + "_") || (map == "100" && n == FishCatalogue.DollarFish)).OrderBy(n => n).ToArray();
        Assert.NotEmpty(names);
        const int cellW = 300, cellH = 190, ppu = 150;
        int rows = (names.Length + 1) / 2;
        var sheet = new ArtSheet(cellW * 6, cellH * rows, SeaTop, SeaBottom);
        var blank = new ArtSheet(cellW * 6, cellH * rows, SeaTop, SeaBottom).ToImage();
        var cells = new List<(int X, int Y)>();
        for (int i = 0; i < names.Length; i++)
        {
            int cx = (i % 2) * cellW * 3, cy = (i / 2) * cellH;
            var data = ArtLibrary.Skeleton(names[i])!;
            float period = data.FindAnimation("move")!.Duration;
            var still = ArtLibrary.Sprite(names[i]);
            sheet.Sprite(still, cx + cellW / 2f, cy + cellH / 2f, ppu);
            PngWriter.Save(still.Render(), Path.Combine(Folder, "fish", names[i] + ".png"));
            sheet.Skeleton(data, null, "move", period * 0.25f, cx + cellW * 1.5f, cy + cellH / 2f, ppu);
            sheet.Skeleton(data, null, "moveGold", data.FindAnimation("moveGold")!.Duration * 0.75f, cx + cellW * 2.5f, cy + cellH / 2f, ppu);
            for (int k = 0; k < 3; k++) cells.Add((cx + k * cellW, cy));
        }
        var image = sheet.ToImage();
        PngWriter.Save(image, Path.Combine(Folder, $"fish_{map}.png"));
        foreach (var (x, y) in cells) Assert.True(Drew(image, blank, x, y, x + cellW, y + cellH), $"empty cell at {x},{y} on map {map}");
    }
}
