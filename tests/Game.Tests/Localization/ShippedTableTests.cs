/*
 * Compares the embedded translation tables with each other and with the ids, formats and record
 * names the code relies on. Most checks read a table straight from its embedded resource through
 * Table or Texts, so they need no registered resources and no chosen language; only the last test
 * goes through registration, Init and GetText as the game does. English is the reference: the
 * code's ids must be in it, and the other tables must hold the same ids. The per-language tests
 * take their cases from the LanguageType enum.
 */
using System.Text;
using OviGame;

namespace Tidecast.Game.Tests.Localization;

/// <summary>The tables that ship with the game: complete, well-formed and in the right script.</summary>
[Collection(LocalizationCollection.Name)]
public class ShippedTableTests : LocalizationTestBase
{
    /// <summary>Ids the code looks up itself.</summary>
    static readonly string[] CodeIds = ["1000", "1001", "1002", "1003", "1006", .. ErrorTexts.EnglishTexts.Keys];

    /// <summary>Ids whose text is a format, with the number of values each takes.</summary>
    static readonly Dictionary<string, int> Formats = new()
    {
        ["1000"] = 1, [ErrorTexts.SaveUnreadableHelp] = 1, [FishChartView.CollectionTextId] = 2, [BoatChartItem.UnlockTextId] = 1,
        [SettingView.VersionTextId] = 1, [InviteView.TickerTextId] = 2, [RecordNames.UnlockDepthTextId] = 1,
        [PercentText.FormatTextId] = 1, [ErrorTexts.ReportSaved] = 1, [ErrorTexts.ReportFailed] = 1,
    };

    /// <summary>
    /// A new enum member becomes a case of the tests fed from here by itself. The script test and
    /// the device-language test list their languages by hand and need a new row each.
    /// </summary>
    public static TheoryData<LanguageType> Languages => new(Enum.GetValues<LanguageType>());

    static Dictionary<string, string> Table(LanguageType code)
        => TavLocalizationData.Parse(TavLocalizationTables.ReadEmbedded(TavLocalization.ResourcePrefix + code)).LanguageData;

    /// <summary>
    /// Drops the entry that names the language, since it is no text to translate. Left in, its
    /// value "CN" would fail the script check for want of a Chinese character.
    /// </summary>
    static Dictionary<string, string> Texts(LanguageType code)
    {
        var texts = Table(code);
        texts.Remove("LanguageType");
        return texts;
    }

    [Fact]
    public void There_is_exactly_one_table_per_language_code()
    {
        // Sorting both sides makes the comparison independent of order, while a missing, surplus
        // or repeated table name still fails it.
        var expected = Enum.GetNames<LanguageType>().Select(n => TavLocalization.ResourcePrefix + n).Order();
        Assert.Equal(expected, TavLocalizationTables.EmbeddedNames().Order());
    }

    [Fact]
    public void English_holds_every_id_the_code_looks_up()
    {
        var english = Texts(LanguageType.EN);
        Assert.All(CodeIds, id => Assert.Contains(id, english.Keys));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Table_is_strict_utf8_json_that_names_its_own_language_first(LanguageType code)
    {
        var bytes = TavLocalizationTables.ReadEmbeddedBytes(TavLocalization.ResourcePrefix + code);
        // The decoded string is not needed: the strict decoder throws on a malformed byte, which
        // fails the test, where a default one would quietly put U+FFFD in its place.
        new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);

        // Table and not Texts, because Texts has already removed the entry checked here.
        var table = Table(code);
        var first = table.First();
        Assert.Equal("LanguageType", first.Key);
        Assert.Equal(code.ToString(), first.Value);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Table_has_exactly_the_english_ids(LanguageType code)
    {
        var english = Texts(LanguageType.EN).Keys.ToHashSet();
        var ids = Texts(code).Keys.ToHashSet();
        Assert.Empty(english.Except(ids));   // a forgotten translation
        Assert.Empty(ids.Except(english));   // an id English lacks
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Texts_are_not_empty_and_only_formats_hold_placeholders(LanguageType code)
    {
        foreach (var (id, text) in Texts(code))
        {
            Assert.False(string.IsNullOrWhiteSpace(text), $"{code} {id} is empty");
            Assert.Equal(text.Trim(), text);
            // Formats may hold braces; Every_format_shows_each_of_its_values covers them. An id
            // that gains a placeholder must be added to Formats, or it fails just below.
            if (Formats.ContainsKey(id)) continue;
            Assert.DoesNotContain('{', text);
            Assert.DoesNotContain('}', text);
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_format_shows_each_of_its_values(LanguageType code)
    {
        foreach (var (id, count) in Formats)
        {
            // Each value gets its own marker, so with a count of 2 a text that uses {0} twice and
            // forgets {1} lacks "<value1>" and fails. An index beyond the count, such as {1} with
            // one value, makes string.Format throw.
            var values = Enumerable.Range(0, count).Select(i => (object)("<value" + i + ">")).ToArray();
            var shown = string.Format(Texts(code)[id], values);
            foreach (var v in values) Assert.Contains((string)v, shown);
            // A doubled brace in the text comes out of string.Format as a single one and is caught
            // here.
            Assert.DoesNotContain('{', shown);
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Free_hook_text_takes_the_waiting_time(LanguageType code)
    {
        var format = Texts(code)["1000"];
        // Asks for the bare placeholder, so a variant with a format part, such as {0:c}, does not
        // pass.
        Assert.Contains("{0}", format);
        var shown = string.Format(format, "04:59");
        Assert.Contains("04:59", shown);
        Assert.DoesNotContain('{', shown);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_unreadable_save_text_names_the_folder(LanguageType code)
    {
        // Plain replacement fills only the exact "{0}", so any other opening brace in the text
        // survives and fails the last check.
        var shown = Texts(code)[ErrorTexts.SaveUnreadableHelp].Replace("{0}", "/home/player/.local/share/Tidecast/json");
        Assert.Contains("/home/player/.local/share/Tidecast/json", shown);
        Assert.DoesNotContain('{', shown);
    }

    [Fact]
    public void Every_fish_map_and_boat_of_the_shipped_tables_is_named_in_english_as_the_tables_name_it()
    {
        using var dir = new TempDirectory();
        // No bundle text is passed, so the host registers the shipped tables and boots them on an
        // empty folder.
        var data = new Tidecast.Game.Tests.Support.GameDataHost(dir.Path).Launch();
        var english = Texts(LanguageType.EN);
        // The second element of each pair takes its name from the property read; the first comes
        // from a call and stays Item1.
        var named = data.fishDataList.Select(f => (RecordNames.TextIdOf(f), f.name))
            .Concat(data.mapDataList.Select(m => (RecordNames.TextIdOf(m), m.name)))
            .Concat(data.boatDataList.Select(b => (RecordNames.TextIdOf(b), b.name)))
            .ToList();
        // Ids must differ across all three kinds of record: a fish and a map sharing one id fail
        // even if their names are equal.
        Assert.Equal(named.Count, named.Select(n => n.Item1).Distinct().Count());
        // Soft hyphens only mark where a long name may break.
        Assert.All(named, n => Assert.Equal(n.name, english.GetValueOrDefault(n.Item1)?.Replace("\u00AD", "")));
    }

    [Fact]
    public void The_error_texts_built_into_the_code_are_the_english_tables()
    {
        var english = Texts(LanguageType.EN);
        // Goes one way only: a built-in text must have an equal English entry, and a missing id
        // throws and fails too, but English may hold further ids.
        Assert.All(ErrorTexts.EnglishTexts, kv => Assert.Equal(english[kv.Key], kv.Value));
    }

    [Theory]
    [InlineData(LanguageType.CN, "CJK")]
    [InlineData(LanguageType.TA, "Thai")]
    [InlineData(LanguageType.RU, "Cyrillic")]
    [InlineData(LanguageType.EN, "Latin")]
    [InlineData(LanguageType.FR, "Latin")]
    [InlineData(LanguageType.GE, "Latin")]
    [InlineData(LanguageType.IT, "Latin")]
    [InlineData(LanguageType.SP, "Latin")]
    [InlineData(LanguageType.PT, "Latin")]
    [InlineData(LanguageType.TK, "Latin")]
    public void Every_text_is_written_in_the_language_script(LanguageType code, string script)
    {
        foreach (var (id, text) in Texts(code))
        {
            // A text of no words (how a percentage is written) belongs to no script.
            if (!System.Text.RegularExpressions.Regex.Replace(text, @"\{\d+\}", "").Any(char.IsLetter)) continue;
            bool hasCjk = text.Any(c => c is >= '\u4E00' and <= '\u9FFF');
            bool hasThai = text.Any(c => c is >= '\u0E00' and <= '\u0E7F');
            bool hasCyrillic = text.Any(c => c is >= '\u0400' and <= '\u04FF');
            // One character of the named script is enough, and Latin letters beside it are
            // allowed, so a Chinese text may contain "OK". Latin itself is judged only by the
            // absence of the other three.
            bool ok = script switch
            {
                "CJK" => hasCjk && !hasThai && !hasCyrillic,
                "Thai" => hasThai && !hasCjk && !hasCyrillic,
                "Cyrillic" => hasCyrillic && !hasCjk && !hasThai,
                _ => !hasCjk && !hasThai && !hasCyrillic,
            };
            Assert.True(ok, $"{code} {id} \"{text}\" is not {script}");
        }
    }

    [Theory]
    [InlineData("English", "EN")]
    [InlineData("ChineseTraditional", "CN")]
    [InlineData("French", "FR")]
    [InlineData("German", "GE")]
    [InlineData("Italian", "IT")]
    [InlineData("Russian", "RU")]
    [InlineData("Spanish", "SP")]
    [InlineData("Portuguese", "PT")]
    [InlineData("Thai", "TA")]
    [InlineData("Turkish", "TK")]
    [InlineData("Japanese", "EN")]
    public void Registered_tables_answer_lookups_in_the_device_language(string systemLanguage, string code)
    {
        TavLocalizationTables.Register(Host.Runtime.Resources);
        // The tables are registered first so that Init can find the one for the device language.
        // Japanese has no table of its own in these rows and expects the English one.
        InitFor(systemLanguage);

        var expected = Texts(Enum.Parse<LanguageType>(code));
        Assert.Equal(code, TavLocalization.LanguageType.ToString());
        Assert.All(expected, pair => Assert.Equal(pair.Value, TavLocalization.GetText(pair.Key)));
    }
}
