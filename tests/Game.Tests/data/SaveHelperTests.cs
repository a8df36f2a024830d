/*
 * Checks that SaveHelper.ReadData turns a language table, given as text or as a file path, into an
 * ordered key and text dictionary, and that malformed tables reach the caller as exceptions.
 */
using System.Text.Json;
using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.Data;

public class SaveHelperTests
{
    [Fact]
    public void A_table_text_fills_the_language_data_in_document_order()
    {
        var data = SaveHelper.ReadData("{\"LanguageType\":\"EN\",\"1006\":\"Quit the game?\",\"1000\":\"Next hook in {0}\"}", isFile: false)!;
        Assert.Equal(new[] { "LanguageType", "1006", "1000" }, data.LanguageData.Keys);
        Assert.Equal("Next hook in {0}", data.LanguageData["1000"]);
        // The "LanguageType" key goes into the dictionary like any other and does not fill the
        // property of the same name.
        Assert.Null(data.LanguageType);
    }

    [Fact]
    public void A_file_is_read_and_a_missing_file_gives_none()
    {
        using var dir = new TempDirectory();
        var path = Path.Combine(dir.Path, "CN.json");
        File.WriteAllText(path, "{\"1003\":\"给我们评分\"}");
        Assert.Equal("给我们评分", SaveHelper.ReadData(path)!.LanguageData["1003"]);
        Assert.Null(SaveHelper.ReadData(Path.Combine(dir.Path, "missing.json")));
    }

    [Theory]
    [InlineData("{\"1000\":")]
    [InlineData("[\"a\"]")]
    [InlineData("{\"1000\":5}")]
    public void Malformed_tables_throw_to_the_caller(string text) =>
        Assert.ThrowsAny<Exception>(() => SaveHelper.ReadData(text, isFile: false));

    /// <summary>
    /// ThrowsAny accepts types derived from JsonException, which Throws would reject.
    /// </summary>
    [Fact]
    public void Malformed_json_is_a_json_error() =>
        Assert.ThrowsAny<JsonException>(() => SaveHelper.ReadData("{", isFile: false));
}
