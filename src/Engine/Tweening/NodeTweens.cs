using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// Tweens of a node's placement. Each is bound to the node's scene object: it stops when the object is destroyed,
/// and <see cref="Tweens.KillAll(object, bool)"/> with the node or its object kills it. The axis tweens read and
/// write one coordinate, so tweens of X and of Y on the same node run side by side.
/// </summary>
public static class NodeTweens
{
    public static ValueTween<Vector3> TweenPosition(this Node node, Vector3 end, float duration)
        => Tween.To(RunnerOf(node), () => node.Position, v => node.Position = v, end, duration, node.SceneObject);

    public static ValueTween<float> TweenPositionX(this Node node, float end, float duration)
        => Tween.To(RunnerOf(node), () => node.Position.X, x => { var p = node.Position; p.X = x; node.Position = p; }, end, duration, node.SceneObject);

    public static ValueTween<float> TweenPositionY(this Node node, float end, float duration)
        => Tween.To(RunnerOf(node), () => node.Position.Y, y => { var p = node.Position; p.Y = y; node.Position = p; }, end, duration, node.SceneObject);

    public static ValueTween<Vector3> TweenLocalPosition(this Node node, Vector3 end, float duration)
        => Tween.To(RunnerOf(node), () => node.LocalPosition, v => node.LocalPosition = v, end, duration, node.SceneObject);

    public static ValueTween<float> TweenLocalPositionX(this Node node, float end, float duration)
        => Tween.To(RunnerOf(node), () => node.LocalPosition.X, x => { var p = node.LocalPosition; p.X = x; node.LocalPosition = p; }, end, duration, node.SceneObject);

    public static ValueTween<float> TweenLocalPositionY(this Node node, float end, float duration)
        => Tween.To(RunnerOf(node), () => node.LocalPosition.Y, y => { var p = node.LocalPosition; p.Y = y; node.LocalPosition = p; }, end, duration, node.SceneObject);

    /// <summary>Tweens the local scale.</summary>
    public static ValueTween<Vector3> TweenScale(this Node node, Vector3 end, float duration)
        => Tween.To(RunnerOf(node), () => node.LocalScale, v => node.LocalScale = v, end, duration, node.SceneObject);

    /// <summary>Tweens the local scale to (end, end, end) (relative: by that much on every axis).</summary>
    public static ValueTween<Vector3> TweenScale(this Node node, float end, float duration)
        => node.TweenScale(new Vector3(end), duration);

    /// <summary>
    /// Tweens the world z angle in degrees. The angle is not wrapped: the node turns through every degree between the
    /// start and the end, so a relative 180 is a half turn and a relative 720 two full turns.
    /// </summary>
    public static ValueTween<float> TweenAngle(this Node node, float end, float duration)
        => Tween.To(RunnerOf(node), () => node.Angle, a => node.Angle = a, end, duration, node.SceneObject);

    /// <summary>Tweens the local z angle in degrees, unwrapped like <see cref="TweenAngle"/>.</summary>
    public static ValueTween<float> TweenLocalAngle(this Node node, float end, float duration)
        => Tween.To(RunnerOf(node), () => node.LocalAngle, a => node.LocalAngle = a, end, duration, node.SceneObject);

    /// <summary>Punches the local z angle by <paramref name="punch"/> degrees and swings it back to where it was.</summary>
    public static PunchAngleTween TweenPunchAngle(this Node node, float punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Tween.PunchAngle(() => node.LocalAngle, a => node.LocalAngle = a, punch, duration, vibrato, elasticity, node.SceneObject);

    static TweenRunner RunnerOf(Node node) => TweenRunner.For(node.SceneObject.Runtime);
}
