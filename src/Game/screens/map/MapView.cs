using System.Globalization;
using OviGame;

/// <summary>
/// The sea chart: one island per map with its name, its coin bonus, and a lock with the depth that opens it while the
/// line is too short; a marker on the current map. Tapping an open island (or Back) closes the chart and reports the
/// map to the home screen, which moves the sea to it. The chart destroys itself when closed.
/// </summary>
public class MapView : BaseView
{
    public const float IslandGrowTime = 1f;

    public Button? backBtn;
    public Profile? profile;
    /// <summary>The map that will be reported: the profile's when the chart opens.</summary>
    public string selectMapId = "";

    public override void InitOnce(BaseContext context)
    {
        backBtn = SceneObject.Find("bg/Back")!.GetComponent<Button>();
        backBtn!.OnClick.AddListener(Close);
        profile = GameData.Instance.profileList[0];
        selectMapId = profile.MapId;
        var maps = GameData.Instance.mapDataList;
        var location = SceneObject.Find("bg/location");
        for (int i = 0; i < maps.Count; i++)
        {
            var map = maps[i];
            string index = i.ToString(CultureInfo.InvariantCulture);
            var island = SceneObject.Find("bg/island" + index)?.GetComponent<Button>();
            if (island == null)
            {
                Log.Warning($"[MapView] the chart has no island for map {map.id}");
                continue;
            }
            var obj = island.SceneObject;
            obj.Find("name")!.GetComponent<Label>()!.Text = RecordNames.Of(map);

            bool locked = !MapUnlock.Reached(map, profile);
            obj.Find("lock")!.SetActive(locked);
            obj.Find("info")!.SetActive(locked);
            if (locked) obj.Find("info/Text")!.GetComponent<Label>()!.Text = RecordNames.UnlockDepth(map);
            island.Interactable = !locked;

            var extra = obj.Find("extra")!;
            if (map.extraCoin > 0)
                extra.GetComponent<Label>()!.Text = "+" + (map.extraCoin * 100).ToString("G7", CultureInfo.InvariantCulture) + "%";
            else extra.SetActive(false);

            if (map.id == profile.MapId && location != null)
            {
                var anchor = SceneObject.Find("bg/l" + index);
                if (anchor != null) location.Node.LocalPosition = anchor.Node.LocalPosition;
            }
            var button = island;
            island.OnClick.AddListener(() => Choose(button));
            if (CalmMotion.Reduced)
            {
                island.Node.LocalScale = Vector3.One;
                CalmMotion.FadeIn(island.Node, IslandGrowTime * CalmMotion.FadeShare);
            }
            else island.Node.TweenScale(Vector3.One, IslandGrowTime).SetEase(Ease.OutElastic);
        }
    }

    public override void OnExit(BaseContext context)
    {
        base.OnExit(context);
        (context as MapViewContext)?.callback?.Invoke(selectMapId);
        DestroySelf();
    }

    /// <summary>The island's position in the table is the digit in its button's name ("island3").</summary>
    void Choose(Button island)
    {
        if (!IsOnTop || profile == null) return;
        string name = island.SceneObject.Name;
        if (name.Length <= 6 || !char.IsAsciiDigit(name[6])) return;
        int index = name[6] - '0';
        var maps = GameData.Instance.mapDataList;
        if (index >= maps.Count || !MapUnlock.Reached(maps[index], profile)) return;
        selectMapId = maps[index].id;
        ContextManager.Instance.Pop();
    }

    void Close()
    {
        if (IsOnTop) ContextManager.Instance.Pop();
    }
}
