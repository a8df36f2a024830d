/// <summary>
/// On the UI root: once at start, makes the canvas match its width or its height depending on whether the screen is
/// thinner or fatter than the reference resolution.
/// </summary>
public class ScreenAdaptation : Behaviour
{
    public float thin = 1f, middle = 1f, fat = 0f;

    protected override void Start()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas == null)
        {
            Log.Warning($"ScreenAdaptation on '{SceneObject.Name}' has no canvas beside it");
            return;
        }
        var reference = canvas.ReferenceResolution;
        float referenceAspect = reference.X / reference.Y;
        float screenAspect = Runtime.ScreenWidth / (float)Runtime.ScreenHeight;
        canvas.MatchWidthOrHeight = screenAspect < referenceAspect ? thin : screenAspect > referenceAspect ? fat : middle;
    }
}
