/// <summary>What a reward popup offers; the win, free-coin and free-stuff popups each handle some of these.</summary>
public enum PopupViewType
{
    None = 0,
    NoHooks = 1,
    Win = 2,
    NewFish = 3,
    GiftCoin = 4,
    GiftGoldenHooks = 5,
    OfflineCoins = 6,
    ProfitCoins = 7,
}
