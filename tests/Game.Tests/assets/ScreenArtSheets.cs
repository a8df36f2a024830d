/*
 * Draws the art of two screens onto contact sheets, one per test, and checks that each piece left
 * a mark. A test creates a Layout, adds pieces through Native or Sliced, and calls SaveAndProbe
 * last, as that call saves and checks only what has been added by then. Layout places pieces in
 * rows from left to right and remembers each box. The probe then compares every box with a blank
 * sheet of the same size and background.
 */
namespace Tidecast.Game.Tests.Assets;

/// <summary>
/// Contact sheets of the fish chart's and the sea chart's art, written to tidecast-art in the temp folder for a look:
/// every piece at its own size, the nine-sliced ones stretched as the screens stretch them. Each piece must draw.
/// </summary>
public class ScreenArtSheets
{
    static readonly string Folder = Path.Combine(Path.GetTempPath(), "tidecast-art");

    sealed class Layout(int width, int height)
    {
        public readonly ArtSheet Sheet = new(width, height, Color.Hex("#d8f4ff"), Color.Hex("#3a8fd8"));
        /// <summary>
        /// Must keep the size and both colours of Sheet; otherwise the background itself would
        /// differ and an empty box could count as drawn.
        /// </summary>
        public readonly RgbaImage Blank = new ArtSheet(width, height, Color.Hex("#d8f4ff"), Color.Hex("#3a8fd8")).ToImage();
        public readonly List<(string Name, int X, int Y, int W, int H)> Boxes = new();
        float x = 20, y = 20, rowH;

        (float X, float Y) Next(int w, int h)
        {
            // Starts a new row when the piece would cross the right margin: on a 1500 sheet, 540
            // wide at x = 956 ends at 1496, past 1480. Height is not checked here, so the caller
            // chooses a sheet tall enough.
            if (x + w > width - 20) { x = 20; y += rowH + 24; rowH = 0; }
            var at = (x, y);
            x += w + 24;
            // The tallest piece of the row decides how far down the next row starts.
            rowH = Math.Max(rowH, h);
            return at;
        }

        public void Native(string name, Sprite s)
        {
            var (px, py) = Next(s.Width, s.Height);
            // The sheet places a sprite by its pivot, measured up from the bottom while sheet y
            // grows downwards. A piece 100 high at py = 20 with pivot Y 0.25 is placed at y = 95.
            Sheet.Native(s, px + s.Pivot.X * s.Width, py + (1 - s.Pivot.Y) * s.Height);
            Boxes.Add((name, (int)px, (int)py, s.Width, s.Height));
        }

        public void Sliced(string name, Sprite s, int w, int h)
        {
            Assert.NotEqual(Vector4.Zero, s.Border);
            var (px, py) = Next(w, h);
            Sheet.Sliced(s, px, py, w, h);
            Boxes.Add((name, (int)px, (int)py, w, h));
        }

        public void SaveAndProbe(string file)
        {
            var image = Sheet.ToImage();
            // Saved before the checks, so the picture is there to look at even when a piece fails.
            PngWriter.Save(image, Path.Combine(Folder, file));
            foreach (var (name, bx, by, bw, bh) in Boxes)
                Assert.True(ArtContactSheets.Drew(image, Blank, bx, by, bx + bw, by + bh), $"{name} drew nothing");
        }
    }

    [Fact]
    public void The_islands_of_the_sea_chart_and_its_pieces()
    {
        var layout = new Layout(1500, 1500);
        // Looping to IslandArt.Kinds brings a newly added kind of island onto the sheet by itself.
        for (int k = 0; k < IslandArt.Kinds; k++) layout.Native("island " + k, MapSprites.Island(k));
        layout.Native("compass", MapSprites.Compass(260));
        layout.Native("wave", MapSprites.WaveMark(110, 44));
        layout.Native("dot", MapSprites.RouteDot(22));
        layout.Native("plaque", MapSprites.Plaque(280, 76));
        layout.Native("note", MapSprites.Note(300, 66));
        layout.Native("pin", MapSprites.Pin(110, 150));
        layout.Native("back", MapSprites.BackButton(124));
        layout.Native("padlock", ChartSprites.Padlock(96, 120));
        layout.Sliced("frame", MapSprites.Frame(), 540, 400);
        layout.SaveAndProbe("screens_map.png");
    }

    [Fact]
    public void The_collection_book_and_its_pieces()
    {
        var layout = new Layout(1500, 1700);
        layout.Sliced("book", ChartSprites.Book(), 600, 900);
        layout.Native("tab on", ChartSprites.Tab(400, 130, true));
        layout.Native("tab off", ChartSprites.Tab(400, 130, false));
        layout.Native("fish icon", ChartSprites.FishIcon(80));
        layout.Native("boat icon", ChartSprites.BoatIcon(80));
        layout.Native("slot", ChartSprites.Slot(200, 190));
        layout.Native("band", ChartSprites.IslandBand(880, 110));
        layout.Native("card", ChartSprites.BoatCard(430, 400));
        layout.Native("in use", ChartSprites.InUse(200, 64));
        layout.Native("bar back", ChartSprites.BarBack(600, 40));
        layout.Native("bar fill", ChartSprites.BarFill(600, 40));
        layout.SaveAndProbe("screens_chart.png");
    }
}
