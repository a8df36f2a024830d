/*
 * Dresses the shore for the current map and stages the pop-ups of each catch. Init comes first,
 * since it finds the child nodes that map changes and pop-ups work on and fits the edge nodes and
 * water width to the camera's view. ChangeMapView then turns a map id into one visible land, a
 * placing of the beach props and a water column. A pop-up is taken from the ResourceManager pool,
 * given its number, hung under the depth node and handed back one or two seconds later.
 */
using System.Collections;
using OviGame;

/// <summary>
/// The sea: it pins the left and right scenery and the depth markers to the screen edges, shows the land of the
/// current map, and pops up the coins or dollars of each catch with a burst of bubbles.
/// </summary>
public class SeaController : Behaviour
{
    static readonly RuntimeSlot<SeaController> instance = new();
    public static SeaController? Instance => instance.Value;

    Node? leftRoot, rightRoot, deepFlag;
    public SceneObject? catchedCoinTemplate, coinBubbleTemplate, catchedDollarTemplate, dollarBubbleTemplate;
    [NotCloned] WaitSeconds? removeCatchedCoinWait;
    public Vector3 waterMagicPosition;
    SceneObject? landViewHawaiiObj, landViewJapanObj, landViewSydneyObj, landViewEgyptObj, landViewIcelandObj;
    /// <summary>The water column and its tint, following the map (optional).</summary>
    public SeaBackdrop? backdrop;

    public Node? DeepFlag => deepFlag;

    protected override void Awake() => instance.Value = this;

    protected override void OnDestroy()
    {
        // Clears the slot only while it still holds this object, so a newer controller that
        // registered in the meantime stays reachable.
        if (instance.Value == this) instance.Value = null;
    }

    public void Init()
    {
        var camera = Camera.GetMain(Runtime);
        // The orthographic size is half the view's height, so the full width is twice that times
        // the aspect. With no camera the fallbacks give 2 * 3.9 * 1 = 7.8, which puts the edges at
        // x = -3.9 and 3.9.
        float halfHeight = camera?.OrthographicSize ?? 3.9f;
        float aspect = camera?.Aspect ?? 1f;
        float w = 2f * halfHeight * aspect;

        leftRoot = Node.Find("left_root");
        rightRoot = Node.Find("right_root");
        deepFlag = Node.Find("deep_flag");
        waterMagicPosition = Node.Find("land_bg/water_magic")?.Position ?? Vector3.Zero;
        landViewHawaiiObj = Node.Find("land_bg/view_hawaii")?.SceneObject;
        landViewJapanObj = Node.Find("land_bg/view_japan")?.SceneObject;
        landViewSydneyObj = Node.Find("land_bg/view_sydney")?.SceneObject;
        landViewEgyptObj = Node.Find("land_bg/view_egypt")?.SceneObject;
        landViewIcelandObj = Node.Find("land_bg/view_iceland")?.SceneObject;

        PinX(leftRoot, -w / 2f);
        PinX(rightRoot, w / 2f);
        PinX(deepFlag, w / 2f);
        deepFlag?.SceneObject.GetComponent<DepthFlags>()?.Init();
        removeCatchedCoinWait = new WaitSeconds(2f);
        backdrop?.Fit(w);
    }

    /// <summary>
    /// Sets the world x and keeps the height; z becomes 0. A scene without the node is left alone.
    /// </summary>
    static void PinX(Node? node, float x)
    {
        if (node == null) return;
        node.Position = new Vector3(x, node.Position.Y, 0);
    }

    /// <summary>Shows the land of the named map; a map whose name is not one of the six leaves the land as it is.</summary>
    public void ChangeMapView(string mapId)
    {
        // An unknown id returns before anything changes, so land, props and water keep showing the
        // previous map together.
        if (!GameData.Instance.mapDataDictionary.TryGetValue(mapId, out var map)) return;
        SceneObject? shown;
        switch (map.name)
        {
            case "HAWAII": shown = landViewHawaiiObj; break;
            case "JAPAN": shown = landViewJapanObj; break;
            case "SYDNEY": shown = landViewSydneyObj; break;
            case "EGYPT": shown = landViewEgyptObj; break;
            case "ICELAND": shown = landViewIcelandObj; break;
            // The magic sea has no land view here: with null, each comparison below is false for a
            // view that exists, so all five are hidden.
            case "MAGICLAND": shown = null; break;
            default: return;
        }
        landViewHawaiiObj?.SetActive(shown == landViewHawaiiObj);
        landViewJapanObj?.SetActive(shown == landViewJapanObj);
        landViewSydneyObj?.SetActive(shown == landViewSydneyObj);
        landViewEgyptObj?.SetActive(shown == landViewEgyptObj);
        landViewIcelandObj?.SetActive(shown == landViewIcelandObj);
        PlaceShoreProps(ShoreProps.For(map.name));
        backdrop?.ShowMap(map);
    }

    /// <summary>
    /// Moves the beach's props to the spots chosen for the map. A null Perch, as on Hawaii, hides
    /// the perch; on Japan it shows "shore_jetty" at (0.62, 0.16) with the dog at (0.43, 0.16),
    /// level with it.
    /// </summary>
    void PlaceShoreProps(ShoreProps props)
    {
        var land = Node.Find("land_bg");
        if (land == null) return;
        var perch = land.Find("perch");
        if (perch != null)
        {
            perch.SceneObject.SetActive(props.Perch != null);
            if (props.Perch != null && perch.Find("img")?.SceneObject.GetComponent<SpriteDrawer>() is { } drawer)
            {
                drawer.Sprite = ArtLibrary.Sprite(props.Perch);
                perch.LocalPosition = new Vector3(props.PerchX, props.PerchY, 0);
            }
        }
        // This moves the dog's own node; the idle poses move its "img" child when there is one,
        // relative to this spot.
        if (land.Find("dog") is { } dog) dog.LocalPosition = new Vector3(props.Dog.X, props.Dog.Y, 0);
        if (land.Find("box") is { } box) box.LocalPosition = new Vector3(props.Box.X, props.Box.Y, 0);
    }

    public void ShowCatchedCoinAndBubble(Vector3 position, long coinCount)
    {
        if (catchedCoinTemplate == null) return;
        var obj = ResourceManager.Instance.Get(catchedCoinTemplate, true, 5, typeof(CatchedFishCoin));
        if (obj == null) return;
        // The text is set before the object is placed; Show also starts the pop-up's own timed
        // sequence.
        obj.GetComponent<CatchedFishCoin>()?.Show(coinCount);
        Place(obj, position);
        if (coinBubbleTemplate != null) ParticleManager.Instance.PlayParticle(coinBubbleTemplate, position);
        StartSequence(RemoveCatchedCoin(obj));
    }

    IEnumerator RemoveCatchedCoin(SceneObject popUp)
    {
        yield return removeCatchedCoinWait ??= new WaitSeconds(2f);
        ResourceManager.Instance.ReturnObjectToPool(popUp);
    }

    public void ShowCatchedDollarAndBubble(Vector3 position, float dolloarCount)
    {
        if (catchedDollarTemplate == null) return;
        var obj = ResourceManager.Instance.Get(catchedDollarTemplate, true, 5, typeof(CatchedDollar));
        if (obj == null) return;
        obj.GetComponent<CatchedDollar>()?.Show(dolloarCount);
        Place(obj, position);
        if (dollarBubbleTemplate != null) ParticleManager.Instance.PlayParticle(dollarBubbleTemplate, position);
        AudioManager.Instance?.PlayTone("dollar_cheer");
        // Starts after Place, which would otherwise overwrite the position and scale being
        // animated. In one second the pop-up rises 3 units, drifts to x = 0 and doubles in size,
        // then goes back to the pool.
        obj.Node.TweenPosition(new Vector3(0, position.Y + 3f, 0), 1f)
            .OnComplete(() => ResourceManager.Instance.ReturnObjectToPool(obj));
        obj.Node.TweenScale(new Vector3(2f), 1f);
    }

    /// <summary>
    /// Parent first, then scale and world position, so that both hold under the depth node's own
    /// scaling. Pooled objects come back as they were left, a dollar at scale 2 for instance, hence
    /// the reset to 1.
    /// </summary>
    void Place(SceneObject popUp, Vector3 position)
    {
        popUp.Node.SetParent(deepFlag, true);
        popUp.Node.LocalScale = Vector3.One;
        popUp.Node.Position = position;
    }
}
