/*
 * Covers how a window size is read from text and how it is kept in a file between runs. Parsing
 * either gives a size or refuses with the default value, while the store answers unusable content
 * with null, or with false for the fullscreen flag, instead of throwing. Store tests work on a
 * file in a temporary directory.
 */
namespace Tidecast.Engine.Raylib.Tests.Window;

public sealed class WindowSizeTests
{
    /// <summary>
    /// The separator may be x in either case, × or *, and spaces around the whole text are ignored.
    /// </summary>
    [Theory]
    [InlineData("540x960", 540, 960)]
    [InlineData("1080X1920", 1080, 1920)]
    [InlineData(" 720×1280 ", 720, 1280)]
    [InlineData("400*800", 400, 800)]
    public void Sizes_parse_from_the_command_line(string text, int w, int h)
    {
        Assert.True(WindowSize.TryParse(text, out var size));
        Assert.Equal(new WindowSize(w, h), size);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("540")]
    [InlineData("x960")]
    [InlineData("540x")]
    [InlineData("-540x960")]
    [InlineData("540x960x2")]
    [InlineData("5.5x9")]
    [InlineData("10x10")]          // too small to be a window
    [InlineData("99999x960")]      // larger than any texture
    [InlineData("540 x 960 px")]
    public void Anything_else_is_refused(string? text)
    {
        Assert.False(WindowSize.TryParse(text, out var size));
        // A refused text must leave default in the out value, not a half-parsed size such as 540 ×
        // 0.
        Assert.Equal(default, size);
    }

    [Fact]
    public void The_size_survives_a_save_and_load()
    {
        var file = Path.Combine(TestImages.TempDir(), WindowSizeStore.FileName);
        var store = new WindowSizeStore(file);
        // Nothing has been saved yet: a missing file means no size, not an error.
        Assert.Null(store.Load());
        store.Save(new WindowSize(612, 1088));
        // A second store on the same path shows that the size came from the disk and not from the
        // first store's memory.
        Assert.Equal(new WindowSize(612, 1088), new WindowSizeStore(file).Load());
        store.Save(new WindowSize(5, 5));   // not a size to remember: the old one stays
        Assert.Equal(new WindowSize(612, 1088), store.Load());
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[540, 960]")]
    [InlineData("{\"width\": 540}")]
    [InlineData("{\"width\": \"540\", \"height\": 960}")]
    [InlineData("{\"width\": 1e9, \"height\": 960}")]
    [InlineData("{\"width\": 20, \"height\": 20}")]
    [InlineData("{\"width\": 540, \"height\": 960, \"width\": 600}")]   // a key twice
    public void A_damaged_file_gives_no_size_rather_than_an_error(string content)
    {
        var file = Path.Combine(TestImages.TempDir(), WindowSizeStore.FileName);
        File.WriteAllText(file, content);
        // Being valid JSON is not enough: an array, a missing height, a width in quotes and sizes
        // out of range all give null.
        Assert.Null(new WindowSizeStore(file).Load());
    }

    [Theory]
    [InlineData("{\"width\": 540, \"height\": 960, \"fullscreen\": true}", true)]
    [InlineData("{\"width\": 540, \"height\": 960, \"fullscreen\": false}", false)]
    [InlineData("{\"width\": 540, \"height\": 960}", false)]
    [InlineData("{\"width\": 540, \"height\": 960, \"fullscreen\": \"yes\"}", false)]
    [InlineData("{\"fullscreen\": 1}", false)]
    [InlineData("not json", false)]
    public void Fullscreen_is_remembered_only_when_the_file_says_so_plainly(string content, bool fullscreen)
    {
        var file = Path.Combine(TestImages.TempDir(), WindowSizeStore.FileName);
        File.WriteAllText(file, content);
        // Only a JSON true counts; "yes", 1, a missing key and unreadable text all mean windowed.
        Assert.Equal(fullscreen, new WindowSizeStore(file).LoadFullscreen());
    }
}
