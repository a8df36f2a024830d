using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// Shakes the main camera's picture for a moment (the desktop's stand-in for a phone's vibration). Only the drawn
/// picture moves: the camera's node and every world position stay where they are.
/// </summary>
public sealed class CameraShake : IFrameSystem
{
    float strength, duration, left;

    public static CameraShake Of(Runtime runtime) => runtime.GetSystem<CameraShake>(FramePhase.AfterLateUpdate);

    /// <summary>Strength in world units; a stronger shake replaces a weaker one still running.</summary>
    public void Start(float strength, float duration)
    {
        if (left > 0 && this.strength * (left / this.duration) > strength) return;
        this.strength = strength;
        this.duration = Math.Max(duration, 1e-3f);
        left = this.duration;
    }

    public bool IsShaking => left > 0;

    public void Tick(Runtime runtime)
    {
        var camera = Camera.GetMain(runtime);
        if (runtime.ReducedMotion) left = 0;
        if (left <= 0)
        {
            if (camera != null && camera.ShakeOffset != Vector2.Zero) camera.ShakeOffset = Vector2.Zero;
            return;
        }
        left -= runtime.Clock.UnscaledDeltaTime;
        float k = Math.Max(left, 0) / duration;
        float a = strength * k * k;
        var r = runtime.EffectsRandom;
        if (camera != null) camera.ShakeOffset = new Vector2(r.Range(-a, a), r.Range(-a, a));
    }

    /// <summary>The shake for a vibration level: light taps, medium bumps, heavy jolts.</summary>
    public static (float Strength, float Duration) ForLevel(VibrationLevel level) => level switch
    {
        VibrationLevel.Light => (0.025f, 0.12f),
        VibrationLevel.Medium => (0.06f, 0.2f),
        _ => (0.12f, 0.32f),
    };
}
