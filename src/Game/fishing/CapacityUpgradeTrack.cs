/// <summary>The hook's capacity: one fish more a step, priced by the hook row of the current capacity.</summary>
public sealed class CapacityUpgradeTrack : UpgradeTrack
{
    public override long Value(Profile profile) => profile.Capacity;

    public override long NextValue(GameData data, Profile profile) => profile.Capacity + 1;

    protected override LevelRow? Row(GameData data, Profile profile) =>
        data.hookDataDictionary.TryGetValue(Key(profile.Capacity), out var row) ? new LevelRow(row.price, row.nextId) : null;

    protected override void SetValue(Profile profile, long value) => profile.Capacity = (int)value;
}
