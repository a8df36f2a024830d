using System.Collections;
using System.Globalization;
using OviGame;

/// <summary>The dollar amount that pops up where the dollar fish was caught.</summary>
public class CatchedDollar : PoolObject
{
    Label? dollarCountText;
    [NotCloned] WaitSeconds? wait;

    public Label? CountText => dollarCountText;

    public override void InitOnce()
    {
        base.InitOnce();
        dollarCountText = SceneObject.Find("count")?.GetComponent<Label>() ?? SceneObject.GetComponentInChildren<Label>(true);
        wait = new WaitSeconds(2f);
    }

    /// <summary>"$" and the amount with at most 7 significant digits and no trailing zeros (0.05 gives $0.05).</summary>
    public void Show(float count)
    {
        if (dollarCountText != null) dollarCountText.Text = "$" + count.ToString("G7", CultureInfo.InvariantCulture);
        StartSequence(GiveBackLater());
    }

    IEnumerator GiveBackLater()
    {
        yield return wait ??= new WaitSeconds(2f);
        ResourceManager.Instance.ReturnObjectToPool(SceneObject);
    }
}
