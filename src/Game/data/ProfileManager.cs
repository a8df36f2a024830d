using System.Text.Json;

public static class ProfileManager
{
    public static void GenerateData(string text, out List<Profile> list, out Dictionary<int, Profile> dictionary) =>
        TableParser.Generate(text, nameof(Profile), row => new Profile(row), r => r.id, out list, out dictionary);

    /// <summary>The profile table as the snapshot's array: the twelve saved values under their property names.</summary>
    public static string SerializeObject() =>
        JsonText.Array(GameData.Instance.profileList, (w, p) =>
        {
            w.WriteNumber(SnapshotMembers.Version, p.Version);
            w.WriteNumber(SnapshotMembers.Coin, p.Coin);
            w.WriteFloat(SnapshotMembers.Dollar, p.Dollar);
            w.WriteString(SnapshotMembers.MapId, p.MapId);
            w.WriteNumber(SnapshotMembers.Deepth, p.Deepth);
            w.WriteNumber(SnapshotMembers.Capacity, p.Capacity);
            w.WriteNumber(SnapshotMembers.OfflineCoin, p.OfflineCoin);
            w.WriteNumber(SnapshotMembers.Hook, p.Hook);
            w.WriteNumber(SnapshotMembers.GoldFish, p.GoldFish);
            w.WriteNumber(SnapshotMembers.Ads, p.Ads);
            w.WriteNumber(SnapshotMembers.ProfitCoin, p.ProfitCoin);
            w.WriteString(SnapshotMembers.BoatId, p.BoatId);
        });

    /// <summary>
    /// Restores the profiles through their properties, in the order Version … BoatId; every assignment saves, so a
    /// restored profile's Version ends twelve above the value received (one more when a value had to be brought into
    /// range), and Coin and Dollar raise their events.
    /// </summary>
    public static void DeserializeObject(string json)
    {
        var data = GameData.Instance;
        if (!SnapshotTable.Restore("profile", json, data.profileList, Read, Apply)) return;
        // A server's values are outside input like a save file's: out of range, they are brought in and saved.
        foreach (var profile in data.profileList)
            if (profile.KeepInRange(data) && Profile.autoSave) profile.Save();
    }

    readonly record struct Saved(int Version, long Coin, float Dollar, string MapId, int Deepth, int Capacity, long OfflineCoin,
        int Hook, int GoldFish, int Ads, long ProfitCoin, string BoatId);

    static Saved Read(JsonElement e) => new(
        JsonValues.Int(JsonValues.Required(e, SnapshotMembers.Version)),
        JsonValues.Long(JsonValues.Required(e, SnapshotMembers.Coin)),
        JsonValues.Float(JsonValues.Required(e, SnapshotMembers.Dollar)),
        JsonValues.String(JsonValues.Required(e, SnapshotMembers.MapId)),
        JsonValues.Int(JsonValues.Required(e, SnapshotMembers.Deepth)),
        JsonValues.Int(JsonValues.Required(e, SnapshotMembers.Capacity)),
        JsonValues.Long(JsonValues.Required(e, SnapshotMembers.OfflineCoin)),
        JsonValues.Int(JsonValues.Required(e, SnapshotMembers.Hook)),
        JsonValues.Int(JsonValues.Required(e, SnapshotMembers.GoldFish)),
        JsonValues.Int(JsonValues.Required(e, SnapshotMembers.Ads)),
        JsonValues.Long(JsonValues.Required(e, SnapshotMembers.ProfitCoin)),
        JsonValues.String(JsonValues.Required(e, SnapshotMembers.BoatId)));

    static void Apply(Profile p, Saved s)
    {
        p.Version = s.Version;
        p.Coin = s.Coin;
        p.Dollar = s.Dollar;
        p.MapId = s.MapId;
        p.Deepth = s.Deepth;
        p.Capacity = s.Capacity;
        p.OfflineCoin = s.OfflineCoin;
        p.Hook = s.Hook;
        p.GoldFish = s.GoldFish;
        p.Ads = s.Ads;
        p.ProfitCoin = s.ProfitCoin;
        p.BoatId = s.BoatId;
    }
}
