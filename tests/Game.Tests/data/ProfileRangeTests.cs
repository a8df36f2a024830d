/*
 * Checks that out-of-range profile fields are corrected on two ways into the game: an edited
 * Profile_1 save file and a restored cloud snapshot. Both theories share one table of rows, and
 * Replace splices a row's value into otherwise valid JSON, so a single field differs per case. The
 * tests work in temporary folders, because launching a GameDataHost writes save files there and a
 * relaunch on the same folder reads them back. The remaining tests push sums past the numeric
 * limits and play a cast from a save with an unknown map or boat.
 */
using System.Text.Json;
using Tidecast.Game.Tests.Support;
using Tidecast.Game.Tests.fishing;

namespace Tidecast.Game.Tests.Data;

/// <summary>
/// Profile values that no play can produce, from a save file or a cloud snapshot, are brought into range when they
/// are loaded; gains that would run past the top stop there instead of wrapping to a negative count.
/// </summary>
public class ProfileRangeTests
{
    // The small bundle: maps 100 and 101, boats 1 and 2, line rows 30 and 40, capacity rows 3 and 4, offline rows 10
    // and 11, at most 20 hooks.
    public static TheoryData<string, string, string, Func<Profile, object>, object> Values => new()
    {
        { "coin", "-5", "Coin", p => p.Coin, 0L },
        { "dollar", "-2.5", "Dollar", p => p.Dollar, 0f },
        { "version", "-2147483648", "Version", p => p.Version, 0 },
        { "mapId", "\"999\"", "MapId", p => p.MapId, "100" },
        { "mapId", "\"abc\"", "MapId", p => p.MapId, "100" },
        { "mapId", "\"101\"", "MapId", p => p.MapId, "101" },
        { "boatId", "\"77\"", "BoatId", p => p.BoatId, "1" },
        { "boatId", "\"\"", "BoatId", p => p.BoatId, "" },       // an empty boat keeps the default look
        { "deepth", "35", "Deepth", p => p.Deepth, 30 },          // halfway: the lower row
        { "deepth", "37", "Deepth", p => p.Deepth, 40 },
        { "deepth", "1000", "Deepth", p => p.Deepth, 40 },
        { "deepth", "-10", "Deepth", p => p.Deepth, 30 },
        { "capacity", "0", "Capacity", p => p.Capacity, 3 },
        { "capacity", "99", "Capacity", p => p.Capacity, 4 },
        { "offlineCoin", "-50", "OfflineCoin", p => p.OfflineCoin, 10L },
        { "offlineCoin", "1000000000000000000", "OfflineCoin", p => p.OfflineCoin, 11L },
        { "hook", "-3", "Hook", p => p.Hook, 0 },
        { "hook", "500", "Hook", p => p.Hook, 20 },
        { "goldFish", "-1", "GoldFish", p => p.GoldFish, 0 },
        { "profitCoin", "-7", "ProfitCoin", p => p.ProfitCoin, 0L },
    };

    /// <summary>A save file of the profile as the game writes it.</summary>
    internal const string Saved = "{\"version\":9,\"coin\":500,\"dollar\":1.5,\"mapId\":\"100\",\"deepth\":30,\"capacity\":3,\"offlineCoin\":10,"
        + "\"hook\":20,\"goldFish\":0,\"ads\":0,\"profitCoin\":0,\"boatId\":\"1\"}";

    /// <summary>The JSON with that member's value replaced (the value written as it should appear).</summary>
    internal static string Replace(string json, string member, string value)
    {
        // Skips the name, its two quotes and the colon to land on the value: in Saved the quoted
        // coin opens at index 13, so start is 13 + 4 + 3 = 20. Searching with the quotes keeps
        // Coin from matching inside OfflineCoin. The member must be present in the JSON.
        var start = json.IndexOf("\"" + member + "\":", StringComparison.Ordinal) + member.Length + 3;
        // The old value ends at the next comma or closing brace, so it must contain neither. For
        // coin in Saved that is index 23, which cuts out the three characters 500.
        var end = json.IndexOfAny([',', '}'], start);
        return json[..start] + value + json[end..];
    }

    [Theory]
    [MemberData(nameof(Values))]
    public void A_save_file_value_is_brought_into_range_at_load(string member, string value, string property, Func<Profile, object> read, object expected)
    {
        using var dir = new TempDirectory();
        var bundle = TestBundle.Build();
        var host = new GameDataHost(dir.Path, bundle);
        host.Launch();
        // The first launch has already written the save files; this replaces the profile's before
        // the relaunch on the same folder loads it.
        File.WriteAllText(host.SaveFile("Profile_1"), Replace(Saved, member, value));

        var profile = GameDataHost.Relaunch(dir.Path, bundle).profileList[0];

        // Equals on boxed values compares the type as well as the number, so a row has to give 0L
        // for a long, 0f for a float and 0 for an int.
        Assert.True(expected.Equals(read(profile)), $"{property}: {read(profile)}, {expected} expected");
        // In the coin rows the coins are the changed field, so 500 is compared with itself there
        // and the check means something for the other rows.
        Assert.Equal(500L, member == "coin" ? 500L : profile.Coin);   // the rest of the progress stays
    }

    [Theory]
    [MemberData(nameof(Values))]
    public void A_snapshot_value_is_brought_into_range_when_restored(string member, string value, string property, Func<Profile, object> read, object expected)
    {
        using var dir = new TempDirectory();
        var data = new GameDataHost(dir.Path, TestBundle.Build()).Launch();
        var parts = CloudSnapshotTests.Parts(data);
        // Snapshot members begin with a capital where the save file has a small letter: mapId
        // becomes MapId.
        var element = char.ToUpperInvariant(member[0]) + member[1..];
        // The coins are set to 500 first and the row's field second, so that in the coin row the
        // bad value replaces the 500 and not the other way round.
        parts[0] = "[" + Replace(Replace(parts[0].Trim('[', ']'), "Coin", "500"), element, value) + "]";

        data.WriteStorageJson(CloudSnapshotTests.Compose(parts));

        var profile = data.profileList[0];
        // Saving raises the version, so its exact value after a restore is not pinned down; it
        // must have left the negative range and still be small.
        if (property != "Version") Assert.True(expected.Equals(read(profile)), $"{property}: {read(profile)}, {expected} expected");
        else Assert.InRange(profile.Version, 0, 20);
        Assert.Equal(500L, member == "coin" ? 500L : profile.Coin);
        // The restore must also have reached the disk: for map 999 both the loaded profile and its
        // file have to say 100.
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir.Path, "json", "Profile_1")));
        Assert.Equal(profile.MapId, file.RootElement.GetProperty("mapId").GetString());
        Assert.Equal(profile.Hook, file.RootElement.GetProperty("hook").GetInt32());
    }

    [Fact]
    public void Gains_past_the_top_stop_there()
    {
        using var dir = new TempDirectory();
        var data = new GameDataHost(dir.Path, TestBundle.Build()).Launch();
        var profile = data.profileList[0];
        var cash = data.cashDataDictionary["100"];

        cash.CatchedDollar = float.MaxValue;
        // Twice float.MaxValue is infinity in float arithmetic; the property has to end on the
        // largest finite value instead.
        cash.CatchedDollar += float.MaxValue;
        profile.Coin = long.MaxValue - 5;
        // The sum is five past the top; plain unchecked arithmetic would wrap it to long.MinValue
        // + 4.
        profile.Coin += 10;
        profile.ProfitCoin = long.MaxValue - 1;
        profile.ProfitCoin += 30;
        profile.Hook = int.MaxValue;
        profile.Hook += 2;
        profile.GoldFish = int.MaxValue;
        profile.GoldFish += 1;
        profile.Dollar = float.MaxValue;
        // The added 2.5 is lost to rounding, but the multiplication by 100 overflows to infinity,
        // and Floor and the division leave it infinite. The property has to turn that into
        // float.MaxValue.
        profile.Dollar = MathF.Floor((profile.Dollar + 2.5f) * 100f) / 100f;   // how a dollar fish is added
        profile.Version = int.MaxValue;                                          // and the save counts one more

        Assert.Equal((long.MaxValue, long.MaxValue, int.MaxValue, int.MaxValue, float.MaxValue, int.MaxValue),
            (profile.Coin, profile.ProfitCoin, profile.Hook, profile.GoldFish, profile.Dollar, profile.Version));
        Assert.StartsWith("{\"version\":2147483647,\"coin\":9223372036854775807,", File.ReadAllText(Path.Combine(dir.Path, "json", "Profile_1")));

        Assert.Equal(float.MaxValue, cash.CatchedDollar);
        profile.Coin -= 100;   // spending still spends
        Assert.Equal(long.MaxValue - 100, profile.Coin);
    }

    [Theory]
    [InlineData("999", "1")]
    [InlineData("abc", "1")]
    [InlineData("100", "77")]
    public void An_unknown_map_or_boat_in_the_save_plays_on_the_first_one(string mapId, string boatId)
    {
        using var folder = new TempDirectory();
        Directory.CreateDirectory(Path.Combine(folder.Path, "json"));
        // The folder is filled before the rig exists, so the rig's first load already meets the
        // unknown id.
        File.WriteAllText(Path.Combine(folder.Path, "json", "Profile_1"),
            Replace(Replace(Saved, "mapId", $"\"{mapId}\""), "boatId", $"\"{boatId}\""));
        using var rig = new FishingRig(dataFolder: folder.Path);
        Assert.Equal(("100", "1"), (rig.Profile.MapId, rig.Profile.BoatId));

        rig.Cast();

        Assert.True(rig.RunUntil(() => rig.Fisherman.State == FishermanState.Shougou, 120), "the cast never came back up");
        // Saved holds 20 hooks and the round uses one, which shows that the cast was really played
        // on the replacement map and boat.
        Assert.Equal(19, rig.Profile.Hook);
    }
}
