/*
 * Lays sprites out in rows and checks that each one is visible in a page's screenshot. The public
 * placing methods all go through Place, which opens a page when needed, draws on it and records
 * the piece's box; a full page is shot, checked against those boxes and dropped. The caller must
 * end with Finish, or the last page is neither shot nor checked.
 */
using Tidecast.Engine;

namespace Tidecast.Tests;

/// <summary>
/// Interface pieces laid out on the game's canvas left to right in rows, as many pages as they need ("hud.png",
/// "hud_2.png"…); each page is shot by the window and every piece on it must have drawn something. Sizes are canvas
/// units (1080 across the window).
/// </summary>
sealed class UiSheet
{
    const float Margin = 30, Gap = 30, PageWidth = 1080, PageHeight = 1920;
    readonly GameWindow window;
    readonly Color backdrop;
    readonly string stem;
    readonly List<(string Name, float X, float Y, float W, float H)> boxes = new();
    ArtPage? page;
    int pageNumber;
    float x = Margin, y = Margin, rowHeight;

    public UiSheet(GameWindow window, Color backdrop, string stem)
    {
        this.window = window;
        this.backdrop = backdrop;
        this.stem = stem;
    }

    public void Native(string name, Sprite sprite) => Place(name, sprite, sprite.Width, sprite.Height, native: true, sliced: false);

    public void Stretched(string name, Sprite sprite, float width, float height) => Place(name, sprite, width, height, native: false, sliced: false);

    public void Sliced(string name, Sprite sprite, float width, float height) => Place(name, sprite, width, height, native: false, sliced: true);

    /// <summary>
    /// Does nothing at the start of a row, so a call right after an automatic page break leaves no
    /// empty row.
    /// </summary>
    public void NextRow()
    {
        if (x == Margin) return;
        x = Margin;
        y += rowHeight + Gap;
        rowHeight = 0;
    }

    /// <summary>
    /// The row wraps before the page is tested, since wrapping moves y down. Two pieces 500 wide:
    /// the first leaves x at 560, the second would end at 1060, past 1050, and starts a new row.
    /// </summary>
    void Place(string name, Sprite sprite, float width, float height, bool native, bool sliced)
    {
        if (x + width > PageWidth - Margin) NextRow();
        // With no page open the height is not tested, so a piece too tall for any page is still
        // placed.
        if (page != null && y + height > PageHeight - Margin) ShootPage();
        page ??= new ArtPage(window, backdrop);
        // Positions go to the page in pixels, whereas sizes and the recorded boxes stay in canvas
        // units.
        float px = x / ArtPage.CanvasUnitsPerPixel, py = y / ArtPage.CanvasUnitsPerPixel;
        if (native) page.Image(sprite, px, py);
        else page.Image(sprite, px, py, width, height, sliced);
        boxes.Add((name, x, y, width, height));
        x += width + Gap;
        rowHeight = Math.Max(rowHeight, height);
    }

    void ShootPage()
    {
        pageNumber++;
        string file = pageNumber == 1 ? stem + ".png" : $"{stem}_{pageNumber}.png";
        using (var picture = page!.Shoot(Path.Combine(ArtPictureTests.Folder, file)))
        {
            float k = ArtPage.CanvasUnitsPerPixel;
            foreach (var (name, bx, by, bw, bh) in boxes)
                Assert.True(ArtPage.Drew(picture, page.Blank, (int)(bx / k), (int)(by / k), (int)((bx + bw) / k), (int)((by + bh) / k)), $"{name} drew nothing on {file}");
        }
        // Disposed only after the checks, which compare the picture with the page's Blank.
        page.Dispose();
        page = null;
        boxes.Clear();
        x = Margin;
        y = Margin;
        rowHeight = 0;
    }

    /// <summary>Shoots the last page.</summary>
    public void Finish()
    {
        if (page != null) ShootPage();
    }
}
