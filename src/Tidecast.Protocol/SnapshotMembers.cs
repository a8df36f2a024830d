namespace Tidecast.Protocol;

/// <summary>
/// The cloud snapshot's seven tables in their order, each an array of objects with exactly these members (the
/// records' property names, not their save files' field names).
/// </summary>
public static class SnapshotMembers
{
    public const string Version = "Version", Coin = "Coin", Dollar = "Dollar", MapId = "MapId", Deepth = "Deepth", Capacity = "Capacity",
        OfflineCoin = "OfflineCoin", Hook = "Hook", GoldFish = "GoldFish", Ads = "Ads", ProfitCoin = "ProfitCoin", BoatId = "BoatId";
    public const string Unlock = "Unlock", CatchedDollar = "CatchedDollar", Period = "Period";

    public static readonly IReadOnlyList<SnapshotPart> Parts =
    [
        new("profile", [(Version, SnapshotKind.Int32), (Coin, SnapshotKind.Int64), (Dollar, SnapshotKind.Float), (MapId, SnapshotKind.String),
            (Deepth, SnapshotKind.Int32), (Capacity, SnapshotKind.Int32), (OfflineCoin, SnapshotKind.Int64), (Hook, SnapshotKind.Int32),
            (GoldFish, SnapshotKind.Int32), (Ads, SnapshotKind.Int32), (ProfitCoin, SnapshotKind.Int64), (BoatId, SnapshotKind.String)]),
        new("map", [(Unlock, SnapshotKind.Int32)]),
        new("cash", [(CatchedDollar, SnapshotKind.Float)]),
        new("fish", [(Unlock, SnapshotKind.Int32)]),
        new("claim timer", [(Period, SnapshotKind.Int32)]),
        new("boat", [(Unlock, SnapshotKind.Int32)]),
        new("boss", [(Unlock, SnapshotKind.Int32)]),
    ];
}

public enum SnapshotKind { Int32, Int64, Float, String }

/// <summary>One table of the snapshot: its name (for messages) and its members in the order they are written.</summary>
public sealed record SnapshotPart(string Name, IReadOnlyList<(string Member, SnapshotKind Kind)> Members);
