/*
 * Checks how the player profile is saved, announced and reloaded, against a real temporary folder.
 * A test builds a GameDataHost over a folder and a table bundle, launches it and takes the first
 * profile; property writes then go through to the Profile_1 file and to the listeners on
 * OviEventManager. Tests of reloading launch again over the same folder, after editing the file by
 * hand or after plain writes, so that what comes back can be compared with the table row. The
 * autoSave switch is static and outlives a single profile, so a test that turns it off must turn
 * it on again.
 */
using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.Data;

public class ProfileTests
{
    /// <summary>
    /// Compared as a whole string, so the member order and number format count as much as the
    /// values. A change to the profile's members or to the bundle's profile row must be repeated
    /// here. The version is 1 because the first launch has already saved once.
    /// </summary>
    const string TableFile =
        "{\"version\":1,\"coin\":100,\"dollar\":0.5,\"mapId\":\"100\",\"deepth\":30,\"capacity\":3,\"offlineCoin\":10," +
        "\"hook\":20,\"goldFish\":0,\"ads\":0,\"profitCoin\":0,\"boatId\":\"1\"}";

    [Fact]
    public void First_launch_writes_the_table_row_with_version_one()
    {
        using var dir = new TempDirectory();
        var host = new GameDataHost(dir.Path, TestBundle.Build());
        var profile = host.Launch().profileList[0];

        Assert.Equal(TableFile, host.ReadSave("Profile_1"));
        Assert.Equal(1, profile.Version);
    }

    [Fact]
    public void A_coin_write_saves_first_then_announces_old_and_new_values()
    {
        using var dir = new TempDirectory();
        var host = new GameDataHost(dir.Path, TestBundle.Build());
        var profile = host.Launch().profileList[0];
        var seen = new List<string>();
        // Reads the save file from inside the event, which is what proves the order: if the
        // announcement came before the save, the file would still hold coin 100 and the entry
        // would say False.
        void First(object sender, EventArgs? args)
        {
            var a = Assert.IsType<ValueChangedArgs>(args);
            Assert.Same(profile, sender);
            seen.Add($"A {a.startValue}->{a.endValue} file:{host.ReadSave("Profile_1").Contains("\"coin\":110")} v:{profile.Version}");
        }
        void Second(object sender, EventArgs? args) => seen.Add($"B {((ValueChangedArgs)args!).endValue}");
        OviEventManager.Instance.AddListener(OviEventType.Coin_Changed, First);
        OviEventManager.Instance.AddListener(OviEventType.Coin_Changed, Second);

        // One write makes one save and one event: coins go from 100 to 110 and the version from 1
        // to 2. Both listeners log to the same list, so the expected array also fixes that they
        // run in the order they were added.
        profile.Coin += 10;

        Assert.Equal(new[] { "A 100->110 file:True v:2", "B 110" }, seen);
    }

    [Fact]
    public void Writing_the_current_coins_still_saves_and_announces()
    {
        using var dir = new TempDirectory();
        var host = new GameDataHost(dir.Path, TestBundle.Build());
        var profile = host.Launch().profileList[0];
        ValueChangedArgs? seen = null;
        OviEventManager.Instance.AddListener(OviEventType.Coin_Changed, (_, a) => seen = (ValueChangedArgs)a!);

        // The setter has no shortcut for an equal value: 100 written over 100 still raises the
        // version to 2 and sends an event whose start and end are both 100.
        profile.Coin = profile.Coin;

        Assert.Equal(2, profile.Version);
        Assert.Contains("\"version\":2", host.ReadSave("Profile_1"));
        Assert.Equal((100L, 100L), (seen!.startValue, seen.endValue));
    }

    [Fact]
    public void A_dollar_write_announces_floats()
    {
        using var dir = new TempDirectory();
        var host = new GameDataHost(dir.Path, TestBundle.Build());
        var profile = host.Launch().profileList[0];
        ValuefChangedArgs? seen = null;
        OviEventManager.Instance.AddListener(OviEventType.Dollar_Changed, (_, a) => seen = (ValuefChangedArgs)a!);

        // Dollar events carry ValuefChangedArgs, not the ValueChangedArgs of coins, so a listener
        // that casts to the wrong one fails. Both 0.5 and 0.75 are exact in binary, which lets the
        // test compare without a tolerance.
        profile.Dollar = 0.75f;

        Assert.Equal((0.5f, 0.75f), (seen!.startValue, seen.endValue));
        Assert.Contains("\"dollar\":0.75", host.ReadSave("Profile_1"));
    }

    [Fact]
    public void With_auto_save_off_writes_change_fields_only_but_events_still_run()
    {
        using var dir = new TempDirectory();
        var host = new GameDataHost(dir.Path, TestBundle.Build());
        var profile = host.Launch().profileList[0];
        int events = 0;
        OviEventManager.Instance.AddListener(OviEventType.Coin_Changed, (_, _) => events++);

        Profile.autoSave = false;
        profile.ProfitCoin += 30;
        profile.Coin = 7;
        // Switched back before the asserts, so that a failed assert cannot leave saving off for
        // tests that run later.
        Profile.autoSave = true;

        Assert.Equal(TableFile, host.ReadSave("Profile_1"));
        Assert.Equal(1, profile.Version);
        // The count is 1 although two fields were written: ProfitCoin does not raise Coin_Changed.
        // The version is still 1 because it counts saves, not field writes.
        Assert.Equal(1, events);

        // A save writes the whole profile, so this one Hook change (20 to 19) also brings the
        // held-back coin 7 and profitCoin 30 to disk. The three writes together count as a single
        // version step, 1 to 2.
        profile.Hook -= 1;
        var file = host.ReadSave("Profile_1");
        Assert.Contains("\"version\":2,\"coin\":7,", file);
        Assert.Contains("\"hook\":19,", file);
        Assert.Contains("\"profitCoin\":30,", file);
    }

    [Fact]
    public void Every_saved_field_comes_back_at_the_next_launch_including_64_bit_values()
    {
        using var dir = new TempDirectory();
        var bundle = TestBundle.WithLargeLevels();
        var profile = new GameDataHost(dir.Path, bundle).Launch().profileList[0];
        // Five and three thousand million are beyond the 32-bit limit of 2,147,483,647, so a field
        // narrowed to int anywhere on the way to disk and back would show up here.
        profile.Coin = 5_000_000_000;
        profile.OfflineCoin = 3_000_000_000;
        profile.ProfitCoin = long.MaxValue;
        profile.Dollar = 9.87f;
        profile.MapId = "101";
        profile.Deepth = 110;
        profile.Capacity = 4;
        profile.Hook = 17;
        profile.GoldFish = 5;
        profile.Ads = 2;
        profile.BoatId = "2";

        var again = GameDataHost.Relaunch(dir.Path, bundle).profileList[0];

        // Version 12 is the 1 of the first launch plus one for each of the eleven writes above;
        // loading adds nothing. A write added to or removed from this test shifts the number.
        Assert.Equal(
            (12, 5_000_000_000L, 9.87f, "101", 110, 4, 3_000_000_000L, 17, 5, 2, long.MaxValue, "2"),
            (again.Version, again.Coin, again.Dollar, again.MapId, again.Deepth, again.Capacity, again.OfflineCoin,
             again.Hook, again.GoldFish, again.Ads, again.ProfitCoin, again.BoatId));
    }

    [Fact]
    public void A_corrupt_profile_file_is_reset_to_the_table_row()
    {
        using var dir = new TempDirectory();
        var bundle = TestBundle.Build();
        var host = new GameDataHost(dir.Path, bundle);
        host.Launch().profileList[0].Coin = 999;
        // Valid JSON up to a member of the wrong type: nothing read before it may survive.
        File.WriteAllText(host.SaveFile("Profile_1"), "{\"version\":40,\"coin\":999,\"dollar\":\"lots\"}");

        var profile = GameDataHost.Relaunch(dir.Path, bundle).profileList[0];

        // Version 40 and coin 999 are well formed and come before the bad dollar, yet neither is
        // kept. The reset ends in the same state as a first launch, version 1 included, and the
        // file is rewritten to match.
        Assert.Equal((100L, 1), (profile.Coin, profile.Version));
        Assert.Equal(TableFile, host.ReadSave("Profile_1"));
    }

    [Fact]
    public void Members_missing_from_the_profile_file_keep_the_table_values()
    {
        using var dir = new TempDirectory();
        var bundle = TestBundle.Build();
        var host = new GameDataHost(dir.Path, bundle);
        host.Launch();
        File.WriteAllText(host.SaveFile("Profile_1"), "{\"version\":7,\"coin\":250}");

        var profile = GameDataHost.Relaunch(dir.Path, bundle).profileList[0];

        // Version 7 and coin 250 come from the file and the rest from the table. The version stays
        // 7 because loading an existing file does not count as a save.
        Assert.Equal((7, 250L, "100", 30, 3, 10L, 20, "1"),
            (profile.Version, profile.Coin, profile.MapId, profile.Deepth, profile.Capacity, profile.OfflineCoin, profile.Hook, profile.BoatId));

        File.WriteAllText(host.SaveFile("Profile_1"), "{}");
        profile = GameDataHost.Relaunch(dir.Path, bundle).profileList[0];
        // With no members at all the version is 0, not the 1 of a first launch, while coin, map
        // and depth still fall back to the table.
        Assert.Equal((0, 100L, "100", 30), (profile.Version, profile.Coin, profile.MapId, profile.Deepth));
    }

    [Fact]
    public void Writing_the_version_stores_one_more_than_written()
    {
        using var dir = new TempDirectory();
        var profile = new GameDataHost(dir.Path, TestBundle.Build()).Launch().profileList[0];
        // The setter adds one to what it is given, so even assigning the version to itself raises
        // it.
        profile.Version = 41;
        Assert.Equal(42, profile.Version);
    }

    [Fact]
    public void A_coin_change_with_no_listener_only_warns()
    {
        using var dir = new TempDirectory();
        var profile = new GameDataHost(dir.Path, TestBundle.Build()).Launch().profileList[0];
        // Opened after the launch, so warnings from loading are not captured and the list can be
        // compared in full: exactly one warning, naming the event.
        using var log = new LogCapture();

        profile.Coin = 1;

        Assert.Equal(new[] { "发送事件： Coin_Changed 通知失败，无监听者" }, log.Warnings);
    }
}
