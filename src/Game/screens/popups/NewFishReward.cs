/// <summary>One species the round caught for the first time: its picture and name, and what unlocking it pays.</summary>
public sealed record NewFishReward(Sprite? sprite, string name, long unlockReward);
