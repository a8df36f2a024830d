using System.Collections;
using OviGame;

// The settlement when the hook is back: tally, win popup with the new species, payout, interstitial and reset.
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
            // The species new to the player, each once, are offered in the same popup as the catch.
            var newSpecies = NewSpecies(list);
            winUiClose = false;
            var win = new WinViewContext(coinSum, useGoldenHook, watched =>
            {
                if (watched) coinSum *= 3;
                foreach (var record in newSpecies)
                {
                    unlockReward += watched ? 10 * record.unlockReward : record.unlockReward;
                    record.Unlock = 1;
                }
                winUiClose = true;
                watchAdsThisRound = watched;
            });
            foreach (var record in newSpecies)
            {
                win.newFish.Add(NewFishReward.Of(record, fishSpriteDictionary.GetValueOrDefault(record.sprite)));
                settledCoins += record.unlockReward;
            }
            ShowPopup(win);
            // The popup shows the doubling itself; the payout doubles here.
            if (useGoldenHook) coinSum *= 2;
            yield return Wait.Until(() => winUiClose);

            HomeUIIn();
            coinSum += unlockReward;
            if (coinSum > 0)
            {
                FlyCoinController.Instance?.FlyCoin(coinSum);
                yield return AfterCoinFlight;
            }
        }
        RoundEnd(watchAdsThisRound, settledCoins);
    }

    /// <summary>The species of the catch not unlocked yet, in catch order, each once.</summary>
    static List<FishData> NewSpecies(List<Fish> catchList)
    {
        var species = new List<FishData>();
        foreach (var fish in catchList)
        {
            var record = fish.FishData;
            if (record.Unlock == 0 && !species.Contains(record)) species.Add(record);
        }
        return species;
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
