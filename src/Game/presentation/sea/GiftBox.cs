/// <summary>
/// The gift box on the beach: a tap on it (a press and release on its picture, not started on the HUD) opens its
/// offer through the round controller.
/// </summary>
public class GiftBox : Behaviour
{
    [NotCloned] bool pressed;

    protected override void OnDisable() => pressed = false;

    protected override void Update()
    {
        var input = Runtime.Input;
        switch (input.Phase)
        {
            case PointerPhase.Began:
                pressed = !EventSystem.Of(Runtime).IsPointerOverUI && Contains(input.Position);
                break;
            case PointerPhase.Ended:
                bool tap = pressed && Contains(input.Position);
                pressed = false;
                if (tap) FishingSceneManager.Instance?.OnGiftBoxClick();
                break;
        }
    }

    /// <summary>Whether a screen point lies on the box's picture.</summary>
    public bool Contains(Vector2 screenPoint)
    {
        var camera = Camera.GetMain(Runtime);
        var drawer = SceneObject.GetComponentInChildren<SpriteDrawer>();
        if (camera == null || drawer == null || !drawer.TryGetWorldBounds(out var min, out var max)) return false;
        var w = camera.ScreenToWorldPoint(screenPoint);
        return w.X >= min.X && w.X <= max.X && w.Y >= min.Y && w.Y <= max.Y;
    }
}
