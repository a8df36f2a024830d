namespace OviGame;

/// <summary>Scales its object once at start for the screen's shape: thin, ordinary or fat screens.</summary>
public class AutoScaler : Behaviour
{
    public float thin = 1f, middle = 1f, fat = 1f;

    protected override void Start()
    {
        float aspect = Runtime.ScreenWidth / (float)Runtime.ScreenHeight;
        float k = aspect < 0.5f ? thin : aspect > 0.7f ? fat : middle;
        Node.LocalScale = Vector3.One * k;
    }
}
