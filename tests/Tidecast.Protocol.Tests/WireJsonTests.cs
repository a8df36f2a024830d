/*
 * Checks how a game data record is written as JSON and read back. Quotes, backslashes and control
 * characters below a space are escaped; other text, such as U+007F, U+2028 or an emoji, stays as
 * it is, and half a surrogate pair becomes U+FFFD. Most checks compare whole documents, so field
 * order and spacing count too, and both ToJson and a writer with the shared options must give the
 * same text.
 */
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
            // The version and timestamp were not set, yet they must be written as 0.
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

    [Fact]
    public void Long_texts_of_every_kind_of_character_are_written_as_the_rule_says_wherever_the_escapes_fall()
    {
        // The fixed seed repeats the same texts within a given runtime, so a failing round can be
        // replayed.
        var random = new Random(24);
        // The last two are the halves of one emoji, drawn separately, so the texts hold whole
        // pairs as well as lone and reversed halves.
        char[] kinds = ['a', 'Z', ' ', '\'', '"', '\\', '\n', '\t', '\u0001', '\u001f', 'é', '漁', '\u2028', '\ud83d', '\ude00'];
        for (int round = 0; round < 300; round++)
        {
            var text = new StringBuilder();
            // The first 100 rounds stay below 40 characters; the later ones reach 2999, so that
            // escapes fall at many positions in long texts.
            int length = random.Next(0, round < 100 ? 40 : 3000);
            for (int i = 0; i < length; i++) text.Append(kinds[random.Next(kinds.Length)]);
            if (random.Next(3) == 0) text.Append("['[{\"Version\":1,\"Coin\":100}]']");
            string value = text.ToString();
            var expected = new StringBuilder();
            for (int i = 0; i < value.Length; i++)
            {
                char c = value[i];
                // A whole pair is copied and its second half skipped. With two high halves before
                // a low one, the first becomes U+FFFD and the other two stay a pair.
                if (char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1])) expected.Append(c).Append(value[++i]);
                else if (char.IsSurrogate(c)) expected.Append('\ufffd');
                else expected.Append(c switch
                {
                    '"' => "\\\"", '\\' => "\\\\", '\n' => "\\n", '\t' => "\\t",
                    < ' ' => $"\\u{(int)c:X4}",
                    _ => c.ToString(),
                });
            }
            string json = new GameDataModel { game_id = "g", user_id = "u", data = value }.ToJson();
            Assert.Equal("{\"game_id\":\"g\",\"user_id\":\"u\",\"version\":0,\"data\":\"" + expected + "\",\"timestamp\":0}", json);
            Assert.Equal(json, Compact(new GameDataModel { game_id = "g", user_id = "u", data = value }));
        }
    }

    // The server writes its answers into a buffer with the same writer options.
    static string Compact(GameDataModel model)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        // Disposing the writer flushes it, so this must end before the buffer is read.
        using (var w = new System.Text.Json.Utf8JsonWriter(buffer, WireJson.WriterOptions)) model.WriteTo(w);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
