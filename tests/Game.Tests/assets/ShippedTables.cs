using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.Assets;

/// <summary>The shipped tables, loaded once as the game loads them: the names the art must answer to.</summary>
public sealed class ShippedTables
{
    static readonly Lazy<ShippedTables> loaded = new(Load);

    public static ShippedTables Instance => loaded.Value;

    public required string[] FishSprites { get; init; }
    public required string[] BoatIds { get; init; }
    public required string[] BossMaps { get; init; }
    public required string[] MapIds { get; init; }

    static ShippedTables Load()
    {
        using var dir = new TempDirectory();
        var data = new GameDataHost(dir.Path).Launch();
        return new ShippedTables
        {
            // A row without a picture of its own says "-1" (the dollar fish, drawn as "fish_dollar").
            FishSprites = data.fishDataList.Select(f => f.sprite).Where(s => s != "-1").ToArray(),
            BoatIds = data.boatDataList.Select(b => b.id).ToArray(),
            BossMaps = data.bossDataList.Select(b => b.mapId).ToArray(),
            MapIds = data.mapDataList.Select(m => m.id).ToArray(),
        };
    }
}
