/*
 * Pins what TavLocalizationData.Parse accepts: one flat JSON object whose values are strings, kept
 * in order in LanguageData. The listed malformed, nested, non-string or duplicate inputs must
 * throw.
 */
using System.Text.Json;
using OviGame;

namespace Tidecast.Game.Tests.Localization;

public class TavLocalizationDataTests
{
    [Fact]
    public void Reading_keeps_every_member_in_document_order_and_leaves_the_code_field_alone()
    {
        var data = TavLocalizationData.Parse("""{ "LanguageType": "RU", "1006": "Выйти?", "1000": "через {0}", "": "x" }""");

        Assert.Equal(["LanguageType", "1006", "1000", ""], data.LanguageData.Keys);
        Assert.Equal(["RU", "Выйти?", "через {0}", "x"], data.LanguageData.Values);
        // "LanguageType" is stored as an ordinary table entry, so the property of that name stays
        // null.
        Assert.Null(data.LanguageType);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("""{"1":"a",}""")]
    [InlineData("""{"1":"a"} {"2":"b"}""")]
    [InlineData("[]")]
    [InlineData("\"text\"")]
    [InlineData("null")]
    [InlineData("""{"1":5}""")]
    [InlineData("""{"1":null}""")]
    [InlineData("""{"1":{"2":"b"}}""")]
    [InlineData("""{"LanguageType":["EN"]}""")]
    [InlineData("""{"1":"a","1":"b"}""")]
    public void Malformed_tables_are_errors(string text)
    {
        // ThrowsAny also accepts subclasses, such as the derived exception System.Text.Json throws
        // on bad syntax.
        Assert.ThrowsAny<JsonException>(() => TavLocalizationData.Parse(text));
    }
}
