/*
 * Pins down how LocaleLanguage turns a POSIX locale into a language name, and which environment
 * variable supplies that locale. Both tests are tables over pure string input, so the machine's
 * own locale has no influence.
 */
namespace Tidecast.Engine.Raylib.Tests.Platform;

public sealed class LocaleLanguageTests
{
    /// <summary>
    /// Encoding and modifier suffixes do not change the result. The region matters for Chinese: CN
    /// and SG give simplified, TW and HK traditional, and a bare "zh" plain "Chinese". An unlisted
    /// code yields "Unknown" rather than an error.
    /// </summary>
    [Theory]
    [InlineData("en_US.UTF-8", "English")]
    [InlineData("en_GB", "English")]
    [InlineData("fr_FR.UTF-8", "French")]
    [InlineData("fr_CA", "French")]
    [InlineData("de_DE@euro", "German")]
    [InlineData("it_IT.utf8", "Italian")]
    [InlineData("ru_RU.KOI8-R", "Russian")]
    [InlineData("es_MX.UTF-8", "Spanish")]
    [InlineData("pt_BR.UTF-8", "Portuguese")]
    [InlineData("pt_PT", "Portuguese")]
    [InlineData("th_TH.UTF-8", "Thai")]
    [InlineData("tr_TR.UTF-8", "Turkish")]
    [InlineData("ja_JP.UTF-8", "Japanese")]
    [InlineData("ko_KR.EUC-KR", "Korean")]
    [InlineData("zh_CN.UTF-8", "ChineseSimplified")]
    [InlineData("zh_SG", "ChineseSimplified")]
    [InlineData("zh_TW.UTF-8", "ChineseTraditional")]
    [InlineData("zh_HK.Big5-HKSCS", "ChineseTraditional")]
    [InlineData("zh", "Chinese")]
    [InlineData("nb_NO.UTF-8", "Norwegian")]
    [InlineData("sr_RS@latin", "SerboCroatian")]
    [InlineData("C", "English")]
    [InlineData("POSIX", "English")]
    [InlineData("C.UTF-8", "English")]
    [InlineData("xx_YY", "Unknown")]
    public void Locales_name_their_language(string locale, string expected)
    {
        Assert.Equal(expected, LocaleLanguage.FromLocale(locale));
    }

    [Theory]
    [InlineData("de_DE.UTF-8", "fr_FR.UTF-8", "es_ES.UTF-8", "German")]   // LC_ALL overrides everything
    [InlineData(null, "fr_FR.UTF-8", "es_ES.UTF-8", "French")]           // then the messages category
    [InlineData("", "", "th_TH.UTF-8", "Thai")]                           // then LANG
    [InlineData(null, null, null, "English")]                             // nothing set
    public void The_posix_order_of_variables_is_followed(string? lcAll, string? lcMessages, string? lang, string expected)
    {
        // Replaces the real environment with the row's values. An empty string counts as unset, as
        // null does, so the third row falls through to LANG.
        string? Env(string name) => name switch { "LC_ALL" => lcAll, "LC_MESSAGES" => lcMessages, "LANG" => lang, _ => null };
        Assert.Equal(expected, LocaleLanguage.FromEnvironment(Env));
    }
}
