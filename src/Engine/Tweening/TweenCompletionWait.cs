namespace Tidecast.Engine;

/// <summary>A wait for a timed sequence that ends when its tween completes or is killed.</summary>
internal sealed class TweenCompletionWait : Wait
{
    readonly Tween tween;

    public TweenCompletionWait(Tween tween) { this.tween = tween; }

    internal override bool IsDone(Runtime runtime, double startTime) => tween.IsComplete || !tween.IsActive;
}
