/// <summary>One species the round caught for the first time: its picture and name, and what unlocking it pays.</summary>
public sealed record NewFishReward(Sprite? sprite, string name, long unlockReward)
{
    /// <summary>The species as the win popup lists it: named in the player's language.</summary>
    public static NewFishReward Of(FishData record, Sprite? sprite) => new(sprite, RecordNames.Of(record), record.unlockReward);
}
