using Tidecast.Tests.Shared;
using Tidecast.BundleTool;
using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.fishing;

/// <summary>The shipped tables with chosen sections or rows replaced, encrypted as the game reads them.</summary>
public sealed class FishingTables
{
    public const int ProfileSection = 4, HookSection = 5, MapSection = 6, CashSection = 7, FishSection = 8, OfflineSection = 9,
        BoatSection = 12, BossSection = 13, DepthSection = 15, GlobalSection = 16;

    readonly List<List<string>> sections = TableSources.Load(Repository.Tables);
    readonly Dictionary<int, string[]> columns = TableSources.ColumnNames(Repository.Tables);

    /// <summary>The profile row: coins, map, line length, capacity, offline earning, hooks and golden count.</summary>
    public FishingTables Profile(long coin = 0, string mapId = "100", int deepth = 30, int capacity = 3, long offlineCoin = 10, int hook = 20,
        int goldFish = 0, float dollar = 0, string boatId = "1") =>
        Section(ProfileSection, $"1\t0\t{coin}\t{dollar.ToString(System.Globalization.CultureInfo.InvariantCulture)}\t{mapId}\t{deepth}\t{capacity}\t{offlineCoin}\t{hook}\t{goldFish}\t0\t0\t{boatId}");

    /// <summary>
    /// One plain species, 10001, swimming near the surface of map 100: it pays 100, 125 with the map's 25 % bonus, and
    /// 40 the first time; the beach holds no gift coins.
    /// </summary>
    public static FishingTables OnePlainSpecies() => new FishingTables()
        .Profile(coin: 0, deepth: 40, capacity: 5)
        .OnlyFish("10001")
        .Cell(MapSection, "100", "extraCoin", "0.25")
        .Cell(FishSection, "10001", "normalPrice", "100")
        .Cell(FishSection, "10001", "unlockReward", "40")
        .Cell(FishSection, "10001", "goldFishPercentRange", "[0,1]")
        .Cell(CashSection, "100", "cashChance", "0");

    public FishingTables Section(int section, params string[] rows)
    {
        sections[section] = rows.ToList();
        return this;
    }

    /// <summary>Replaces one cell of the row with the given id (column 0) in a section; the column is named as in the table file's header.</summary>
    public FishingTables Cell(int section, string id, string column, string value)
    {
        var names = columns.GetValueOrDefault(section, []);
        int index = Array.IndexOf(names, column);
        if (index < 0) throw new ArgumentException($"section {section} has no column \"{column}\"; its columns are {string.Join(", ", names)}");
        var rows = sections[section];
        int i = rows.FindIndex(r => r.Split('\t')[0] == id);
        if (i < 0) throw new ArgumentException($"section {section} has no row {id}");
        var cells = rows[i].Split('\t');
        cells[index] = value;
        rows[i] = string.Join("\t", cells);
        return this;
    }

    /// <summary>Keeps only the named species (and the dollar fish's row).</summary>
    public FishingTables OnlyFish(params string[] ids)
    {
        sections[FishSection] = sections[FishSection].Where(r => { var id = r.Split('\t')[0]; return id == "90000" || ids.Contains(id); }).ToList();
        return this;
    }

    /// <summary>Sets a column of the single global-constants row.</summary>
    public FishingTables Global(string column, string value) => Cell(GlobalSection, "1", column, value);

    public string Encrypt() => OviGame.Utility.RijndaelEncrypt(TableSources.Join(sections), OviGame.Utility.DataKey);
}
