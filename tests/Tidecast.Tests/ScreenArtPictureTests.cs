using Tidecast.Engine;

namespace Tidecast.Tests;

/// <summary>
/// Pictures of the fish chart's and the sea chart's art drawn by the window, written to tidecast-art in the temp
/// folder for a look: every piece at its own size, the nine-sliced ones stretched as the screens stretch them. Each
/// piece must draw.
/// </summary>
[Collection(OwnWindowCollection.Name)]
public sealed class ScreenArtPictureTests : IClassFixture<ArtWindow>
{
    static readonly Color Backdrop = Color.Hex("#7cc4ee");
    readonly GameWindow window;

    public ScreenArtPictureTests(ArtWindow art)
    {
        window = art.Window;
        window.Runtime.MakeCurrent();
    }

    [Fact]
    public void The_islands_of_the_sea_chart_and_its_pieces()
    {
        var sheet = new UiSheet(window, Backdrop, "screens_map");
        for (int k = 0; k < IslandArt.Kinds; k++) sheet.Native("island " + k, MapSprites.Island(k));
        sheet.Native("compass", MapSprites.Compass(260));
        sheet.Native("wave", MapSprites.WaveMark(110, 44));
        sheet.Native("dot", MapSprites.RouteDot(22));
        sheet.Native("plaque", MapSprites.Plaque(280, 76));
        sheet.Native("note", MapSprites.Note(300, 66));
        sheet.Native("pin", MapSprites.Pin(110, 150));
        sheet.Native("back", MapSprites.BackButton(124));
        sheet.Native("padlock", ChartSprites.Padlock(96, 120));
        var frame = MapSprites.Frame();
        Assert.NotEqual(Vector4.Zero, frame.Border);
        sheet.Sliced("frame", frame, 540, 400);
        sheet.Finish();
    }

    [Fact]
    public void The_collection_book_and_its_pieces()
    {
        var sheet = new UiSheet(window, Backdrop, "screens_chart");
        var book = ChartSprites.Book();
        Assert.NotEqual(Vector4.Zero, book.Border);
        sheet.Sliced("book", book, 600, 900);
        sheet.Native("tab on", ChartSprites.Tab(400, 130, true));
        sheet.Native("tab off", ChartSprites.Tab(400, 130, false));
        sheet.Native("fish icon", ChartSprites.FishIcon(80));
        sheet.Native("boat icon", ChartSprites.BoatIcon(80));
        sheet.Native("slot", ChartSprites.Slot(200, 190));
        sheet.Native("band", ChartSprites.IslandBand(880, 110));
        sheet.Native("card", ChartSprites.BoatCard(430, 400));
        sheet.Native("in use", ChartSprites.InUse(200, 64));
        sheet.Native("bar back", ChartSprites.BarBack(600, 40));
        sheet.Native("bar fill", ChartSprites.BarFill(600, 40));
        sheet.Finish();
    }
}
