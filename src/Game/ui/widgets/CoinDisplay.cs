/*
 * Keeps a label in step with the coin balance of the first loaded profile while the component is
 * enabled. OnEnable shows the balance and subscribes to the coin event, and OnDisable
 * unsubscribes. A gain runs ScrollText, whose tween feeds intermediate values to Show, while other
 * changes go straight to ShowBalance.
 */
using System.Collections;

namespace OviGame;

/// <summary>
/// The coin counter: shows the player's coins, and counts up over a second when coins are gained (with the
/// "coin_adding" tone), ending on the profile's balance. Spending shows the new balance at once.
/// </summary>
public class CoinDisplay : Behaviour
{
    public const string CountSound = "coin_adding";
    public const float CountTime = 1f;

    public Label? coinText;
    [NotCloned] Profile? profile;
    int coinTextLength = 7;
    [NotCloned] OviEventHandler? onCoinChanged;

    protected override void OnEnable()
    {
        var profiles = GameData.Instance.profileList;
        profile = profiles.Count > 0 ? profiles[0] : null;
        if (profile == null)
        {
            Log.Warning("CoinDisplay: no profile loaded");
            return;
        }
        ShowBalance();
        // The delegate is made once and kept, so OnDisable hands RemoveListener the same instance
        // that was added here.
        onCoinChanged ??= OnCoinChanged;
        OviEventManager.Instance.AddListener(OviEventType.Coin_Changed, onCoinChanged);
    }

    protected override void OnDisable()
    {
        if (profile == null || onCoinChanged == null) return;
        OviEventManager.Instance.RemoveListener(OviEventType.Coin_Changed, onCoinChanged);
    }

    void OnCoinChanged(object sender, EventArgs? args)
    {
        if (coinText == null) return;
        if (args is ValueChangedArgs change && change.startValue < change.endValue)
            StartSequence(ScrollText(change.startValue, change.endValue));
        else ShowBalance();
    }

    IEnumerator ScrollText(long initialCoins, long finalCoins)
    {
        yield return null;
        long value = initialCoins;
        Tween.To(() => value, v => value = v, finalCoins, CountTime, this).OnUpdate(() =>
        {
            AudioManager.Instance?.PlayTone(CountSound);
            // The end of the count reads the profile, not finalCoins, so a change made meanwhile
            // still shows the current balance: counting from 100 to 200, values from 199 up show
            // Profile.Coin.
            if (value >= finalCoins - 1) ShowBalance();
            else Show(value);
        });
    }

    void ShowBalance() => Show(profile!.Coin);

    void Show(long coins)
    {
        if (coinText != null) coinText.Text = Utility.FormatMoneyString(coins, coinTextLength, false);
    }
}
