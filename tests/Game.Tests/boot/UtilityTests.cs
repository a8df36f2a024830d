/*
 * Checks the text, random, cipher and platform helpers of Utility, together with the rule for
 * bundle keys. The pure helpers are driven by tables of inputs and exact results. Helpers that
 * draw from the engine's random source or reach the platform need a HeadlessHost built first: its
 * seed makes the draws repeatable, and its Platform records opened addresses, toasts and the
 * clipboard. Surnames are tested in both ways, with scripted draws for exact results and with the
 * engine's source for their general shape.
 */
using System.Text.RegularExpressions;

namespace Tidecast.Game.Tests.Boot;

public class UtilityTests
{
    /// <summary>
    /// The digits beyond maxLength decide the unit, in groups of three rounded up. 1234567 has
    /// seven digits: at length 3 four are too many, so two groups go and 1.2M is left; at length 6
    /// one is too many, so one group goes and 1,234.5K is left. The decimal is cut and not rounded
    /// (1999 gives 1.9K), and a zero decimal is dropped (1000 gives 1K).
    /// </summary>
    [Theory]
    [InlineData(999L, 3, false, "999")]
    [InlineData(1000L, 3, true, "1K")]
    [InlineData(1234L, 3, false, "1K")]
    [InlineData(1234L, 3, true, "1.2K")]
    [InlineData(1999L, 3, true, "1.9K")]
    [InlineData(1234567L, 3, true, "1.2M")]
    [InlineData(1234567L, 6, true, "1,234.5K")]
    [InlineData(123456L, 6, true, "123,456")]
    [InlineData(123456789L, 3, true, "123.4M")]
    [InlineData(987654321012L, 3, true, "987.6B")]
    [InlineData(9223372036854775807L, 3, true, "9.2S")]
    [InlineData(1234567L, 7, true, "1,234,567")]
    [InlineData(12345678901234L, 3, true, "12.3T")]
    [InlineData(1234567890123456L, 3, true, "1.2Q")]
    [InlineData(1500L, 3, false, "1K")]
    [InlineData(0L, 3, true, "0")]
    [InlineData(-1234L, 3, true, "-1.2K")]
    public void Money_is_shortened_by_the_digits_that_are_too_many(long num, int maxLength, bool withDecimal, string expected) =>
        Assert.Equal(expected, Utility.FormatMoneyString(num, maxLength, withDecimal));

    /// <summary>
    /// Hours are dropped, not carried into the minutes: 3725 s is 62 minutes and 5 seconds and
    /// shows as 02:05.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(600, "10:00")]
    [InlineData(3599, "59:59")]
    [InlineData(3725, "02:05")]
    public void Format_time_shows_minutes_and_seconds(int seconds, string expected) =>
        Assert.Equal(expected, Utility.GetFormatTime(seconds));

    [Fact]
    public void Real_time_uses_the_zone_offset_of_1970_for_every_date()
    {
        // A zone one hour ahead in 1970, with summer time from 2000 on: the summer offset is not applied.
        var summer = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(new DateTime(2000, 1, 1), DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 1));
        var zone = TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(1), "test", "test", "test summer", new[] { summer });

        // Second 0 is midnight UTC, shown one hour later by the base offset. The July date below
        // lies in the zone's summer period, where the full offset would give 02:00 instead of
        // 01:00.
        Assert.Equal("01-01 01:00:00", Utility.GetRealTime(0, "MM-dd HH:mm:ss", zone));
        Assert.Equal("07-01 01:00:00", Utility.GetRealTime(1782864000, "MM-dd HH:mm:ss", zone));   // 2026-07-01 00:00 UTC
        Assert.Equal("2026/07/01", Utility.GetRealTime(1782864000, "yyyy/MM/dd", zone));
    }

    /// <summary>Integer draws replayed in order; each must lie in the range asked for.</summary>
    static Func<int, int, int> Script(params int[] draws)
    {
        // Captured by the returned function, so each script keeps its own position. Asking for
        // more draws than the array holds throws and fails the test.
        int next = 0;
        return (a, b) =>
        {
            int v = draws[next++];
            // The upper bound b is exclusive, as the generator asks for it, hence b - 1 for the
            // inclusive check.
            Assert.InRange(v, a, b - 1);
            return v;
        };
    }

    /// <summary>
    /// Each row starts with the syllable count index, then has three draws per syllable: the
    /// consonant group, the index in it, and the vowel. In these rows a name of five or more
    /// letters takes a further draw to go on or stop. The ending draw gains 10 per letter. For
    /// "Satason", 0 means two syllables, 0,0,0 gives "sa", 0,4,0 gives "ta", and 800 + 4 × 10 = 840
    /// stays below 860, so "son" follows.
    /// </summary>
    [Theory]
    // count index 0 (2 syllables): "s"+"ay", "t"+"ay" → "saytay" (6 letters, goes on), ending 850+60 ≥ 860 → Mc form
    [InlineData(new[] { 0, 0, 0, 35, 0, 4, 35, 900, 850 }, "McSaytay")]
    // "sa" + "ta" (4 letters), ending 800+40 = 840 → "son"
    [InlineData(new[] { 0, 0, 0, 0, 0, 4, 0, 800 }, "Satason")]
    // "sa" + "ta", ending 790+40 = 830 → "ski"
    [InlineData(new[] { 0, 0, 0, 0, 0, 4, 0, 790 }, "Sataski")]
    // "sa" + "ta", ending 100+40 → no ending
    [InlineData(new[] { 0, 0, 0, 0, 0, 4, 0, 100 }, "Sata")]
    // "sa" + "ta", ending 400+40 → a consonant ("n", index 9)
    [InlineData(new[] { 0, 0, 0, 0, 0, 4, 0, 400, 9 }, "Satan")]
    // "sa" + "ta", ending 750+40 = 790 → a start consonant ("ph", index 14)
    [InlineData(new[] { 0, 0, 0, 0, 0, 4, 0, 750, 14 }, "Sataph")]
    // short names always take the Mc form at 860 and above: "sa"+"ta" = 4 letters, ending 830+40 = 870
    [InlineData(new[] { 0, 0, 0, 0, 0, 4, 0, 830 }, "McSata")]
    // second syllable from the middle clusters (r = 800 with i > 0): "sa" + "ssa" = "sassa", 5 letters, stop (r1 < 800),
    // ending 900+50 ≥ 860, no Mc ending and longer than 4 → "ez"
    [InlineData(new[] { 0, 0, 0, 0, 800, 1, 0, 100, 900 }, "Sassaez")]
    // rare consonants at 985 and above: "ja" + "wa"
    [InlineData(new[] { 0, 990, 0, 0, 990, 5, 0, 0 }, "Jawa")]
    // a first syllable never uses the middle clusters: r = 800 with i = 0 picks a start consonant ("b", index 4)
    [InlineData(new[] { 0, 800, 4, 0, 0, 0, 0, 0 }, "Basa")]
    // seven syllable draw: "sa"+"ta"+"na" = 6 letters: r1 900 goes on (< 7), then "sasa…": stop at 8 letters since L > 7
    [InlineData(new[] { 12, 0, 0, 0, 0, 4, 0, 0, 9, 0, 900, 0, 0, 0, 900, 960, 0 }, "Satanasa")]
    public void Surnames_follow_the_draws(int[] draws, string expected) =>
        Assert.Equal(expected, Utility.GenerateSurname(Script(draws)));

    [Fact]
    public void Surnames_from_the_engine_source_start_with_a_capital()
    {
        var host = new HeadlessHost(seed: 7);
        for (int i = 0; i < 2000; i++)
        {
            var name = Utility.GenerateSurname();
            // The name is either one capital followed by lower-case letters, or "Mc" followed by
            // such a name. A capital anywhere else fails.
            Assert.Matches("^[A-Z][a-z]+$|^Mc[A-Z][a-z]+$", name);
        }
    }

    [Fact]
    public void Random_strings_draw_from_the_chosen_pool()
    {
        _ = new HeadlessHost(seed: 3);
        Assert.Equal("", Utility.GetRnd(0, true, true, true, true, ""));
        // The first flag chooses digits and the fourth punctuation. With all flags off, the
        // characters of the last argument are the whole pool.
        Assert.Matches("^[0-9]{64}$", Utility.GetRnd(64, true, false, false, false, ""));
        Assert.Matches("^[xyz]{40}$", Utility.GetRnd(40, false, false, false, false, "xyz"));
        var mixed = Utility.GetRnd(4000, true, true, true, true, "");
        // 4000 draws from 94 characters make a missing one practically impossible, and the fixed
        // seed keeps the result the same on each run.
        Assert.Equal(10 + 26 + 26 + 32, mixed.Distinct().Count());
        // The range from '!' to '~' holds exactly 94 characters, so together with the count above
        // the mixed pool must be this whole range.
        Assert.All(mixed, c => Assert.True(c is >= '!' and <= '~'));
    }

    /// <summary>
    /// Each byte of the digest takes two digits, leading zero included: the second byte for "abc"
    /// is written 01. The empty text is hashed like any other.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("The quick brown fox jumps over the lazy dog", "9e107d9d372bb6826bd81d3542a419d6")]
    public void Md5_is_32_lower_case_hex_digits(string text, string expected) => Assert.Equal(expected, Utility.Md5Sum(text));

    [Fact]
    public void The_cipher_round_trips_utf8_and_fails_on_bad_input()
    {
        const string key = "0123456789abcdef0123456789abcdef";
        // Holds tabs and a backtick, the characters that separate tables in a bundle, as well as
        // letters that take more than one byte in UTF-8.
        var text = "a\tb\t`\tç鱼\n";
        var bundle = Utility.RijndaelEncrypt(text, key);
        Assert.Matches("^[A-Za-z0-9+/]+=*$", bundle);
        Assert.Equal(text, Utility.RijndaelDecrypt(bundle, key));
        // The two failures arise at different stages: "***" is not Base64 and fails while
        // decoding, whereas 15 bytes decode well but do not fill a whole cipher block.
        Assert.Throws<FormatException>(() => Utility.RijndaelDecrypt("***", key));
        Assert.ThrowsAny<System.Security.Cryptography.CryptographicException>(() => Utility.RijndaelDecrypt(Convert.ToBase64String(new byte[15]), key));
    }

    /// <summary>
    /// The third key has 33 characters. The last has 32, but its é is not ASCII and takes two bytes
    /// in UTF-8, so counting characters alone would let it through.
    /// </summary>
    [Theory]
    [InlineData("TidecastTableBundleKey-7Qm2Xv9Rs", true)]
    [InlineData("short", false)]
    [InlineData("TidecastTableBundleKey-7Qm2Xv9Rsx", false)]
    [InlineData("TidecastTableBundleKey-7Qm2Xv9Ré", false)]
    public void Bundle_keys_are_32_ascii_characters(string key, bool valid) => Assert.Equal(valid, BundleKey.IsValid(key));

    [Fact]
    public void Outside_links_open_through_the_platform()
    {
        var host = new HeadlessHost();
        var contacts = new PluginManagerConfig();
        Utility.RateUs();
        Utility.SendEmail();
        Utility.FollowUs();
        Utility.PrivacyPolicy();
        Utility.TermOfUse();

        // Without a configuration asset the contact addresses are its defaults.
        Assert.Equal(new[]
        {
            UtilitySettings.StoreAddress + "/store/apps/details?id=" + UtilitySettings.PackageIdentifier,
            "mailto:" + contacts.developerEmail + "?subject=To%3A" + UtilitySettings.ProductName + "&body=To%20the%20developer%20team!",
            contacts.facebookMainPage,
            UtilitySettings.MakerPage + "/privacy.html",
            UtilitySettings.MakerPage + "/privacy.html",
        }, host.Platform.OpenedUrls);
        // RateUs must have stored 0. The default of 1 passed here would come back if nothing had
        // been written.
        Assert.Equal(0, host.Runtime.Preferences.GetInt("allow_rate_us", 1));
    }

    [Fact]
    public void Mail_and_follow_open_the_addresses_of_the_configuration_asset()
    {
        var host = new HeadlessHost();
        var asset = new OviGameData();
        asset.pluginManagerConfig.developerEmail = "crew@harbour.test";
        asset.pluginManagerConfig.facebookMainPage = "https://harbour.test/follow";
        // Registered before the calls, because SendEmail and FollowUs take their addresses from
        // this asset when there is one.
        host.Runtime.Resources.Register(OviGameData.ResourcePath, () => asset);
        Utility.SendEmail();
        Utility.FollowUs();

        Assert.Equal(new[]
        {
            "mailto:crew@harbour.test?subject=To%3A" + UtilitySettings.ProductName + "&body=To%20the%20developer%20team!",
            "https://harbour.test/follow",
        }, host.Platform.OpenedUrls);
    }

    /// <summary>
    /// A literal plus must become %2B, since many readers of a query take a bare plus for a space.
    /// Characters outside ASCII are escaped byte by byte in UTF-8, so 鱼 gives three escapes.
    /// </summary>
    [Theory]
    [InlineData("To the developer team!", "To%20the%20developer%20team!")]
    [InlineData("a+b c", "a%2Bb%20c")]
    [InlineData("To:鱼", "To%3A%E9%B1%BC")]
    public void Url_escaping_writes_spaces_as_percent_20(string text, string expected) =>
        Assert.Equal(expected, Utility.EscapeUrl(text));

    [Fact]
    public void Toasts_and_the_clipboard_go_to_the_platform()
    {
        var host = new HeadlessHost();
        Utility.MakeToast("Copied!");
        "INVITE42".CopyToClipboard();
        Assert.Equal(new[] { "Copied!" }, host.Platform.Toasts);
        Assert.Equal("INVITE42", host.Platform.Clipboard);
    }

    [Fact]
    public void Punctuation_pool_is_the_32_printable_ascii_marks_in_code_order()
    {
        _ = new HeadlessHost(seed: 11);
        var marks = new string(Utility.GetRnd(5000, false, false, false, true, "").Distinct().Order().ToArray());
        // Builds the expected set independently of the pool: the 94 codes from 33 to 126, less 10
        // digits and 52 letters, leave 32 marks. Both strings are in code order, so they can be
        // compared directly.
        var expected = new string(Enumerable.Range(33, 94).Select(c => (char)c).Where(c => !char.IsLetterOrDigit(c)).ToArray());
        Assert.Equal(expected, marks);
        Assert.Equal(32, marks.Length);
        Assert.DoesNotMatch(new Regex("[A-Za-z0-9 ]"), marks);
    }
}
