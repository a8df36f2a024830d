using System.Globalization;
using Tidecast.Engine;

namespace Tidecast;

/// <summary>A row of the showcase's thousand-row list: its number, so recycling can be watched.</summary>
public sealed class ShowcaseRow : LoopScrollViewItem
{
    Label? label;

    public override void InitOnce()
    {
        base.InitOnce();
        label = SceneObject.Find("label")!.GetComponent<Label>();
    }

    public override void UpdateItem(int index)
    {
        base.UpdateItem(index);
        if (label != null) label.Text = "Row " + (index + 1).ToString(CultureInfo.InvariantCulture) + " of " + ListShowcase.RowEntries.ToString(CultureInfo.InvariantCulture);
    }
}
