namespace Tidecast.Game.Tests.Support;

/// <summary>Small table bundles for tests, encrypted under the game's key.</summary>
public static class TestBundle
{
    public const string Profile = "1\t0\t100\t0.5\t100\t30\t3\t10\t20\t0\t0\t0\t1";
    public const string Hooks = "3\t3\t40\t4\n4\t4\t46\t-1";
    public const string Maps = "100\tHAWAII\t100\t0.05\t0\t1\n101\tJAPAN\t200\t0.1\t100\t0";
    public const string Cash = "100\t1.5\t0.1\t[0.05,0.25]\t0.15\t0.12\t[0.05,0.2]\t0.0\n101\t1.5\t0.1\t[0.05,0.3]\t0.15\t0.12\t[0.05,0.2]\t0.25";
    public const string Fish =
        "10001\tYellow Tang\t100\t0.8\t4.6\t3.1\t1.7\t7\t21\t14\t3\t[3,8]\t[3,30]\t6\t82.3\t10.7\t0\t0\tfish_100_01\n" +
        "10002\tMoorish Idol\t100\t0.9\t11\t3.1\t-3.6\t7\t21\t14\t15\t[4,9]\t[15,42]\t6\t72.2\t10.4\t0\t0\tfish_100_02\n" +
        "10101\tSardine\t101\t0.9\t5\t3.2\t0\t25\t75\t50\t100\t[3,8]\t[100,124]\t6\t75\t12\t1\t0\tfish_101_01";
    public const string Offline = "10\t10\t60\t11\n11\t11\t69\t-1";
    public const string Timers = "1\tHook\t45\t0";
    public const string Network = "SubmitData\thttp://127.0.0.1:8787/SubmitData";
    public const string Boats = "1\tDinghy\t10\t1\n2\tCanoe\t30\t0";
    public const string Bosses = "1\t100\tHammerhead\t10\t150\t8.0\t[40,95]\t[0.08,0.15]\t0\n2\t101\tGiant Squid\t14\t285\t8.0\t[130,195]\t[0.12,0.25]\t0";
    public const string Depths = "30\t30\t100\t40\n40\t40\t115\t-1";
    public const string Global = "1\t6\t30\t[-10,30]\t0.1\t0.2\t0.3\t2.0\t0.0\t10.0\t5.0\t2.0\t3.0\t5.0\t40.0\t25.0\t0.6\t20\t2\t1\t30";

    /// <summary>The 17 sections of the small bundle, by section number (0 to 3 and 14 hold text the game must not read).</summary>
    public static string[] Sections() => new[]
    {
        "not read", "not read", "not read", "not read",
        Profile, Hooks, Maps, Cash, Fish, Offline, Timers, Network, Boats, Bosses,
        "not read",
        Depths, Global,
    };

    public static string Plaintext(IEnumerable<string> sections) => string.Join("\t`\t", sections);

    public static string Encrypt(IEnumerable<string> sections) => Utility.RijndaelEncrypt(Plaintext(sections), Utility.DataKey);

    public static string Build() => Encrypt(Sections());

    /// <summary>
    /// The small bundle with level rows for the large values of the round-trip tests (lines of 100 and 110 m, an
    /// offline earning of 3,000,000,000 a minute): a loaded level with no row would be moved to the nearest one.
    /// </summary>
    public static string WithLargeLevels()
    {
        var sections = Sections();
        sections[9] += "\n3000000000\t3000000000\t0\t-1";
        sections[15] += "\n100\t100\t0\t-1\n110\t110\t0\t-1";
        return Encrypt(sections);
    }

    /// <summary>The small bundle with one section replaced.</summary>
    public static string With(int section, string text)
    {
        var sections = Sections();
        sections[section] = text;
        return Encrypt(sections);
    }
}
