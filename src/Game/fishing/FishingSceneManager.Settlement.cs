using System.Collections;
using OviGame;

// The settlement when the hook is back: tally, win popup, new-fish popups, payout, interstitial and reset.
public partial class FishingSceneManager
{
    static readonly WaitSeconds AfterCoinFlight = new(1f);

    IEnumerator Settlement()
    {
        settling = true;
        bool watchAdsThisRound = false;
        long coinSum = 0;
        bool winUiClose = false;
        long unlockReward = 0;
        // What the round paid before the golden hook's and the videos' multipliers.
        long settledCoins = 0;
        var fisherman = fishermanController!;
        var list = fisherman.CatchedFishList;

        if (list.Count == 0 && fisherman.currentBoss == null)
        {
            HomeUIIn();
        }
        else
        {
            var tally = VictoryAddCoin.Instance;
            if (tally != null)
            {
                var counting = tally.StartSequence(tally.AddFishCoin(list, fisherman.currentBoss));
                if (counting != null) yield return counting;
                coinSum = tally.CoinSum;
            }
            settledCoins = coinSum;
            winUiClose = false;
            ShowPopup(new WinViewContext(coinSum, useGoldenHook, watched =>
            {
                if (watched) coinSum *= 3;
                winUiClose = true;
                watchAdsThisRound = watched;
            }));
            // The popup shows the doubling itself; the payout doubles here.
            if (useGoldenHook) coinSum *= 2;
            yield return Wait.Until(() => winUiClose);

            HomeUIIn();
            unlockReward = 0;
            for (int i = 0; i < list.Count; i++)
            {
                var record = list[i].FishData;
                if (record.Unlock == 0)
                {
                    winUiClose = false;
                    ShowPopup(new FreeCoinViewContext(PopupViewType.NewFish, watched =>
                    {
                        settledCoins += record.unlockReward;
                        unlockReward += watched ? 10 * record.unlockReward : record.unlockReward;
                        record.Unlock = 1;
                        winUiClose = true;
                        watchAdsThisRound = watched;
                    })
                    {
                        newFishSprite = fishSpriteDictionary.GetValueOrDefault(record.sprite),
                        newFishUnlockReward = record.unlockReward,
                    });
                }
                yield return Wait.Until(() => winUiClose);
            }
            coinSum += unlockReward;
            if (coinSum > 0)
            {
                FlyCoinController.Instance?.FlyCoin(coinSum);
                yield return AfterCoinFlight;
            }
        }
        RoundEnd(watchAdsThisRound, settledCoins);
    }

    void RoundEnd(bool watchAdsThisRound, long settledCoins)
    {
        Log.Info("[Round] settled " + settledCoins.ToString(System.Globalization.CultureInfo.InvariantCulture));
        new InterstitialPacing(Runtime.Preferences).CountSettledRound();
        if (!watchAdsThisRound) PluginManager.Instance.RequestInterstitial(AdsPosition.GameMiddle);
        maskObj?.SetActive(false);
        tapButton?.SceneObject.SetActive(true);
        catchedFishCount = 0;
        RefreshTopUI();
        HandleGiftBox();
        var fisherman = fishermanController!;
        fisherman.CatchedFishList.Clear();
        if (fisherman.currentBoss != null)
        {
            ResourceManager.Instance.ReturnObjectToPool(fisherman.currentBoss.SceneObject);
            fisherman.currentBoss = null;
        }
        useGoldenHook = false;
        fishController!.ClearAllFish();
        settling = false;
    }
}
