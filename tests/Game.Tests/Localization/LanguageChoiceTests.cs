/*
 * Checks how the active language is picked from the device language, the font check, the override
 * and an explicit change, and how command-line codes are parsed. The tests set the static hooks of
 * TavLocalization first and call InitFor afterwards, since the choice is made during Init. The
 * base class resets those hooks around each test, so no row sees the settings of another.
 */
using OviGame;

namespace Tidecast.Game.Tests.Localization;

[Collection(LocalizationCollection.Name)]
public class LanguageChoiceTests : LocalizationTestBase
{
    /// <summary>
    /// Device languages without a table of their own, such as Japanese, and an empty name all end
    /// at EN. No table is registered here, so the choice is shown not to depend on a table being
    /// present.
    /// </summary>
    [Theory]
    [InlineData("English", LanguageType.EN)]
    [InlineData("Chinese", LanguageType.CN)]
    [InlineData("ChineseSimplified", LanguageType.CN)]
    [InlineData("ChineseTraditional", LanguageType.CN)]
    [InlineData("French", LanguageType.FR)]
    [InlineData("German", LanguageType.GE)]
    [InlineData("Italian", LanguageType.IT)]
    [InlineData("Russian", LanguageType.RU)]
    [InlineData("Spanish", LanguageType.SP)]
    [InlineData("Portuguese", LanguageType.PT)]
    [InlineData("Thai", LanguageType.TA)]
    [InlineData("Turkish", LanguageType.TK)]
    [InlineData("Japanese", LanguageType.EN)]
    [InlineData("Korean", LanguageType.EN)]
    [InlineData("Dutch", LanguageType.EN)]
    [InlineData("Unknown", LanguageType.EN)]
    [InlineData("", LanguageType.EN)]
    public void Device_language_chooses_the_table(string systemLanguage, LanguageType expected)
    {
        // The mapping is checked directly and then through Init, which must also remember the
        // device name exactly as given.
        Assert.Equal(expected, TavLocalization.GetLanguageAB(systemLanguage));

        InitFor(systemLanguage);
        Assert.Equal(expected, TavLocalization.LanguageType);
        Assert.Equal(systemLanguage, TavLocalization.LoadedSystemLanguage);
    }

    /// <summary>
    /// The fake check refuses every font and records what it was asked. A non-English device must
    /// then end at EN after a single question, with size 1 and the font names in exactly this
    /// order.
    /// </summary>
    [Theory]
    [InlineData("French")]
    [InlineData("ChineseSimplified")]
    [InlineData("Thai")]
    public void Without_a_dynamic_font_only_English_is_chosen(string systemLanguage)
    {
        var asked = new List<(string[] Names, int Size)>();
        TavLocalization.CanCreateDynamicFont = (names, size) =>
        {
            asked.Add((names.ToArray(), size));
            return false;
        };

        InitFor(systemLanguage);

        Assert.Equal(LanguageType.EN, TavLocalization.LanguageType);
        var (askedNames, askedSize) = Assert.Single(asked);
        Assert.Equal(1, askedSize);
        Assert.Equal(["Droid Sans Fallback", "Droid Sans", "Heiti SC", "Helvetica", "华文细黑", "黑体", "宋体", "微软雅黑", "sans-serif"], askedNames);
    }

    [Theory]
    [InlineData("French", LanguageType.TK, "tk")]
    [InlineData("English", LanguageType.CN, "cn")]
    [InlineData("Thai", LanguageType.EN, "one")]
    public void Override_wins_over_the_device_language(string systemLanguage, LanguageType forced, string textOfOne)
    {
        AddTable("EN", """{"LanguageType":"EN","1":"one"}""");
        AddTable("TK", """{"LanguageType":"TK","1":"tk"}""");
        AddTable("CN", """{"LanguageType":"CN","1":"cn"}""");
        AddTable("TA", """{"LanguageType":"TA","1":"ta"}""");
        // Refusing fonts would push a device choice to English, so the TK and CN rows show that
        // the override beats the font check as well as the device language.
        TavLocalization.CanCreateDynamicFont = static (_, _) => false;
        TavLocalization.LanguageOverride = forced;

        InitFor(systemLanguage);

        Assert.Equal(forced, TavLocalization.LanguageType);
        Assert.Equal(textOfOne, TavLocalization.GetText("1"));
    }

    /// <summary>
    /// The override turns the Italian device into English, yet ManualSetLanguage("French") takes
    /// effect while the override is still set. The override therefore governs only the choice made
    /// from the device.
    /// </summary>
    [Fact]
    public void Explicit_language_change_takes_its_argument_and_keeps_the_override_for_the_device_choice()
    {
        AddEnglishAndFrench();
        TavLocalization.LanguageOverride = LanguageType.EN;
        InitFor("Italian");
        Assert.Equal("one", TavLocalization.GetText("1"));

        TavLocalization.ManualSetLanguage("French");

        Assert.Equal(LanguageType.FR, TavLocalization.LanguageType);
        Assert.Equal("French", TavLocalization.LoadedSystemLanguage);
        Assert.Equal("un", TavLocalization.GetText("1"));
    }

    /// <summary>
    /// Case and surrounding spaces do not matter, so " Tk " gives TK. Numbers are refused, although
    /// a plain Enum.TryParse would accept "3" and "42". Each refused code, null included, leaves EN
    /// in the out value.
    /// </summary>
    [Theory]
    [InlineData("EN", true, LanguageType.EN)]
    [InlineData("cn", true, LanguageType.CN)]
    [InlineData(" Tk ", true, LanguageType.TK)]
    [InlineData("GE", true, LanguageType.GE)]
    [InlineData("TA", true, LanguageType.TA)]
    [InlineData("DE", false, LanguageType.EN)]
    [InlineData("English", false, LanguageType.EN)]
    [InlineData("3", false, LanguageType.EN)]
    [InlineData("42", false, LanguageType.EN)]
    [InlineData("", false, LanguageType.EN)]
    [InlineData(null, false, LanguageType.EN)]
    public void Command_line_language_codes(string? code, bool valid, LanguageType expected)
    {
        Assert.Equal(valid, TavLocalization.TryParseLanguageCode(code, out var language));
        Assert.Equal(expected, language);
    }
}
