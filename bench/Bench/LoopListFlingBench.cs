using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Tidecast.Engine;

namespace Tidecast.Bench;

/// <summary>
/// A 1,000-entry vertical loop list flung back and forth without a window: the frame cost of the scroll rectangle,
/// the recycling and the rows' refills, and the managed bytes each frame allocates.
/// </summary>
static class LoopListFlingBench
{
    public const int Entries = 1000;
    const float FlingSpeed = 12000f, RowHeight = 100, Gap = 12;

    public readonly record struct Result(double MicrosPerFrame, double BytesPerFrame, int Frames, double RowsRefilledPerFrame, int RowObjects);

    /// <summary>A row with a label and a picture; its labels are made once, so a refill only points at one.</summary>
    sealed class BenchRow : LoopScrollViewItem
    {
        public static string[] Labels = [];
        public static long Refills;
        Label? label;

        public override void InitOnce() => label = SceneObject.Find("label")!.GetComponent<Label>();

        public override void UpdateItem(int index)
        {
            base.UpdateItem(index);
            label!.Text = Labels[index];
            Refills++;
        }
    }

    public static void Report(double frameBudgetMicros)
    {
        var r = Run();
        Console.WriteLine($"headless loop list, {Entries} entries flung back and forth ({r.RowObjects} row objects, {r.RowsRefilledPerFrame:F1} rows refilled a frame), {r.Frames} frames:");
        Console.WriteLine($"  logic per frame      {r.MicrosPerFrame,10:F1} µs   ({r.MicrosPerFrame / frameBudgetMicros * 100:F2} % of a 16.7 ms frame; target < 0.5 %)");
        Console.WriteLine($"  allocated per frame  {r.BytesPerFrame,10:F1} B    (target 0)");
        Console.WriteLine();
    }

    public static Result Run(int warmup = 600, int frames = 6000)
    {
        var host = new HeadlessHost(seed: 7);
        BenchRow.Labels = new string[Entries];
        for (int i = 0; i < Entries; i++) BenchRow.Labels[i] = "Row " + (i + 1).ToString(CultureInfo.InvariantCulture);
        host.Runtime.Resources.RegisterTemplate("Bench/Row", Row);
        var list = Build(host.Runtime.Resources.Load<SceneObject>("Bench/Row")!);
        list.Init(Entries);
        var scroll = list.ScrollRect!;
        float direction = 1;

        void Frame()
        {
            // A new fling before the last one slows below a row a frame, back the other way at either end of the list.
            if (MathF.Abs(scroll.Velocity.Y) < FlingSpeed * 2 / 3)
            {
                // 1 is the top of the list: moving the content up goes down the list.
                float position = scroll.VerticalNormalizedPosition;
                if (position >= 0.95f) direction = 1;
                else if (position <= 0.05f) direction = -1;
                scroll.Velocity = new Vector2(0, direction * FlingSpeed);
            }
            host.Step();
        }

        for (int i = 0; i < warmup; i++) Frame();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long refills0 = BenchRow.Refills;
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) Frame();
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        var pool = OviGame.ResourceManager.Instance.Pools["Row"];
        return new Result(sw.Elapsed.TotalMilliseconds * 1000 / frames, bytes / (double)frames, frames,
            (BenchRow.Refills - refills0) / (double)frames, pool.ObjectsInUse + pool.FreeCount);
    }

    static SceneObject Row()
    {
        var root = new SceneObject("Row");
        root.AddComponent<RectNode>().SizeDelta = new Vector2(860, RowHeight);
        root.AddComponent<Image>().RaycastTarget = false;
        var label = new SceneObject("label", root.Node);
        label.AddComponent<RectNode>().SizeDelta = new Vector2(600, 80);
        label.AddComponent<Label>().RaycastTarget = false;
        root.AddComponent<BenchRow>();
        return root;
    }

    static LoopScrollView Build(SceneObject rowTemplate)
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var view = new SceneObject("list", canvas.Node);
        view.AddComponent<RectNode>().SizeDelta = new Vector2(900, 1400);
        view.AddComponent<Image>().Color = Color.Clear;
        view.AddComponent<RectMask>();
        var content = new SceneObject("content", view.Node).AddComponent<RectNode>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        var list = view.AddComponent<LoopScrollView>();
        list.itemSize = new Vector2(860, RowHeight);
        list.spaceing = new Vector2(0, Gap);
        list.preloadThreshold = RowHeight;
        list.itemTemplate = rowTemplate;
        return list;
    }
}
