using System.Text.Json;

namespace Tidecast.Tests;

/// <summary>
/// The fish chart and the map screen played with the mouse in the real window: the chart scrolled with the wheel,
/// the boat tab, a boat picked; the map opened and a new sea chosen. The pictures stay in tidecast-collection in the
/// temporary folder for a person to look at.
/// </summary>
public sealed class CollectionWindowTests : IDisposable
{
    static readonly string Folder = Path.Combine(Path.GetTempPath(), "tidecast-collection");
    readonly string data = Directory.CreateTempSubdirectory("tidecast-collection").FullName;

    public void Dispose() => Directory.Delete(data, true);

    /// <summary>A player with a 150 m line (Japan open), a second boat unlocked and a few fish caught.</summary>
    void WriteSave()
    {
        var json = Path.Combine(data, "json");
        Directory.CreateDirectory(json);
        File.WriteAllText(Path.Combine(json, "Profile_1"),
            """{"version":3,"coin":1200,"dollar":0.0,"mapId":"100","deepth":150,"capacity":3,"offlineCoin":30,"hook":20,"goldFish":0,"ads":0,"profitCoin":0,"boatId":"1"}""");
        File.WriteAllText(Path.Combine(json, "BoatData_2"), """{"unlock":1}""");
        File.WriteAllText(Path.Combine(json, "MapData_101"), """{"unlock":1}""");
        foreach (var fish in new[] { "10001", "10002", "10005", "10101" }) File.WriteAllText(Path.Combine(json, "FishData_" + fish), """{"unlock":1}""");
    }

    string Saved(string member) => JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "json", "Profile_1"))).RootElement.GetProperty(member).GetString()!;

    string Keep(GameProcess game, string name)
    {
        Directory.CreateDirectory(Folder);
        var path = Path.Combine(Folder, name + ".png");
        File.Copy(game.Screenshot(data), path, overwrite: true);
        return path;
    }

    /// <summary>Share of pixels in a box that differ clearly between two pictures.</summary>
    static double Changed(Picture a, Picture b, int x0, int y0, int x1, int y1)
    {
        int changed = 0, total = 0;
        for (int y = y0; y < y1; y += 2)
            for (int x = x0; x < x1; x += 2)
            {
                var p = a.At(x, y);
                var q = b.At(x, y);
                total++;
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60) changed++;
            }
        return changed / (double)total;
    }

    [Fact]
    public void The_chart_scrolls_with_the_wheel_a_boat_is_picked_and_the_map_moves_the_sea()
    {
        WriteSave();
        using var game = new GameProcess(data, "--window", "540x960", "--exit-after", "240");
        game.WaitForOutput("scene 'FishingScene' is live", TimeSpan.FromSeconds(60));
        Thread.Sleep(2000);
        var home = Keep(game, "home");

        // The fish chart button under the settings button.
        game.Click(48, 148);
        Thread.Sleep(1200);
        var chart = Keep(game, "chart");
        game.Wheel(270, 620, 4);
        Thread.Sleep(800);
        var scrolled = Keep(game, "chart_scrolled");
        using (var before = new Picture(chart))
        using (var after = new Picture(scrolled))
        {
            // The book's cream page and the lit fish tab.
            Assert.True(before.ShareNear(60, 520, 90, 560, (0xFB, 0xF6, 0xE8), 25) > 0.5, "no page");
            Assert.True(before.ShareNear(90, 140, 250, 190, (0xFF, 0xCB, 0x2E), 45) > 0.3, "the fish tab is not lit");
            Assert.True(Changed(before, after, 60, 250, 480, 880) > 0.2, "the wheel did not move the list");
            Assert.True(Changed(before, after, 60, 20, 480, 200) < 0.05, "the wheel moved more than the list");
        }

        // The boat tab, then the canoe at the top right of its cards.
        game.Click(377, 165);
        Thread.Sleep(800);
        var boats = Keep(game, "boats");
        using (var pic = new Picture(boats))
            Assert.True(pic.ShareNear(300, 140, 460, 190, (0xFF, 0xCB, 0x2E), 45) > 0.3, "the boat tab is not lit");
        game.Click(383, 320);
        Thread.Sleep(800);
        Keep(game, "boat_picked");
        Assert.Equal("2", Saved("boatId"));

        // Closed, the fisherman sits in the red canoe.
        game.Click(498, 110);
        Thread.Sleep(1000);
        var canoe = Keep(game, "in_the_canoe");
        using (var pic = new Picture(canoe))
            Assert.True(pic.ShareNear(110, 440, 270, 480, (0xD3, 0x3A, 0x33), 50) > 0.08, "no red canoe under the fisherman");

        // The map button at the bottom left; Japan is the second island, on the right.
        game.Click(48, 760);
        Thread.Sleep(1800);
        var map = Keep(game, "map");
        using (var pic = new Picture(map))
            // The wooden frame down the left edge of the sea chart.
            Assert.True(pic.ShareNear(2, 300, 14, 700, (0xA8, 0x6B, 0x35), 45) > 0.5, "no sea chart");
        game.Click(365, 720);
        Thread.Sleep(1500);
        var japan = Keep(game, "japan");
        Assert.Equal("101", Saved("mapId"));
        using (var before = new Picture(home))
        using (var after = new Picture(japan))
        {
            // Another shore behind the boat; the counters at the top are where they were.
            Assert.True(Changed(before, after, 0, 260, 540, 420) > 0.25, "the sea did not change");
            Assert.True(Changed(before, after, 100, 20, 300, 70) < 0.1, "the coin counter moved");
        }
    }

    [Fact]
    public void The_list_showcase_lays_out_its_carousel_endless_strip_and_thousand_rows()
    {
        Directory.CreateDirectory(Folder);
        // Shot into the test's own folder (another test run may be writing the kept copy), then kept.
        var shot = Path.Combine(data, "showcase.png");
        using var game = new GameProcess(data, "--window", "540x960", "--fixed-step", "--showcase", "LISTS",
            "--screenshot-after", "1.5", shot, "--exit-after", "1.6");
        game.WaitForFile(shot, TimeSpan.FromSeconds(60));
        File.Copy(shot, Path.Combine(Folder, "showcase.png"), overwrite: true);
        Assert.Contains("showcase: the loop lists are laid out", game.Output);
        using var pic = new Picture(shot);
        // Three island cards of the first page, the strip's white cards, the orange fish at the start of each row.
        Assert.True(pic.ShareNear(40, 190, 500, 350, (0xF4, 0xFA, 0xFF), 30) > 0.25, "no carousel cards");
        Assert.True(pic.ShareNear(40, 470, 500, 600, (0xF4, 0xFA, 0xFF), 30) > 0.25, "no endless strip");
        Assert.True(pic.ShareNear(66, 670, 104, 900, (0xFE, 0x93, 0x27), 40) > 0.05, "no rows");
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the showcase did not end at --exit-after");
    }
}
