/*
 * Pins down the rules by which tab-separated table text becomes records. Each test passes a
 * section straight to a manager's GenerateData, which returns the same records as a list in row
 * order and as a dictionary by id, or throws TableFormatException. Hook rows, with four cells,
 * serve for integers, row splitting and ids; the longer global row serves for floats and arrays
 * through GlobalRow, which varies a single cell at a time.
 */
using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.Data;

public class TableParsingTests
{
    [Theory]
    [InlineData("3\t3\t40\t4", 40L)]
    [InlineData("3\t3\t 42 \t4", 42L)]                     // white space around an integer
    [InlineData("3\t3\t+42\t4", 42L)]                      // an explicit sign
    [InlineData("3\t3\t9000000000\t4", 9000000000L)]       // prices are 64-bit
    [InlineData("3\t3\t40\t4\textra\tcells", 40L)]         // cells beyond the last column are ignored
    [InlineData("  3\t3\t40\t4\r", 40L)]                    // the row is trimmed: leading spaces, carriage return
    public void Integer_cells_parse_by_the_shared_rules(string row, long price)
    {
        HookDataManager.GenerateData(row, out var list, out _);
        Assert.Equal(price, Assert.Single(list).price);
    }

    /// <summary>
    /// Columns are counted from zero, so the bad price in the third cell is reported as column 2.
    /// Trimming the row also removes a trailing tab, which is why an empty last cell is reported as
    /// a missing one.
    /// </summary>
    [Theory]
    [InlineData("3\t3\t4O\t4", "column 2")]        // a letter O, not a zero
    [InlineData("3\t3\t1.5\t4", "column 2")]        // not an integer
    [InlineData("3\tthree\t40\t4", "column 1")]
    [InlineData("3\t3\t40", "3 cells, 4 expected")]
    [InlineData("3\t3\t40\t", "3 cells, 4 expected")]  // the trimmed empty last cell makes the row short
    public void Bad_rows_end_the_load_naming_the_cell(string row, string detail)
    {
        var e = Assert.Throws<TableFormatException>(() => HookDataManager.GenerateData(row, out _, out _));
        // The error names the record type, HookData, and not the manager that was called.
        Assert.Equal(nameof(HookData), e.Table);
        Assert.Contains(detail, e.Message);
    }

    [Theory]
    [InlineData("0.25", 0.25f)]
    [InlineData("-3.6", -3.6f)]
    [InlineData(" 2 ", 2f)]
    [InlineData("1e1", 10f)]
    public void Float_cells_use_a_point(string cell, float expected)
    {
        GlobalConstDataManager.GenerateData(GlobalRow(fishSpace: cell), out var list, out _);
        Assert.Equal(expected, Assert.Single(list).fishSpace);
    }

    /// <summary>
    /// A decimal comma is refused, not read as a thousands separator. The empty cell lies in the
    /// middle of the row, so it survives the trim and fails as a number, not as a short row.
    /// </summary>
    [Theory]
    [InlineData("0,25")]
    [InlineData("")]
    [InlineData("1.2.3")]
    public void Float_cells_that_do_not_parse_end_the_load(string cell) =>
        Assert.Throws<TableFormatException>(() => GlobalConstDataManager.GenerateData(GlobalRow(fishSpace: cell), out _, out _));

    [Theory]
    [InlineData("[-10,30]", new[] { -10, 30 })]
    [InlineData("[ 1 , 2 , 3 ]", new[] { 1, 2, 3 })]
    [InlineData("[]", new int[0])]
    public void Array_cells_are_json_arrays(string cell, int[] expected)
    {
        GlobalConstDataManager.GenerateData(GlobalRow(goldBand: cell), out var list, out _);
        Assert.Equal(expected, Assert.Single(list).goldFishDepthRange);
    }

    /// <summary>
    /// Being valid JSON is not enough: null, a bare number and an object are refused, and so is an
    /// array with a single element that is not an integer.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("10")]
    [InlineData("[1.5,2]")]
    [InlineData("[1,\"2\"]")]
    [InlineData("(1,2)")]
    [InlineData("{\"a\":1}")]
    public void Array_cells_that_are_not_integer_arrays_end_the_load(string cell) =>
        Assert.Throws<TableFormatException>(() => GlobalConstDataManager.GenerateData(GlobalRow(goldBand: cell), out _, out _));

    [Fact]
    public void Float_arrays_take_fractions()
    {
        using var dir = new TempDirectory();
        // Boss records are persisted, so a host with a save folder is set up before parsing. The
        // other tests here need none.
        _ = new HeadlessHost(data: new PersistentData(dir.Path));
        BossDataManager.GenerateData("1\t100\tHammerhead\t10\t150\t8.0\t[40,95]\t[0.08,0.15]\t0", out var list, out _);
        Assert.Equal(new[] { 0.08f, 0.15f }, Assert.Single(list).appareChanceRange);
    }

    [Theory]
    [InlineData("3\t3\t40\t4\n4\t4\t46\t-1")]
    [InlineData("3\t3\t40\t4\r\n4\t4\t46\t-1\r\n")]             // CRLF parses the same
    [InlineData("\n\n3\t3\t40\t4\n   \n\t\n4\t4\t46\t-1\n\n")]  // blank and white-space lines anywhere
    public void Rows_keep_their_order_and_blank_lines_make_no_records(string section)
    {
        HookDataManager.GenerateData(section, out var list, out var dictionary);
        Assert.Equal(new[] { "3", "4" }, list.Select(h => h.id));
        // The list and the dictionary must share the same objects; with copies, a change made
        // through one would not be seen through the other.
        Assert.Same(list[0], dictionary["3"]);
        Assert.Same(list[1], dictionary["4"]);
        Assert.Equal("-1", list[1].nextId);
    }

    [Fact]
    public void An_empty_section_gives_an_empty_table()
    {
        HookDataManager.GenerateData("", out var list, out var dictionary);
        Assert.Empty(list);
        Assert.Empty(dictionary);
    }

    [Fact]
    public void A_repeated_id_ends_the_load()
    {
        // Both rows are valid alone; the clash is in the first cell, the key of the dictionary.
        // The load stops instead of letting one row replace the other.
        var e = Assert.Throws<TableFormatException>(() => HookDataManager.GenerateData("3\t3\t40\t4\n3\t4\t46\t-1", out _, out _));
        Assert.Contains("\"3\" appears twice", e.Message);
    }

    [Fact]
    public void String_cells_are_taken_unchanged_inside_the_row()
    {
        // The spaces around the text are kept because the trim works on the row, not on string
        // cells. The third cell is needed: without it the trailing space would end the row and be
        // cut off.
        NetworkDataManager.GenerateData("ReadData\t http://127.0.0.1:8787/ReadData?x=1 2 \tignored", out var list, out _);
        Assert.Equal(" http://127.0.0.1:8787/ReadData?x=1 2 ", Assert.Single(list).url);
    }

    /// <summary>
    /// Apart from the two parameters the cells are fixed and valid, so a failed load can be put
    /// down to the cell under test. The number and order of cells must follow the global table.
    /// </summary>
    static string GlobalRow(string fishSpace = "2.0", string goldBand = "[-10,30]") =>
        $"1\t6\t30\t{goldBand}\t0.1\t0.2\t0.3\t{fishSpace}\t0.0\t10.0\t5.0\t2.0\t3.0\t5.0\t40.0\t25.0\t0.6\t20\t2\t1\t30";
}
