/*
 * Checks when tweens stop because their owner goes away or because KillAll is called. Tweens are
 * bound to a scene object or component; once that is destroyed they must end without reaching
 * their end value or firing OnComplete. Every test steps a HeadlessHost at 0.1 s, ends some tweens
 * midway, then runs on past their natural end to show that nothing more happens. Unrelated tweens
 * run alongside to prove that they are left alone.
 */
namespace Tidecast.Engine.Tests.Tweening;

/// <summary>
/// Has no behaviour; it serves as an owner that can be destroyed while its scene object lives on.
/// </summary>
sealed class Marker : Component { }

public class TweenLivenessTests
{
    [Fact]
    public void A_tween_on_a_destroyed_object_stops_and_never_completes()
    {
        var host = new HeadlessHost(frameStep: 0.1f);
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Node);
        int completed = 0;
        var move = child.Node.TweenLocalPositionX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        var other = new Box();
        other.To(1f, 1f);
        host.RunFrames(3);
        SceneObject.Destroy(parent); // the whole subtree goes at the end of this frame
        host.Step();
        float stoppedAt = child.Node.LocalPosition.X;
        // Three frames bring X to 3. Destruction waits for the end of the fourth frame, so the
        // tween still moves once more, to 4, and then stays there.
        Assert.Equal(4f, stoppedAt, 1e-4f);
        host.RunFrames(10);
        Assert.False(move.IsActive);
        // Stopped and complete are separate states: the tween is no longer active, yet does not
        // count as finished.
        Assert.False(move.IsComplete);
        Assert.Equal(0, completed);
        Assert.Equal(stoppedAt, child.Node.LocalPosition.X);
        Assert.Equal(1f, other.Value);
    }

    [Fact]
    public void A_tween_owned_by_a_component_stops_when_the_component_is_destroyed()
    {
        var host = new HeadlessHost(frameStep: 0.1f);
        var obj = new SceneObject("o");
        var marker = obj.AddComponent<Marker>();
        var box = new Box();
        int completed = 0;
        // The getter and setter touch only the box, so the marker passed as the last argument is
        // the tween's sole tie to the scene.
        var t = Tween.To(() => box.Value, v => box.Value = v, 1f, 0.5f, marker).OnComplete(() => completed++);
        host.Step();
        SceneObject.Destroy(marker);
        host.RunFrames(10);
        Assert.False(t.IsActive);
        Assert.Equal(0, completed);
        Assert.True(box.Value < 1f);
    }

    [Fact]
    public void A_nested_tween_on_a_destroyed_object_stops_while_its_sequence_goes_on()
    {
        var host = new HeadlessHost(frameStep: 0.1f);
        var doomed = new SceneObject("fish").Node;
        var survivor = new SceneObject("coin").Node;
        var log = new List<string>();
        var seq = Tween.Sequence()
            .Append(doomed.TweenLocalPositionY(5f, 0.5f).OnComplete(() => log.Add("fish")))
            .Join(survivor.TweenLocalPositionY(5f, 0.5f).OnComplete(() => log.Add("coin")))
            .OnComplete(() => log.Add("seq"));
        host.Step();
        SceneObject.Destroy(doomed.SceneObject);
        // Six frames in all cover the 0.5 s timeline. The dead fish tween keeps its place without
        // holding up the sequence, whose own OnComplete still fires.
        host.RunFrames(5);
        Assert.Equal(["coin", "seq"], log);
        Assert.True(doomed.LocalPosition.Y < 5f);
        Assert.Equal(5f, survivor.LocalPosition.Y);
        Assert.False(seq.IsActive);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void KillAll_finds_every_tween_of_a_node_by_the_node_or_its_object(bool byObject, bool complete)
    {
        var host = new HeadlessHost(frameStep: 0.1f);
        var node = new SceneObject("hud").Node;
        var bystander = new SceneObject("other").Node;
        int completed = 0;
        node.TweenLocalPositionX(10f, 1f).OnComplete(() => completed++);
        node.TweenScale(3f, 1f).OnComplete(() => completed++);
        // The rotation starts at 0.5 s, so it is still waiting inside the sequence when KillAll
        // runs at 0.1 s.
        var seq = Tween.Sequence().AppendInterval(0.5f).Append(node.TweenLocalAngle(90f, 0.5f).OnComplete(() => completed++));
        bystander.TweenLocalPositionX(10f, 1f);
        host.Step();
        Assert.True(Tweens.IsTweening(node));

        int killed = Tweens.KillAll(byObject ? node.SceneObject : node, complete);

        // Position, scale and the nested rotation are counted; the sequence around it is not.
        Assert.Equal(3, killed);
        Assert.False(Tweens.IsTweening(node.SceneObject));
        Assert.True(Tweens.IsTweening(bystander));
        Assert.True(seq.IsActive); // the sequence itself was not bound to the node
        Assert.Equal(complete ? 3 : 0, completed);
        var placed = (X: node.LocalPosition.X, Scale: node.LocalScale.X, Angle: node.LocalAngle);
        // Completing moves even the rotation that never started to its end. Without completing, it
        // stays at 0 and the position stops partway.
        if (complete) Assert.Equal((10f, 3f, 90f), placed);
        else Assert.True(placed.X is > 0f and < 10f && placed.Angle == 0f);
        // Runs past all the durations: the sequence must play out its timeline without turning the
        // node or calling OnComplete again.
        host.RunFrames(12);
        Assert.Equal(placed, (node.LocalPosition.X, node.LocalScale.X, node.LocalAngle));
        Assert.Equal(10f, bystander.LocalPosition.X);
        Assert.Equal(complete ? 3 : 0, completed);
        Assert.Equal(0, Tweens.ActiveCount);
    }
}
