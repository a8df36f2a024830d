namespace Tidecast.Engine.Tests.Tweening;

/// <summary>Plain properties to tween through getters and setters.</summary>
sealed class Box
{
    public float Value;
    public long Long;
    public Vector3 Vector;
    public Color Color;

    public ValueTween<float> To(float end, float duration) => Tween.To(() => Value, v => Value = v, end, duration);
}

/// <summary>Runs an action in its Update (before the tween phase of the same frame).</summary>
sealed class UpdateHook : Behaviour
{
    public Action? OnUpdate;
    protected internal override void Update() => OnUpdate?.Invoke();
}
