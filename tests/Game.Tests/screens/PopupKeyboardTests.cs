using OviGame;

namespace Tidecast.Game.Tests.screens;

/// <summary>The reward popups from the keyboard: the confirm keys take the plain way out, a video only on purpose.</summary>
[Collection(PopupFixture.Collection)]
public class PopupKeyboardTests : IDisposable
{
    readonly PopupFixture f = new();
    readonly List<bool> answers = new();

    public PopupKeyboardTests() => f.Root.AddComponent<KeyboardScope>();

    public void Dispose() => f.Dispose();

    BaseContext Open(string kind) => f.Open(kind, answers.Add);

    KeyboardNavigation Navigation => KeyboardNavigation.Of(f.Host.Runtime);

    public static IEnumerable<object[]> Cases()
    {
        // The popups with a plain collect button hold it back for two seconds; the hooks and gift offers have none,
        // and their confirm key declines at once.
        foreach (var key in new[] { Key.Space, Key.Enter })
        {
            yield return new object[] { "win", key, true };
            yield return new object[] { "newfish", key, true };
            yield return new object[] { "offline", key, true };
            yield return new object[] { "nohooks", key, false };
            yield return new object[] { "giftcoin", key, false };
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_confirm_keys_close_a_popup_plainly_and_never_start_its_video(string kind, Key key, bool collectWaits)
    {
        var context = Open(kind);
        f.Host.RunSeconds(0.4f);
        f.Host.PressKey(key);
        if (collectWaits)
        {
            // Before the collect button shows, the keys do nothing at all: the offer stays on screen.
            Assert.Same(context, f.Stack.PeekOrNull());
            f.Host.RunSeconds(1f);
            f.Host.PressKey(key);
            Assert.Same(context, f.Stack.PeekOrNull());
            f.Host.RunSeconds(0.8f);
            f.Host.PressKey(key);
        }
        Assert.Null(f.Stack.PeekOrNull());
        f.Host.RunSeconds(0.5f);
        Assert.Equal(new[] { false }, answers);
        Assert.Equal(0, f.Ads.RewardedShown);
    }

    [Theory]
    [InlineData("win")]
    [InlineData("newfish")]
    [InlineData("giftcoin")]
    public void Tab_onto_the_video_button_and_Enter_starts_the_video(string kind)
    {
        Open(kind);
        f.Host.RunSeconds(2.5f);
        for (int i = 0; i < 6 && Navigation.Focused?.SceneObject.Name != "video_btn"; i++) f.Host.PressKey(Key.Tab);
        Assert.Equal("video_btn", Navigation.Focused?.SceneObject.Name);

        // Space is still the plain way out, whatever has the focus; only Enter presses the focused video button.
        f.Host.PressKey(Key.Enter);
        Assert.Equal(1, f.Ads.RewardedShown);
        f.Ads.Reward();
        f.Host.RunSeconds(0.5f);
        Assert.Equal(new[] { true }, answers);
    }

    [Fact]
    public void Space_with_the_focus_on_the_video_button_still_collects_plainly()
    {
        Open("win");
        f.Host.RunSeconds(2.5f);
        for (int i = 0; i < 6 && Navigation.Focused?.SceneObject.Name != "video_btn"; i++) f.Host.PressKey(Key.Tab);
        Assert.Equal("video_btn", Navigation.Focused?.SceneObject.Name);
        f.Host.PressKey(Key.Space);
        f.Host.RunSeconds(0.5f);
        Assert.Equal(new[] { false }, answers);
        Assert.Equal(0, f.Ads.RewardedShown);
    }

    [Fact]
    public void The_keys_reach_only_the_popup_on_top()
    {
        var below = Open("win");
        f.Host.RunSeconds(2.5f);
        var above = Open("nohooks");
        f.Host.RunSeconds(0.4f);
        for (int i = 0; i < 4; i++)
        {
            f.Host.PressKey(Key.Tab);
            Assert.True(Navigation.Focused!.Node.IsChildOf(f.Root.Find("FreeStuffView")!.Node), Navigation.Focused.Node.Path);
        }
        f.Host.PressKey(Key.Space);
        Assert.Same(below, f.Stack.PeekOrNull());
        f.Host.RunSeconds(0.5f);
        Assert.Equal(new[] { false }, answers);
        Assert.NotSame(above, f.Stack.PeekOrNull());
    }
}
