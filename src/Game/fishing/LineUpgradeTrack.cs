/// <summary>The line: 10 m a step, priced by the depth row of the current length, and never past the map's deepest water.</summary>
public sealed class LineUpgradeTrack : UpgradeTrack
{
    public const int Step = 10;

    public override long Value(Profile profile) => profile.Deepth;

    public override bool AtMaximum(GameData data, Profile profile) =>
        base.AtMaximum(data, profile) || (data.mapDataDictionary.TryGetValue(profile.MapId, out var map) && profile.Deepth >= map.maxDepth);

    // The step is fixed, whatever the depth rows name as their next row.
    public override long NextValue(GameData data, Profile profile) => profile.Deepth + Step;

    protected override LevelRow? Row(GameData data, Profile profile) =>
        data.deepDataDictionary.TryGetValue(Key(profile.Deepth), out var row) ? new LevelRow(row.price, row.nextId) : null;

    protected override void SetValue(Profile profile, long value) => profile.Deepth = (int)value;
}
