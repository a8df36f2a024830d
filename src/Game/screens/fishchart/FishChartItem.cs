using System.Globalization;
using OviGame;

/// <summary>
/// A page of the fish tab: one map with its name, its island, how many of its fish are caught, and up to eleven
/// framed fish, in colour once caught and darkened before (with a padlock too, for players who want shapes beside
/// colours), spread over the page's lines. Slots past the map's last fish are hidden.
/// </summary>
public class FishChartItem : LoopScrollViewItem
{
    public Label? nameText;
    public List<Label> fishNameTextList = new();
    public List<Image> fishImageList = new();
    public Dictionary<string, Sprite>? fishSpriteDictionary;
    /// <summary>The tint of a fish not caught yet.</summary>
    public Color darkColor = new(0, 0, 0, 0.7f);
    /// <summary>The slot nodes ("fish1"…), hidden past the map's last fish.</summary>
    public List<SceneObject> slotList = new();
    /// <summary>Each slot's padlock holder, shown while its fish is not caught.</summary>
    public List<SceneObject> lockList = new();
    public Label? countText;
    public Image? islandImage;
    /// <summary>The box a fish picture is fitted into (its own size is the world's, smaller or larger).</summary>
    public Vector2 pictureBox = new(170, 110);
    [NotCloned] readonly List<FishData> shown = new(FishCollection.SlotsPerMap);

    public override void InitOnce()
    {
        base.InitOnce();
        nameText = SceneObject.Find("island_name")!.GetComponent<Label>();
        fishNameTextList.Clear();
        fishImageList.Clear();
        slotList.Clear();
        lockList.Clear();
        for (int n = 1; n <= FishCollection.SlotsPerMap; n++)
        {
            string slot = "fish" + n.ToString(CultureInfo.InvariantCulture);
            fishNameTextList.Add(SceneObject.Find(slot + "/name")!.GetComponent<Label>()!);
            fishImageList.Add(SceneObject.Find(slot + "/fish")!.GetComponent<Image>()!);
            slotList.Add(SceneObject.Find(slot)!);
            if (SceneObject.Find(slot + "/cue") is { } cue) lockList.Add(cue);
        }
        countText = SceneObject.Find("count")?.GetComponent<Label>();
        islandImage = SceneObject.Find("island")?.GetComponent<Image>();
        fishSpriteDictionary = OviGameData.Instance?.spriteCollectionConfig.GetSpriteDictionary(FishChartView.FishSpriteCollection);
    }

    public override void UpdateItem(int index)
    {
        base.UpdateItem(index);
        var data = GameData.Instance;
        if (index < 0 || index >= data.mapDataList.Count) return;
        var map = data.mapDataList[index];
        nameText!.Text = RecordNames.Of(map);
        if (islandImage != null) islandImage.Sprite = MapSprites.IslandFor(map.name, index);
        int count = FishCollection.FishOf(data, map.id, shown);
        int caught = 0;
        for (int k = 0; k < count; k++)
        {
            var fish = shown[k];
            fishNameTextList[k].Text = RecordNames.Of(fish);
            var image = fishImageList[k];
            Sprite? sprite = null;
            fishSpriteDictionary?.TryGetValue(fish.sprite, out sprite);
            image.Sprite = sprite;
            image.SceneObject.SetActive(sprite != null);
            image.Color = fish.Unlock != 0 ? Color.White : darkColor;
            image.SetNativeSize();
            ImageFit.Into(image, pictureBox);
            if (k < lockList.Count) lockList[k].SetActive(fish.Unlock == 0);
            if (fish.Unlock != 0) caught++;
        }
        for (int k = 0; k < slotList.Count; k++)
        {
            slotList[k].SetActive(k < count);
            if (k < count && slotList[k].GetComponent<RectNode>() is { } slot) slot.AnchoredPosition = FishChartItemTemplate.SlotPosition(k, count);
        }
        if (countText != null) countText.Text = caught.ToString(CultureInfo.InvariantCulture) + "/" + count.ToString(CultureInfo.InvariantCulture);
    }
}
