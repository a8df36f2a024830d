/*
 * Opens a plain win popup, waits out the two seconds before its collect button shows, and
 * collects.
 */
namespace Tidecast.Game.Tests.screens;

[Collection(PopupFixture.Collection)]
public class PopupSmokeTests : IDisposable
{
    readonly PopupFixture f = new();
    public void Dispose() => f.Dispose();

    [Fact]
    public void Win_popup_opens_and_collects()
    {
        bool? answer = null;
        f.Stack.Push(new WinViewContext(1234, false, a => answer = a));
        f.Host.RunSeconds(2.1f);
        Assert.Equal("1,234", f.Text("WinView", "bg/box/Text"));
        f.Tap("WinView", "bg/btn");
        f.Host.RunSeconds(0.4f);
        // A null answer fails too, so this also proves the callback ran.
        Assert.False(answer);
    }
}
