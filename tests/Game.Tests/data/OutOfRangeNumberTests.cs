/*
 * Feeds numbers outside the float range into the three places where the game data reads them: save
 * files, cloud snapshots and table cells. Save tests launch once to create the files, damage one
 * and launch again over the same directory; snapshot tests swap one part and write the whole back;
 * table tests build a bundle with one bad cell and expect the launch to throw. The first two also
 * check that the data can still be written or that its good parts arrive.
 */
using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.Data;

/// <summary>
/// Numbers that no float can hold (1e39, NaN, Infinity) read like any other unreadable value: a save file falls back
/// to the table, a snapshot part is skipped, a table cell stops the load naming the cell. Nothing is left holding a
/// value that cannot be written again.
/// </summary>
public class OutOfRangeNumberTests
{
    /// <summary>
    /// The largest float is about 3.4e38, so 3.5e38 lies just beyond it and 1e39 well beyond, in
    /// both directions.
    /// </summary>
    public static TheoryData<string, string, string> SaveFiles => new()
    {
        // file, its damaged content, what the table gives back
        { "Profile_1", Profile("1e39"), "\"dollar\":0.5" },
        { "Profile_1", Profile("-1e39"), "\"dollar\":0.5" },
        { "CashData_101", "{\"catchedDollar\":3.5e38}", "{\"catchedDollar\":0.25}" },
        { "CashData_101", "{\"catchedDollar\":-1e40}", "{\"catchedDollar\":0.25}" },
    };

    static string Profile(string dollar) => ProfileRangeTests.Replace(ProfileRangeTests.Saved, "dollar", dollar);

    [Theory]
    [MemberData(nameof(SaveFiles))]
    public void A_save_file_with_such_a_number_falls_back_and_saves_and_uploads_again(string file, string damaged, string tableValue)
    {
        using var dir = new TempDirectory();
        var bundle = TestBundle.Build();
        var first = new GameDataHost(dir.Path, bundle);
        // This launch writes the save files, so the damaged content replaces a real one.
        first.Launch();
        File.WriteAllText(first.SaveFile(file), damaged);

        // Uses the same bundle, so the value the record falls back to is known from the table.
        var data = GameDataHost.Relaunch(dir.Path, bundle);

        // Reads the file and not the object: the table's value must have been written back over
        // the damaged content.
        Assert.Contains(tableValue, File.ReadAllText(first.SaveFile(file)));
        // Changing a value triggers the save, which would fail if the record still held a number
        // that can't be written.
        data.profileList[0].Coin += 1;                     // the next save of the profile
        data.cashDataDictionary["101"].CatchedDollar += 1; // and of the cash record
        Assert.StartsWith("['[{\"Version\":", data.ReadStorageJson());
    }

    [Theory]
    [InlineData(0, "\"Dollar\":1e39")]
    [InlineData(0, "\"Dollar\":-3.5e38")]
    [InlineData(2, "1e39")]
    public void A_snapshot_part_with_such_a_number_is_skipped(int part, string number)
    {
        using var dir = new TempDirectory();
        var data = new GameDataHost(dir.Path, TestBundle.Build()).Launch();
        // Taken before the write, as the state the skipped part must still have afterwards.
        var fresh = data.ReadStorageJson();
        var parts = CloudSnapshotTests.Parts(data);
        // The cash part begins with a good record of 1.0. It must not be applied either, since a
        // part is taken or skipped as a whole.
        parts[part] = part == 0 ? parts[0].Replace("\"Dollar\":0.5", number) : "[{\"CatchedDollar\":1.0},{\"CatchedDollar\":" + number + "}]";
        // A valid change in another part, which shows that only the bad part is skipped and the
        // rest still arrives.
        parts[1] = "[{\"Unlock\":1},{\"Unlock\":1}]";

        data.WriteStorageJson(CloudSnapshotTests.Compose(parts));

        var after = CloudSnapshotTests.Parts(data);
        Assert.Equal(CloudSnapshotTests.Parts(fresh)[part], after[part]);
        Assert.Equal(parts[1], after[1]);
        Assert.Equal(0.5f, data.profileList[0].Dollar);
    }

    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    [InlineData("1e39")]
    [InlineData("-1e39")]
    [InlineData("∞")]
    public void A_table_cell_with_such_a_number_stops_the_load_naming_table_row_and_column(string cell)
    {
        using var dir = new TempDirectory();
        // Column 7 counts from 0, as WithCell indexes the split row, and the message must name the
        // same number.
        var host = new GameDataHost(dir.Path, TestBundle.With(16, WithCell(TestBundle.Global, 7, cell)));

        var e = Assert.Throws<GameDataLoadException>(() => host.Launch());

        Assert.Equal(GameDataLoadFailure.BadTable, e.Failure);
        Assert.Contains(nameof(GlobalConstData), e.Message);
        Assert.Contains("row \"1\", column 7", e.Message);
    }

    [Theory]
    [InlineData("[0.05,1e39]")]
    [InlineData("[-1e39,0.2]")]
    public void A_float_array_with_such_a_number_stops_the_load(string cell)
    {
        using var dir = new TempDirectory();
        // Only one end of the range is bad in each case, so every element of an array has to be
        // checked.
        var host = new GameDataHost(dir.Path, TestBundle.With(7, TestBundle.Cash.Replace("[0.05,0.25]", cell, StringComparison.Ordinal)));

        var e = Assert.Throws<GameDataLoadException>(() => host.Launch());

        Assert.Equal(GameDataLoadFailure.BadTable, e.Failure);
        Assert.Contains("CashData", e.Message);
        Assert.Contains("row \"100\", column 3", e.Message);
    }

    /// <summary>
    /// Replaces one cell and keeps the others, so that nothing else in the row can cause the
    /// failure. The column must exist in the row.
    /// </summary>
    static string WithCell(string row, int column, string cell)
    {
        var cells = row.Split('\t');
        cells[column] = cell;
        return string.Join('\t', cells);
    }
}
