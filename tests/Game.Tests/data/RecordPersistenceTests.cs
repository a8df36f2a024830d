/*
 * Checks how single records (maps, fish, cash, claim timers, boats, bosses) travel between the
 * bundle's table, their own save files and memory. A launch fills in missing files from the table,
 * a property setter writes its record's file at once, and a later launch on the same folder
 * prefers the file to the table. The tests follow that order: launch, change a record or tamper
 * with its file, launch again, then compare memory and disk. FishData.autoSave is static state
 * that outlives a host, so the test that turns it off turns it on again.
 */
using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.Data;

public class RecordPersistenceTests
{
    /// <summary>Each persisted kind: a record of the small bundle, its file, the table's content and a changed state.</summary>
    public static TheoryData<string, string, string, Action<GameData>, string> Kinds => new()
    {
        { "map", "MapData_101", "{\"unlock\":0}", d => d.mapDataDictionary["101"].Unlock = 1, "{\"unlock\":1}" },
        { "fish", "FishData_10002", "{\"unlock\":0}", d => d.fishDataDictionary["10002"].Unlock = 1, "{\"unlock\":1}" },
        { "cash", "CashData_101", "{\"catchedDollar\":0.25}", d => d.cashDataDictionary["101"].CatchedDollar = 1.75f, "{\"catchedDollar\":1.75}" },
        { "claim timer", "ClaimTimerData_1", "{\"period\":45}", d => d.claimTimerDataDictionary["1"].Period = 300, "{\"period\":300}" },
        { "boat", "BoatData_2", "{\"unlock\":0}", d => d.boatDataDictionary["2"].Unlock = 1, "{\"unlock\":1}" },
        { "boss", "BossData_2", "{\"unlock\":0}", d => d.bossDataDictionary["2"].Unlock = 1, "{\"unlock\":1}" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void First_launch_writes_the_table_value_and_the_next_launch_keeps_the_change(
        string kind, string file, string tableContent, Action<GameData> change, string changedContent)
    {
        using var dir = new TempDirectory();
        var bundle = TestBundle.Build();
        var first = new GameDataHost(dir.Path, bundle);
        var data = first.Launch();
        // The file's text is compared as a whole, so a changed member name or number format fails
        // here too; kind names the failing row.
        Assert.True(tableContent == first.ReadSave(file), kind);

        change(data);
        // There is no explicit save call: assigning the property must have written the file by the
        // time the setter returns.
        Assert.Equal(changedContent, first.ReadSave(file));

        var second = new GameDataHost(dir.Path, bundle);
        var reloaded = second.Launch();
        // Guards the comparison below: if the second launch handed back the same object, its state
        // would match without anything having been loaded.
        Assert.NotSame(data, reloaded);
        // Launching again must not put the table's value back over the changed file.
        Assert.Equal(changedContent, second.ReadSave(file));
        // Compares the complete exported state, so a change that leaked into another record would
        // show as well.
        Assert.Equal(SavedState(data), SavedState(reloaded));
    }

    /// <summary>
    /// The rows are plain text, cut-off JSON, an array instead of an object, a string where a
    /// number belongs, a fraction for a whole number, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"unlock\":")]
    [InlineData("[1]")]
    [InlineData("{\"unlock\":\"1\"}")]
    [InlineData("{\"unlock\":1.5}")]
    [InlineData("")]
    public void A_corrupt_save_file_is_replaced_with_the_table_value(string corrupt)
    {
        using var dir = new TempDirectory();
        var bundle = TestBundle.Build();
        var first = new GameDataHost(dir.Path, bundle);
        // The table says 0 for map 101, so it is set to 1 first; a 0 after the relaunch then comes
        // from the table and not from the earlier save.
        first.Launch().mapDataDictionary["101"].Unlock = 1;
        File.WriteAllText(first.SaveFile("MapData_101"), corrupt);

        var data = GameDataHost.Relaunch(dir.Path, bundle);

        Assert.Equal(0, data.mapDataDictionary["101"].Unlock);
        // The fallback is written back too, so the unreadable text does not survive on disk.
        Assert.Equal("{\"unlock\":0}", File.ReadAllText(first.SaveFile("MapData_101")));
    }

    [Fact]
    public void An_empty_object_gives_the_zero_value()
    {
        using var dir = new TempDirectory();
        var bundle = TestBundle.Build();
        var first = new GameDataHost(dir.Path, bundle);
        first.Launch();
        // An empty object is readable JSON, so it does not count as corrupt: the missing member
        // reads as zero and the table is not consulted. Map 100 and cash 101 show the difference,
        // since their table values are not zero.
        foreach (var name in new[] { "MapData_100", "CashData_101", "FishData_10101", "ClaimTimerData_1", "BoatData_1" })
            File.WriteAllText(first.SaveFile(name), "{}");

        var data = GameDataHost.Relaunch(dir.Path, bundle);

        Assert.Equal(0, data.mapDataDictionary["100"].Unlock);             // the table says 1
        Assert.Equal(0f, data.cashDataDictionary["101"].CatchedDollar);     // the table says 0.25
        Assert.Equal(0, data.fishDataDictionary["10101"].Unlock);
        Assert.Equal(0, data.claimTimerDataDictionary["1"].Period);
        Assert.Equal(0, data.boatDataDictionary["1"].Unlock);
        Assert.Equal("{}", first.ReadSave("MapData_100"));                  // reading never writes
    }

    [Fact]
    public void Deleting_one_file_restores_only_that_record_from_the_table()
    {
        using var dir = new TempDirectory();
        var bundle = TestBundle.Build();
        var first = new GameDataHost(dir.Path, bundle);
        var data = first.Launch();
        // Both fish leave their table value of 0, so the one whose file is deleted can be told
        // from the one that keeps its save.
        data.fishDataDictionary["10001"].Unlock = 1;
        data.fishDataDictionary["10002"].Unlock = 1;
        File.Delete(first.SaveFile("FishData_10001"));

        var reloaded = GameDataHost.Relaunch(dir.Path, bundle);

        Assert.Equal(0, reloaded.fishDataDictionary["10001"].Unlock);
        Assert.Equal(1, reloaded.fishDataDictionary["10002"].Unlock);
        Assert.Equal("{\"unlock\":0}", first.ReadSave("FishData_10001"));
    }

    [Fact]
    public void Writing_the_same_value_still_rewrites_the_file_and_auto_save_off_writes_nothing()
    {
        using var dir = new TempDirectory();
        var host = new GameDataHost(dir.Path, TestBundle.Build());
        var data = host.Launch();
        var fish = data.fishDataDictionary["10001"];
        var file = host.SaveFile("FishData_10001");

        // With the file gone, its return proves that assigning the unchanged value 0 still writes;
        // comparing contents alone could not show that.
        File.Delete(file);
        fish.Unlock = 0;
        Assert.Equal("{\"unlock\":0}", File.ReadAllText(file));

        FishData.autoSave = false;
        fish.Unlock = 1;
        // Memory takes the new value while the file keeps the old one, so the two differ until the
        // next save.
        Assert.Equal(1, fish.Unlock);
        Assert.Equal("{\"unlock\":0}", File.ReadAllText(file));
        // The switch is the record type's own: the other unlock records still save.
        data.mapDataDictionary["101"].Unlock = 1;
        Assert.Equal("{\"unlock\":1}", host.ReadSave("MapData_101"));
        FishData.autoSave = true;
        // The value is already 1 in memory; assigning it again with the switch on is what brings
        // the file up to date.
        fish.Unlock = 1;
        Assert.Equal("{\"unlock\":1}", File.ReadAllText(file));
    }

    [Fact]
    public void Saves_leave_no_temporary_files_behind()
    {
        using var dir = new TempDirectory();
        var host = new GameDataHost(dir.Path, TestBundle.Build());
        var data = host.Launch();
        data.mapDataDictionary["101"].Unlock = 1;
        data.profileList[0].Coin = 5;

        // The sorted names must match the whole list, one file for each of the bundle's 13
        // records, so a leftover temporary file or a missing record fails alike.
        var names = Directory.GetFiles(Path.Combine(dir.Path, "json")).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(new[]
        {
            "BoatData_1", "BoatData_2", "BossData_1", "BossData_2", "CashData_100", "CashData_101", "ClaimTimerData_1",
            "FishData_10001", "FishData_10002", "FishData_10101", "MapData_100", "MapData_101", "Profile_1",
        }, names);
    }

    [Fact]
    public void A_save_folder_that_cannot_be_written_fails_the_load()
    {
        using var dir = new TempDirectory();
        var host = new GameDataHost(dir.Path, TestBundle.Build());
        // CreateDirectory makes the json parent as well. A directory under the record's name
        // blocks writing the file without needing a full or read-only disk.
        Directory.CreateDirectory(Path.Combine(dir.Path, "json", "MapData_100"));   // a folder where the file should go

        var e = Assert.Throws<GameDataLoadException>(() => host.Launch());
        Assert.Equal(GameDataLoadFailure.SaveFailed, e.Failure);
    }

    /// <summary>
    /// The storage export covers the game data in one string, which lets two GameData objects be
    /// compared by content.
    /// </summary>
    static string SavedState(GameData d) => d.ReadStorageJson();
}
