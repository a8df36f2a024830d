/*
 * Covers the round trip of game data through the cloud snapshot, a text of seven quoted JSON
 * arrays. ReadStorageJson writes the live tables into that form and WriteStorageJson restores them
 * from it. Most tests launch a host on a small bundle, split its snapshot with Parts, change some
 * of the seven texts, join them with Compose and restore the result. They pin down what happens
 * with arrays of another length, with one bad part and with a text that is no snapshot at all.
 * Parts and Compose are also used by other test classes.
 */
using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.Data;

public class CloudSnapshotTests
{
    /// <summary>
    /// The exact text expected after a first launch, compared character by character, so member
    /// order and number format count too: a float zero is written 0.0, an integer zero 0.
    /// </summary>
    const string FreshSnapshot =
        "['[{\"Version\":1,\"Coin\":100,\"Dollar\":0.5,\"MapId\":\"100\",\"Deepth\":30,\"Capacity\":3,\"OfflineCoin\":10,\"Hook\":20," +
        "\"GoldFish\":0,\"Ads\":0,\"ProfitCoin\":0,\"BoatId\":\"1\"}]'," +
        "'[{\"Unlock\":1},{\"Unlock\":0}]'," +
        "'[{\"CatchedDollar\":0.0},{\"CatchedDollar\":0.25}]'," +
        "'[{\"Unlock\":0},{\"Unlock\":0},{\"Unlock\":1}]'," +
        "'[{\"Period\":45}]'," +
        "'[{\"Unlock\":1},{\"Unlock\":0}]'," +
        "'[{\"Unlock\":0},{\"Unlock\":0}]']";

    [Fact]
    public void A_fresh_install_gives_seven_single_quoted_arrays_in_bundle_order()
    {
        using var dir = new TempDirectory();
        var data = new GameDataHost(dir.Path, TestBundle.Build()).Launch();
        Assert.Equal(FreshSnapshot, data.ReadStorageJson());
    }

    [Fact]
    public void A_snapshot_restores_every_saved_value_and_the_version_ends_twelve_higher()
    {
        using var source = new TempDirectory();
        var bundle = TestBundle.WithLargeLevels();
        var played = new GameDataHost(source.Path, bundle).Launch();
        var p = played.profileList[0];
        // The three long values lie above int.MaxValue (2,147,483,647), so a restore that narrowed
        // them to 32 bits would show up in the comparison below.
        p.Coin = 5_000_000_000;
        p.OfflineCoin = 3_000_000_000;
        p.ProfitCoin = 7_000_000_001;
        p.Dollar = 1.23f;
        p.MapId = "101";
        p.Deepth = 100;
        p.Capacity = 4;
        p.Hook = 3;
        p.GoldFish = 2;
        p.Ads = 9;
        p.BoatId = "2";
        played.mapDataDictionary["101"].Unlock = 1;
        played.cashDataDictionary["100"].CatchedDollar = 0.1f;
        played.fishDataDictionary["10002"].Unlock = 1;
        played.claimTimerDataDictionary["1"].Period = 60;
        played.boatDataDictionary["2"].Unlock = 1;
        played.bossDataDictionary["1"].Unlock = 1;
        var snapshot = played.ReadStorageJson();
        int version = p.Version;

        using var target = new TempDirectory();
        var host = new GameDataHost(target.Path, bundle);
        var fresh = host.Launch();
        // The listeners are added after the launch, so the list holds only what the restore
        // raises.
        var events = new List<string>();
        OviEventManager.Instance.AddListener(OviEventType.Coin_Changed, (_, a) => events.Add("coin " + ((ValueChangedArgs)a!).endValue));
        OviEventManager.Instance.AddListener(OviEventType.Dollar_Changed, (_, a) => events.Add("dollar " + ((ValuefChangedArgs)a!).endValue));

        fresh.WriteStorageJson(snapshot);

        var q = fresh.profileList[0];
        Assert.Equal(version + 12, q.Version);
        // The whole snapshot must come back unchanged except for the version, so that one number
        // is replaced in the expected text before comparing.
        Assert.Equal(snapshot.Replace($"\"Version\":{version},", $"\"Version\":{version + 12},"), fresh.ReadStorageJson());
        Assert.Equal((5_000_000_000L, 3_000_000_000L, 7_000_000_001L), (q.Coin, q.OfflineCoin, q.ProfitCoin));
        // One event for each currency, carrying the final value: the restore may not raise a
        // second one for an intermediate value.
        Assert.Equal(new[] { "coin 5000000000", "dollar 1.23" }, events);
        // The restore went through the properties, so the files hold it for the next launch.
        Assert.Equal(fresh.ReadStorageJson(), GameDataHost.Relaunch(target.Path, bundle).ReadStorageJson());
        // The save file spells its members with a small first letter, the snapshot with a capital
        // one. The float must be written as 0.1, without the digits a widening to double would
        // add.
        Assert.Equal("{\"catchedDollar\":0.1}", host.ReadSave("CashData_100"));
    }

    [Fact]
    public void A_longer_array_restores_every_record_a_shorter_one_leaves_the_rest()
    {
        using var dir = new TempDirectory();
        var data = new GameDataHost(dir.Path, TestBundle.Build()).Launch();
        var parts = Parts(data);
        parts[1] = "[{\"Unlock\":0},{\"Unlock\":1},{\"Unlock\":1}]";   // three maps for two
        parts[3] = "[{\"Unlock\":1}]";                                 // one fish of three

        data.WriteStorageJson(Compose(parts));

        // The third map record has no row to go to and is dropped, while the first two are
        // applied.
        Assert.Equal(new[] { 0, 1 }, data.mapDataList.Select(m => m.Unlock));
        // Only the first fish is in the shortened array. The third keeps the 1 it had at launch.
        Assert.Equal(new[] { 1, 0, 1 }, data.fishDataList.Select(f => f.Unlock));
    }

    [Theory]
    [InlineData(1, "not json")]
    [InlineData(1, "{\"Unlock\":1}")]                          // not an array
    [InlineData(1, "[{\"Unlock\":1},{\"Unlock\":\"1\"}]")]      // a value of the wrong type, after a good one
    [InlineData(1, "[{\"Unlock\":1},{\"Lock\":1}]")]            // a member missing
    [InlineData(1, "[{\"Unlock\":1},3]")]
    [InlineData(2, "[{\"CatchedDollar\":true}]")]
    [InlineData(0, "[{\"Version\":1,\"Coin\":1.5}]")]
    public void A_bad_part_skips_its_table_and_the_others_are_restored(int badPart, string badText)
    {
        using var dir = new TempDirectory();
        var data = new GameDataHost(dir.Path, TestBundle.Build()).Launch();
        // Parts is called twice to get two separate lists: one stays as the reference, the other
        // is edited.
        var before = Parts(data);
        var parts = Parts(data);
        parts[1] = "[{\"Unlock\":0},{\"Unlock\":1}]";
        parts[2] = "[{\"CatchedDollar\":2.5},{\"CatchedDollar\":0.5}]";
        parts[5] = "[{\"Unlock\":0},{\"Unlock\":1}]";
        // Set last, so that it replaces the good text when the bad part is 1 or 2. At least two of
        // the good parts 1, 2 and 5 remain to show that the restore went on.
        parts[badPart] = badText;
        using var log = new LogCapture();

        data.WriteStorageJson(Compose(parts));

        var after = Parts(data);
        for (int i = 0; i < 7; i++)
        {
            // The bad table must be wholly unchanged, even where a good record came before the bad
            // one. Part 0 is compared only when it is the bad one, since a restored profile ends
            // with a higher version.
            if (i == badPart) Assert.Equal(before[i], after[i]);
            else if (i != 0) Assert.Equal(parts[i], after[i]);
        }
        Assert.Contains(log.Warnings, w => w.StartsWith("cloud snapshot: the "));
    }

    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("['[]','[]']")]
    [InlineData("[1,2,3,4,5,6,7]")]
    [InlineData("{'a':'b'}")]
    [InlineData("['a','b','c','d','e','f','g'")]
    public void A_snapshot_that_is_not_seven_strings_fails_and_changes_nothing(string snapshot)
    {
        using var dir = new TempDirectory();
        var host = new GameDataHost(dir.Path, TestBundle.Build());
        var data = host.Launch();
        var before = data.ReadStorageJson();

        // The last case has seven strings but no closing bracket, so the text has to be checked to
        // its end before anything is applied.
        Assert.Throws<FormatException>(() => data.WriteStorageJson(snapshot));

        Assert.Equal(before, data.ReadStorageJson());
    }

    [Fact]
    public void Double_quoted_parts_and_spaces_are_read_too()
    {
        using var dir = new TempDirectory();
        var data = new GameDataHost(dir.Path, TestBundle.Build()).Launch();
        var parts = Parts(data);
        // Inside a double-quoted part the inner quotes need a backslash. The C# literal doubles
        // the escaping, so the text really holds [{\"Unlock\":0}, and so on.
        parts[1] = "[{\\\"Unlock\\\":0},{\\\"Unlock\\\":1}]";
        var text = "[ " + string.Join(" , ", parts.Select((p, i) => i == 1 ? "\"" + p + "\"" : "'" + p + "'")) + " ]";

        data.WriteStorageJson(text);

        Assert.Equal(new[] { 0, 1 }, data.mapDataList.Select(m => m.Unlock));
    }

    [Theory]
    [InlineData(0f, "0.0")]
    [InlineData(1f, "1.0")]
    [InlineData(-2f, "-2.0")]
    [InlineData(0.1f, "0.1")]
    [InlineData(1.23f, "1.23")]
    [InlineData(9.9f, "9.9")]
    [InlineData(16777216f, "16777216.0")]
    [InlineData(1e20f, "1.0E+20")]
    [InlineData(1.5e-7f, "1.5E-07")]
    public void Floats_are_shortest_round_trip_with_a_decimal_place(float value, string text)
    {
        Assert.Equal(text, JsonText.Float(value));
        // Parsing the text back must give the same float, which proves that the short form loses
        // nothing.
        Assert.Equal(value, System.Text.Json.JsonDocument.Parse(text).RootElement.GetSingle());
    }

    internal static List<string> Parts(GameData data) => Parts(data.ReadStorageJson());

    internal static List<string> Parts(string snapshot) => SnapshotText.Parse(snapshot);

    /// <summary>
    /// Adds the quotes and commas but escapes nothing, so a part containing a single quote or a
    /// backslash would not come back from Parts as it went in.
    /// </summary>
    internal static string Compose(List<string> parts) => "['" + string.Join("','", parts) + "']";
}
