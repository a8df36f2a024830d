using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace OviGame;

/// <summary>Helpers shared across the game: money and time labels, surnames, random strings, digests, the table cipher and the outside links.</summary>
public static class Utility
{
    /// <summary>The table bundle's key (32 ASCII characters; a setting shared with the bundle tool).</summary>
    public static string DataKey => BundleKey.Value;

    // Money ------------------------------------------------------------------------------------------------

    static readonly string[] MoneySuffixes = { "K", "M", "B", "T", "Q", "S" };

    /// <summary>
    /// Shortens an amount to about <paramref name="maxLength"/> characters with a unit: the unit is chosen by how many
    /// digits are too many, and the one fraction digit is cut, never rounded ((1999, 3, true) gives 1.9K).
    /// </summary>
    public static string FormatMoneyString(long num, int maxLength, bool withDecimal = false)
    {
        var s = num.ToString(CultureInfo.InvariantCulture);
        int d = s.Length - maxLength;
        string fraction = "", suffix = "";
        if (d > 0)
        {
            int unit = Math.Min((d - 1) / 3, MoneySuffixes.Length - 1);
            int k = (unit + 1) * 3;
            fraction = "." + s[s.Length - k];
            suffix = MoneySuffixes[unit];
            s = s[..(s.Length - k)];
        }
        if (!withDecimal || fraction == ".0") fraction = "";
        return GroupThousands(s) + fraction + suffix;
    }

    static string GroupThousands(string digits)
    {
        if (digits == "-") return "-0";
        return long.Parse(digits, CultureInfo.InvariantCulture).ToString("#,##0", CultureInfo.InvariantCulture);
    }

    // Time -------------------------------------------------------------------------------------------------

    /// <summary>Minutes and seconds as MM:SS; whole hours are not shown (3725 gives 02:05).</summary>
    public static string GetFormatTime(int tTime)
    {
        int minutes = tTime % 3600 / 60;
        int seconds = tTime % 60;
        return minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>A Unix time written in the device's time zone, with the zone's offset of 1 January 1970 for every date.</summary>
    public static string GetRealTime(int timeStamp, string format = "MM-dd HH:mm:ss") =>
        GetRealTime(timeStamp, format, TimeSpan.FromSeconds(DeviceZoneOffsetSeconds()));

    internal static string GetRealTime(int timeStamp, string format, TimeZoneInfo zone) =>
        GetRealTime(timeStamp, format, zone.GetUtcOffset(UnixEpochUtc));

    static string GetRealTime(int timeStamp, string format, TimeSpan offset)
    {
        var epoch = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);
        return (epoch + offset).AddSeconds(timeStamp).ToString(format, CultureInfo.InvariantCulture);
    }

    static readonly DateTime UnixEpochUtc = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The name under which the device's time zone goes into a replay.</summary>
    public const string TimeZoneChannel = "time zone";

    sealed class ZoneOffset { public int Seconds; }
    static readonly RuntimeSlot<ZoneOffset> zoneOffset = new();

    // The device's zone is outside the game: read once a run (a replay has the recorded one).
    static int DeviceZoneOffsetSeconds()
    {
        if (zoneOffset.Value is { } known) return known.Seconds;
        var read = Runtime.Current.Outside.Read(TimeZoneChannel,
            static () => ((int)TimeZoneInfo.Local.GetUtcOffset(UnixEpochUtc).TotalSeconds).ToString(CultureInfo.InvariantCulture));
        int seconds = int.TryParse(read, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : 0;
        zoneOffset.Value = new ZoneOffset { Seconds = seconds };
        return seconds;
    }

    // Surnames ---------------------------------------------------------------------------------------------

    static readonly string[] Vowels = "a,a,a,a,a,e,e,e,e,e,e,e,e,e,e,e,i,i,i,o,o,o,u,y,ee,ee,ea,ea,ey,eau,eigh,oa,oo,ou,ough,ay".Split(',');
    static readonly string[] Consonants = "s,s,s,s,t,t,t,t,t,n,n,r,l,d,sm,sl,sh,sh,th,th,th".Split(',');
    static readonly string[] StartConsonants = "sh,sh,st,st,b,c,f,g,h,k,l,m,p,p,ph,wh".Split(',');
    static readonly string[] MiddleClusters = "x,ss,ss,ch,ch,ck,ck,dd,kn,rt,gh,mm,nd,nd,nn,pp,ps,tt,ff,rr,rk,mp,ll".Split(',');
    static readonly string[] RareConsonants = "j,j,j,v,v,w,w,w,z,qu,qu".Split(',');
    static readonly int[] SyllableCounts = { 2, 2, 2, 2, 2, 2, 3, 3, 3, 4, 5, 6, 7 };
    static readonly Regex McEnding = new("(.+)(ay|e|ee|ea|oo)$", RegexOptions.CultureInvariant);

    /// <summary>A made-up surname for the cash-out ticker, drawn from the engine's random source.</summary>
    public static string GenerateSurname()
    {
        var random = Runtime.Current.Random;
        return GenerateSurname(random.Range);
    }

    /// <summary>The surname rules with the integer draw rand(a, b), a ≤ x &lt; b, supplied by the caller.</summary>
    internal static string GenerateSurname(Func<int, int, int> rand)
    {
        var name = new StringBuilder();
        int n = SyllableCounts[rand(0, SyllableCounts.Length)];
        for (int i = 0; i < n; i++)
        {
            int r = rand(0, 1000);
            string[] list = r < 775 ? Consonants
                : i > 0 && r < 875 ? MiddleClusters
                : r < 985 ? StartConsonants
                : RareConsonants;
            name.Append(list[rand(0, list.Length)]);
            name.Append(Vowels[rand(0, Vowels.Length)]);

            int length = name.Length;
            if (length < 5) continue;
            if (rand(0, 1000) < 800) break;
            if (length < 7) continue;
            if (rand(0, 1000) < 950) break;
            if (length > 7) break;
        }

        int ending = rand(0, 1000);
        ending += name.Length < 7 ? 10 * name.Length : -25 * name.Length;
        if (ending >= 860)
        {
            var text = name.ToString();
            if (McEnding.IsMatch(text) || text.Length <= 4) return "Mc" + Capitalized(text);
            name.Append("ez");
        }
        else if (ending >= 840) name.Append("son");
        else if (ending >= 825) name.Append("ski");
        else if (ending >= 775) name.Append(StartConsonants[rand(0, StartConsonants.Length)]);
        else if (ending >= 400) name.Append(Consonants[rand(0, Consonants.Length)]);
        return Capitalized(name.ToString());
    }

    static string Capitalized(string name) => name.Length == 0 ? name : char.ToUpperInvariant(name[0]) + name[1..];

    // Random strings and digests ---------------------------------------------------------------------------

    const string Digits = "0123456789";
    const string Lower = "abcdefghijklmnopqrstuvwxyz";
    const string Upper = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    const string Punctuation = "!\"#$%&'()*+,-./:;<=>?@[\\]^_`{|}~";

    /// <summary><paramref name="length"/> characters drawn uniformly from <paramref name="custom"/> and the chosen character classes.</summary>
    public static string GetRnd(int length, bool useNum, bool useLow, bool useUpp, bool useSpe, string custom)
    {
        var pool = new StringBuilder(custom);
        if (useNum) pool.Append(Digits);
        if (useLow) pool.Append(Lower);
        if (useUpp) pool.Append(Upper);
        if (useSpe) pool.Append(Punctuation);
        if (length > 0 && pool.Length == 0) throw new ArgumentException("no characters to draw from", nameof(custom));

        var random = Runtime.Current.Random;
        var result = new StringBuilder(length);
        for (int i = 0; i < length; i++) result.Append(pool[random.Range(0, pool.Length)]);
        return result.ToString();
    }

    /// <summary>MD5 of the UTF-8 bytes as 32 lower-case hexadecimal digits.</summary>
    public static string Md5Sum(string strToEncrypt) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(strToEncrypt)));

    // The table cipher -------------------------------------------------------------------------------------

    /// <summary>Base64 AES-256-ECB-PKCS#7 ciphertext to its UTF-8 plaintext; throws on text that is not Base64 or does not decrypt.</summary>
    public static string RijndaelDecrypt(string pString, string pKey) => TableBundle.Decrypt(pString, pKey);

    public static string RijndaelEncrypt(string pString, string pKey) => TableBundle.Encrypt(pString, pKey);

    // Platform ---------------------------------------------------------------------------------------------

    public static void MakeToast(string msg) => Runtime.Current.Platform.ShowToast(msg);

    /// <summary>Opens the game's store page; the rate-us dialog is not offered again.</summary>
    public static void RateUs()
    {
        Runtime.Current.Platform.OpenUrl(UtilitySettings.StoreAddress + "/store/apps/details?id=" + Uri.EscapeDataString(UtilitySettings.PackageIdentifier));
        OviGameFramework.Instance.AllowRateUsPopup = false;
    }

    public static void SendEmail()
    {
        var url = "mailto:" + Contacts.developerEmail
            + "?subject=" + EscapeUrl("To:" + UtilitySettings.ProductName)
            + "&body=" + EscapeUrl("To the developer team!");
        Runtime.Current.Platform.OpenUrl(url);
    }

    public static void FollowUs() => Runtime.Current.Platform.OpenUrl(Contacts.facebookMainPage);

    /// <summary>The mail and follow addresses: the configuration asset's, or their defaults when there is no asset.</summary>
    static PluginManagerConfig Contacts => OviGameData.Instance?.pluginManagerConfig ?? new PluginManagerConfig();

    public static void PrivacyPolicy() => Runtime.Current.Platform.OpenUrl(PrivacyPolicyAddress);

    public static void TermOfUse() => Runtime.Current.Platform.OpenUrl(PrivacyPolicyAddress);

    static string PrivacyPolicyAddress => UtilitySettings.MakerPage + "/privacy.html";

    /// <summary>URL escaping of the UTF-8 text with spaces as "%20" (form escaping writes "+", which is then replaced).</summary>
    internal static string EscapeUrl(string text) => WebUtility.UrlEncode(text).Replace("+", "%20");
}
