/// <summary>Each time its object is shown, the node drifts up from where it rests and fades out near the end.</summary>
public sealed class RiseOnShow : Behaviour
{
    public float rise = 60f;
    public float duration = 1.6f;
    [NotCloned] bool rested;
    Vector3 restPosition;
    [NotCloned] float elapsed;

    protected override void OnEnable()
    {
        // Recorded on the first show only; later shows would otherwise start from the raised
        // position.
        if (!rested)
        {
            restPosition = Node.LocalPosition;
            rested = true;
        }
        elapsed = 0;
        Apply();
    }

    protected override void Update()
    {
        if (elapsed >= duration) return;
        elapsed += Runtime.Clock.DeltaTime;
        Apply();
    }

    void Apply()
    {
        // A duration of zero or less goes straight to the end: fully risen and transparent.
        float t = duration <= 0 ? 1f : Math.Clamp(elapsed / duration, 0f, 1f);
        // Fast at first, then slowing: halfway through the time it is 0.875, or 52.5 of the
        // default 60.
        float eased = 1f - (1f - t) * (1f - t) * (1f - t);
        Node.LocalPosition = restPosition + new Vector3(0, rise * eased, 0);
        // Opaque for the first 70% of the time, then fading evenly: 0.5 at t 0.85.
        float alpha = t < 0.7f ? 1f : 1f - (t - 0.7f) / 0.3f;
        var label = GetComponent<Label>();
        if (label != null) label.Color = label.Color.WithAlpha(alpha);
        var drawer = GetComponent<WorldDrawer>();
        if (drawer != null) drawer.Color = drawer.Color.WithAlpha(alpha);
    }
}
