/// <summary>
/// The screen canvas, under the HUD, where texts that belong to world objects are drawn (the window draws labels
/// only on canvases). Each <see cref="WorldLabel"/> keeps a twin label here over its world position.
/// </summary>
public sealed class WorldTextLayer : Behaviour
{
    static readonly RuntimeSlot<WorldTextLayer> instance = new();
    public static WorldTextLayer? Instance => instance.Value;

    [NotCloned] Canvas? canvas;

    public Canvas? Canvas => canvas ??= GetComponent<Canvas>();

    protected override void Awake() => instance.Value = this;

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }
}
