using System.Collections;
using System.Globalization;
using OviGame;

/// <summary>The coin value that pops up where a fish was caught; it goes back to its pool after 2 s.</summary>
public class CatchedFishCoin : PoolObject
{
    Label? coinCountText;
    [NotCloned] WaitSeconds? wait;

    public Label? CountText => coinCountText;

    public override void InitOnce()
    {
        base.InitOnce();
        coinCountText = SceneObject.Find("count")?.GetComponent<Label>() ?? SceneObject.GetComponentInChildren<Label>(true);
        wait = new WaitSeconds(2f);
    }

    /// <summary>Plain decimal digits, no grouping (unlike the tally's rows).</summary>
    public void Show(long count)
    {
        if (coinCountText != null) coinCountText.Text = count.ToString(CultureInfo.InvariantCulture);
        StartSequence(GiveBackLater());
    }

    IEnumerator GiveBackLater()
    {
        yield return wait ??= new WaitSeconds(2f);
        ResourceManager.Instance.ReturnObjectToPool(SceneObject);
    }
}
