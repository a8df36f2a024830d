using System.Globalization;
using OviGame;

/// <summary>One row of the victory tally: the fish's picture, its price and the map's bonus share.</summary>
public class FishCoin : PoolObject
{
    Image? fishImage;
    Label? coinText;
    Label? extraText;

    public Image? FishImage => fishImage;
    public Label? CoinText => coinText;
    public Label? ExtraText => extraText;

    public override void InitOnce()
    {
        base.InitOnce();
        fishImage = SceneObject.Find("img")?.GetComponent<Image>();
        coinText = SceneObject.Find("count")?.GetComponent<Label>();
        extraText = SceneObject.Find("extra")?.GetComponent<Label>();
    }

    /// <summary>The price without the bonus ("+" and the short money form) and the bonus as a percentage (0.25 gives 25%).</summary>
    public void Init(Sprite? sprite, long price, float extra)
    {
        if (fishImage != null)
        {
            fishImage.Sprite = sprite;
            // Without a picture the image would draw a plain box.
            fishImage.Enabled = sprite != null;
        }
        if (coinText != null) coinText.Text = "+" + Utility.FormatMoneyString(price, 5, true);
        if (extraText == null) return;
        if (extra <= 0)
        {
            extraText.SceneObject.SetActive(false);
            return;
        }
        extraText.SceneObject.SetActive(true);
        extraText.Text = (extra * 100f).ToString("G7", CultureInfo.InvariantCulture) + "%";
    }
}
