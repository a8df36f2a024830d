/*
 * Checks what GetText returns for present, missing and undefined ids, and when the tables are
 * loaded or replaced. Most tests register the small English and French pair, in which each
 * language has one id the other lacks, so the answer reveals which table gave it. Tables must be
 * registered before the first Init, lookup or explicit change, as these load them.
 */
using OviGame;

namespace Tidecast.Game.Tests.Localization;

[Collection(LocalizationCollection.Name)]
public class LookupTests : LocalizationTestBase
{
    /// <summary>
    /// Id 2 on a French device is missing from FR and comes from EN as "two"; id 9 is in neither
    /// and comes back marked. The table's own LanguageType entry can be looked up like any text.
    /// </summary>
    [Theory]
    [InlineData("French", "1", "un")]
    [InlineData("French", "3", "trois")]
    [InlineData("French", "2", "two")]             // only English has it: the fallback table answers
    [InlineData("French", "9", "[NoDefine]9")]
    [InlineData("French", "LanguageType", "FR")]
    [InlineData("English", "1", "one")]
    [InlineData("English", "3", "[NoDefine]3")]    // English has no fallback, whatever other tables hold
    [InlineData("English", "1234", "[NoDefine]1234")]
    [InlineData("Italian", "1", "one")]            // no Italian table: English stands in
    [InlineData("Italian", "3", "[NoDefine]3")]
    public void Lookup_with_fallback(string systemLanguage, string id, string expected)
    {
        AddEnglishAndFrench();
        InitFor(systemLanguage);
        Assert.Equal(expected, TavLocalization.GetText(id));
    }

    [Fact]
    public void Missing_chosen_table_keeps_the_chosen_language_and_shows_English()
    {
        AddEnglishAndFrench();
        InitFor("Italian");
        Assert.Equal(LanguageType.IT, TavLocalization.LanguageType);

        // French is loaded first, so that id 3 would still answer "trois" if the change to Italian
        // kept any of the old table.
        InitFor("French");
        TavLocalization.ManualSetLanguage("Italian");
        Assert.Equal(LanguageType.IT, TavLocalization.LanguageType);
        Assert.Equal("one", TavLocalization.GetText("1"));
        Assert.Equal("[NoDefine]3", TavLocalization.GetText("3"));   // nothing of the French table is left
    }

    [Fact]
    public void Without_any_table_the_error_is_logged_and_every_id_is_undefined()
    {
        var errors = new List<string>();
        // The delegate is kept in a variable because the same one must be removed again. The
        // finally block does so even when Init throws, so the sink does not outlive the test.
        Log.Sink sink = (level, message) => { if (level == LogLevel.Error) lock (errors) errors.Add(message); };
        Log.AddSink(sink);
        try
        {
            InitFor("French");
        }
        finally
        {
            Log.RemoveSink(sink);
        }

        Assert.Contains("未检测到语言配置文件", errors);
        Assert.Equal("[NoDefine]1006", TavLocalization.GetText("1006"));
    }

    /// <summary>
    /// No Init is called at first: the lookup itself loads French. A new device language then
    /// changes nothing until Init runs again.
    /// </summary>
    [Fact]
    public void First_lookup_initialises_once_and_a_later_init_reloads()
    {
        AddEnglishAndFrench();
        Host.Platform.SystemLanguage = "French";

        Assert.Equal("un", TavLocalization.GetText("1"));
        Assert.Equal(LanguageType.FR, TavLocalization.LanguageType);

        Host.Platform.SystemLanguage = "English";
        Assert.Equal("un", TavLocalization.GetText("1"));

        TavLocalization.Init();
        Assert.Equal("one", TavLocalization.GetText("1"));
        Assert.Equal(LanguageType.EN, TavLocalization.LanguageType);
    }

    /// <summary>
    /// The base class has cleared the instance, so ManualSetLanguage has to create it, and with the
    /// English fallback too, since "2" is only in EN.
    /// </summary>
    [Fact]
    public void Explicit_change_without_an_instance_creates_one()
    {
        AddEnglishAndFrench();
        TavLocalization.ManualSetLanguage("French");
        Assert.Equal("trois", TavLocalization.GetText("3"));
        Assert.Equal("two", TavLocalization.GetText("2"));
    }

    /// <summary>
    /// Id 3 must be undefined after the change, which shows that French does not linger as a table
    /// or as a fallback.
    /// </summary>
    [Fact]
    public void Change_to_English_drops_the_fallback()
    {
        AddEnglishAndFrench();
        InitFor("French");
        TavLocalization.ManualSetLanguage("English");
        Assert.Equal("[NoDefine]3", TavLocalization.GetText("3"));
        Assert.Equal("one", TavLocalization.GetText("1"));
    }

    [Fact]
    public void A_broken_table_is_an_error_that_reaches_the_caller()
    {
        AddTable("EN", """{"LanguageType":"EN","1":"one"}""");
        // The number 7 stands where a string is required. The English table is sound, yet Init
        // must throw instead of quietly falling back to it.
        AddTable("FR", """{"LanguageType":"FR","1":7}""");
        Host.Platform.SystemLanguage = "French";
        Assert.ThrowsAny<System.Text.Json.JsonException>(TavLocalization.Init);
    }
}
