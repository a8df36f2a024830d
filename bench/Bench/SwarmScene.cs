/*
 * Builds a grid of objects whose speeds, turns and tween lengths come from their index, not from
 * chance, so each build starts with the same load; Swimmer then moves them every frame.
 */
using System.Collections;
using System.Numerics;
using Tidecast.Engine;

namespace Tidecast.Bench;

/// <summary>500 objects that swim, turn, pulse with tweens and blink with sequences: the load both benchmarks measure.</summary>
static class SwarmScene
{
    public const int Count = 500;

    public static List<SceneObject> Build()
    {
        var list = new List<SceneObject>(Count);
        var root = new SceneObject("swarm");
        for (int i = 0; i < Count; i++)
        {
            var o = new SceneObject("fish" + i, root.Node);
            // 25 columns by 20 rows: object 0 sits at (-2.4, -3.5), object 499 at (2.4, 3.15).
            o.Node.LocalPosition = new Vector3((i % 25) * 0.2f - 2.4f, (i / 25) * 0.35f - 3.5f, 0);
            var swim = o.AddComponent<Swimmer>();
            swim.speed = 0.5f + (i % 7) * 0.1f;
            swim.turn = 30 + (i % 11) * 5;
            o.Node.TweenScale(1.3f, 0.8f + (i % 5) * 0.1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutQuad);
            if (i % 10 == 0) swim.StartSequence(swim.Blink());
            list.Add(o);
        }
        return list;
    }
}

sealed class Swimmer : Behaviour
{
    public float speed, turn;
    static readonly WaitSeconds Pause = new(0.25f);

    protected override void Update()
    {
        float dt = Runtime.Clock.DeltaTime;
        var p = Node.LocalPosition;
        p.X += speed * dt;
        // Subtracting the full 5.2 width keeps the overshoot: 2.65 becomes -2.55.
        if (p.X > 2.6f) p.X -= 5.2f;
        Node.LocalPosition = p;
        Node.LocalAngle += turn * dt;
    }

    public IEnumerator Blink()
    {
        while (true)
        {
            // The one shared wait object spares an allocation per pause; each pass then reverses
            // the swimming direction.
            yield return Pause;
            speed = -speed;
        }
    }
}
