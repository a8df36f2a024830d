/*
 * Fills a recycled carousel or strip item. InitOnce looks up the child components and builds the
 * fish name list once for all cards; UpdateItem then redraws the card for the index it is given.
 */
using System.Globalization;
using Tidecast.Engine;

namespace Tidecast;

/// <summary>A card of the showcase's carousel (an island) or endless strip (a fish), with its entry's number.</summary>
public sealed class ShowcaseCard : LoopScrollViewItem
{
    public bool island;
    public System.Numerics.Vector2 box;
    Image? picture;
    Label? label;
    static string[]? fishNames;

    public override void InitOnce()
    {
        base.InitOnce();
        picture = SceneObject.Find("picture")!.GetComponent<Image>();
        label = SceneObject.Find("label")!.GetComponent<Label>();
        fishNames ??= ArtLibrary.SpriteNames.Where(n => n.StartsWith("fish_1", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToArray();
    }

    public override void UpdateItem(int index)
    {
        base.UpdateItem(index);
        if (picture == null || label == null) return;
        // Both kinds wrap, so the index may exceed the art available. Fish advance five names per
        // card: with 12 names, indices 0 to 3 show names 0, 5, 10 and 3.
        picture.Sprite = island ? MapSprites.Island(index % MapSprites.IslandKinds) : fishNames!.Length > 0 ? ArtLibrary.Sprite(fishNames[index * 5 % fishNames.Length]) : null;
        picture.SetNativeSize();
        ImageFit.Into(picture, box);
        label.Text = "#" + (index + 1).ToString(CultureInfo.InvariantCulture);
    }
}
