using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// Finds the box triggers that touch, once a frame after LateUpdate. A contact that begins calls OnTriggerEnter on
/// every enabled behaviour of both objects, each hearing of the other's trigger; a contact that lasts calls nothing
/// more; once the boxes part (or one of them is disabled or deactivated), touching again is a new contact. Which
/// layers meet is a table (every layer meets every layer until told otherwise; layers 0 to 31, others meet none).
/// Contacts of one frame are reported in the order the triggers were (last) enabled, the earlier one's object first.
/// </summary>
public sealed class TriggerWorld : IFrameSystem
{
    public const int LayerCount = 32;

    readonly List<BoxTrigger> triggers = new();
    readonly uint[] meets = new uint[LayerCount];
    HashSet<ulong> previous = new();
    HashSet<ulong> current = new();
    readonly List<Behaviour> receivers = new();
    BoxTrigger[] active = Array.Empty<BoxTrigger>();
    Vector2[] corners = Array.Empty<Vector2>();
    float[] minX = Array.Empty<float>(), maxX = Array.Empty<float>(), minY = Array.Empty<float>(), maxY = Array.Empty<float>();
    float[] sortKeys = Array.Empty<float>();
    int[] order = Array.Empty<int>();
    ulong[] beginKeys = Array.Empty<ulong>();
    long[] beginPairs = Array.Empty<long>();
    int nextId;

    public TriggerWorld()
    {
        for (int i = 0; i < LayerCount; i++) meets[i] = uint.MaxValue;
    }

    /// <summary>The trigger world of a runtime, made (after LateUpdate) on first use.</summary>
    public static TriggerWorld Of(Runtime runtime) => runtime.GetSystem<TriggerWorld>(FramePhase.AfterLateUpdate);

    public void SetLayersMeet(int a, int b, bool meet)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (meet)
        {
            meets[a] |= 1u << b;
            meets[b] |= 1u << a;
        }
        else
        {
            meets[a] &= ~(1u << b);
            meets[b] &= ~(1u << a);
        }
    }

    public bool LayersMeet(int a, int b)
        => (uint)a < LayerCount && (uint)b < LayerCount && (meets[a] & (1u << b)) != 0;

    static void CheckLayer(int layer)
    {
        if ((uint)layer >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), $"layers run from 0 to {LayerCount - 1}");
    }

    /// <summary>Triggers enabled on active objects.</summary>
    public int TriggerCount => triggers.Count;

    internal void Add(BoxTrigger trigger)
    {
        // A fresh id on every enabling: contacts from before a trigger was switched off cannot carry over.
        trigger.id = ++nextId;
        if (!triggers.Contains(trigger)) triggers.Add(trigger);
    }

    internal void Remove(BoxTrigger trigger) => triggers.Remove(trigger);

    public void Tick(Runtime runtime)
    {
        (previous, current) = (current, previous);
        current.Clear();
        int n = Gather();
        int begins = FindContacts(n);
        Deliver(begins);
    }

    int Gather()
    {
        int n = 0;
        Grow(triggers.Count);
        for (int i = 0; i < triggers.Count; i++)
        {
            var t = triggers[i];
            if (!t.IsActiveAndEnabled) continue;
            active[n] = t;
            var c = corners.AsSpan(n * 4, 4);
            t.GetWorldCorners(c);
            minX[n] = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
            maxX[n] = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
            minY[n] = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
            maxY[n] = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
            sortKeys[n] = minX[n];
            order[n] = n;
            n++;
        }
        return n;
    }

    void Grow(int n)
    {
        if (active.Length >= n) return;
        int size = Math.Max(n, active.Length * 2);
        active = new BoxTrigger[size];
        corners = new Vector2[size * 4];
        minX = new float[size]; maxX = new float[size]; minY = new float[size]; maxY = new float[size];
        sortKeys = new float[size];
        order = new int[size];
    }

    /// <summary>Sweeps the boxes by their left edges; pairs whose bounds overlap get the exact test.</summary>
    int FindContacts(int n)
    {
        Array.Sort(sortKeys, order, 0, n);
        int begins = 0;
        for (int oi = 0; oi < n; oi++)
        {
            int i = order[oi];
            for (int oj = oi + 1; oj < n; oj++)
            {
                int j = order[oj];
                if (minX[j] > maxX[i]) break;
                if (minY[j] > maxY[i] || minY[i] > maxY[j]) continue;
                var a = active[i];
                var b = active[j];
                if (a.SceneObject == b.SceneObject) continue;
                if (!LayersMeet(a.SceneObject.Layer, b.SceneObject.Layer)) continue;
                if (!Overlap(corners.AsSpan(i * 4, 4), corners.AsSpan(j * 4, 4))) continue;
                ulong key = PairKey(a.id, b.id);
                current.Add(key);
                if (previous.Contains(key)) continue;
                if (begins == beginKeys.Length)
                {
                    Array.Resize(ref beginKeys, Math.Max(8, begins * 2));
                    Array.Resize(ref beginPairs, beginKeys.Length);
                }
                beginKeys[begins] = key;
                // The earlier-enabled trigger's object hears first.
                beginPairs[begins] = a.id < b.id ? ((long)i << 32) | (uint)j : ((long)j << 32) | (uint)i;
                begins++;
            }
        }
        return begins;
    }

    static ulong PairKey(int a, int b)
    {
        uint lo = (uint)Math.Min(a, b), hi = (uint)Math.Max(a, b);
        return ((ulong)lo << 32) | hi;
    }

    void Deliver(int begins)
    {
        Array.Sort(beginKeys, beginPairs, 0, begins);
        for (int k = 0; k < begins; k++)
        {
            var a = active[(int)(beginPairs[k] >> 32)];
            var b = active[(int)(uint)beginPairs[k]];
            // An earlier contact's handlers may have switched one of these off: then this one did not happen.
            if (!a.IsActiveAndEnabled || !b.IsActiveAndEnabled)
            {
                current.Remove(beginKeys[k]);
                continue;
            }
            Notify(a.SceneObject, b);
            Notify(b.SceneObject, a);
        }
        for (int i = 0; i < active.Length && active[i] != null; i++) active[i] = null!;
    }

    void Notify(SceneObject obj, BoxTrigger other)
    {
        receivers.Clear();
        var comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b) receivers.Add(b);
        for (int i = 0; i < receivers.Count; i++)
            if (receivers[i].IsActiveAndEnabled) receivers[i].OnTriggerEnter(other);
        receivers.Clear();
    }

    /// <summary>Separating-axis test of two parallelograms given by their corners in order.</summary>
    static bool Overlap(ReadOnlySpan<Vector2> p, ReadOnlySpan<Vector2> q)
        => !Separated(p, q, p[1] - p[0]) && !Separated(p, q, p[3] - p[0])
        && !Separated(p, q, q[1] - q[0]) && !Separated(p, q, q[3] - q[0]);

    static bool Separated(ReadOnlySpan<Vector2> p, ReadOnlySpan<Vector2> q, Vector2 edge)
    {
        var axis = new Vector2(-edge.Y, edge.X);
        if (axis == Vector2.Zero) return false;
        Project(p, axis, out float pMin, out float pMax);
        Project(q, axis, out float qMin, out float qMax);
        return pMax < qMin || qMax < pMin;
    }

    static void Project(ReadOnlySpan<Vector2> c, Vector2 axis, out float min, out float max)
    {
        min = max = Vector2.Dot(c[0], axis);
        for (int i = 1; i < 4; i++)
        {
            float d = Vector2.Dot(c[i], axis);
            if (d < min) min = d;
            if (d > max) max = d;
        }
    }
}
