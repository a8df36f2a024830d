/// <summary>The offline earning: a step moves to the earning of the row that the current row names as its next.</summary>
public sealed class OfflineUpgradeTrack : UpgradeTrack
{
    public override long Value(Profile profile) => profile.OfflineCoin;

    // A row that names a next row the table lacks has nowhere to go.
    public override bool AtMaximum(GameData data, Profile profile) => base.AtMaximum(data, profile) || Next(data, profile) == null;

    public override long NextValue(GameData data, Profile profile) => Next(data, profile)?.earning ?? profile.OfflineCoin;

    static OfflineData? Next(GameData data, Profile profile) =>
        data.offlineDataDictionary.TryGetValue(Key(profile.OfflineCoin), out var row) && data.offlineDataDictionary.TryGetValue(row.nextId, out var next)
            ? next : null;

    protected override LevelRow? Row(GameData data, Profile profile) =>
        data.offlineDataDictionary.TryGetValue(Key(profile.OfflineCoin), out var row) ? new LevelRow(row.price, row.nextId) : null;

    protected override void SetValue(Profile profile, long value) => profile.OfflineCoin = value;
}
