using System.Text;

namespace Tidecast.Protocol.Tests;

public class WireJsonTests
{
    // What a string holds, and how the record writes it between its quotes.
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("['[{\"MapId\":\"100\"}]','[]']", "['[{\\\"MapId\\\":\\\"100\\\"}]','[]']")]
    [InlineData("back\\slash", "back\\\\slash")]
    [InlineData("it's <b>&amp;+`/", "it's <b>&amp;+`/")]
    [InlineData("line\nfeed\ttab\rcr\bbs\fff", "line\\nfeed\\ttab\\rcr\\bbs\\fff")]
    [InlineData("\u0000\u0001\u001f\u007f", "\\u0000\\u0001\\u001F\u007f")]
    [InlineData("pêche 漁 ปลา 😀 \u2028\u00a0", "pêche 漁 ปลา 😀 \u2028\u00a0")]
    public void A_record_escapes_only_what_JSON_requires_and_reads_back_the_same(string value, string written)
    {
        foreach (var json in new[]
                 {
                     new GameDataModel { game_id = "g", user_id = "u", data = value }.ToJson(),
                     Compact(new GameDataModel { game_id = "g", user_id = "u", data = value }),
                 })
        {
            Assert.Equal("{\"game_id\":\"g\",\"user_id\":\"u\",\"version\":0,\"data\":\"" + written + "\",\"timestamp\":0}", json);
            Assert.True(GameDataModel.TryParse(Encoding.UTF8.GetBytes(json), out var back, out string error), error);
            Assert.Equal(value, back.data);
        }
    }

    [Fact]
    public void A_lone_surrogate_is_written_as_the_replacement_character_not_as_broken_text()
    {
        string json = new GameDataModel { data = "a\ud800b" }.ToJson();
        Assert.Contains("\"data\":\"a\ufffdb\"", json);
        Assert.True(GameDataModel.TryParse(Encoding.UTF8.GetBytes(json), out var back, out _));
        Assert.Equal("a\ufffdb", back.data);
    }

    // The server writes its answers into a buffer with the same writer options.
    static string Compact(GameDataModel model)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var w = new System.Text.Json.Utf8JsonWriter(buffer, WireJson.WriterOptions)) model.WriteTo(w);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
