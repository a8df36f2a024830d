using OviGame;
using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.ui.viewstack;

/// <summary>
/// A view shows one context at a time, so the stack never holds two contexts of one view: the screen pushed is always
/// the one on top, drawn over every other open screen, and every context on the stack leaves it answered.
/// </summary>
public class OneContextPerViewTests
{
    readonly ViewStackFixture f = new();
    readonly ContextManager cm = ContextManager.Instance;

    public OneContextPerViewTests()
    {
        f.Register<JournalView>("View/A");
        f.Register<JournalView>("View/X");
        f.Register<SelfDestroyingJournalView>("View/D");
        f.RegisterBounce("View/P");
    }

    /// <summary>The live views under the UI root, bottom first (the last one is drawn on top).</summary>
    string[] DrawOrder() => Enumerable.Range(0, f.Root.Node.ChildCount).Select(i => f.Root.Node.GetChild(i).SceneObject)
        .Where(o => !o.IsDestroyed && o.GetComponent<BaseView>() is { IsDestroyRequested: false }).Select(o => o.Name).ToArray();

    public static TheoryData<string, string[]> Kinds => new()
    {
        // view kind, what the stack tells the views when its second context is pushed from under A
        { "X", new[] { "X.Exit(x1)", "A.Pause(a)", "X.Enter(x2)" } },
        { "D", new[] { "D.Exit(x1)", "A.Pause(a)", "D.InitOnce(x2)", "D.Enter(x2)" } },
        { "P", new[] { "P.ExitOver(x1)", "A.Pause(a)", "P.Enter(x2)" } },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Pushed_again_from_under_another_screen_a_view_answers_its_earlier_context_and_comes_out_on_top(string kind, string[] told)
    {
        string path = "View/" + kind;
        var answered = new List<string>();
        cm.Push(new JournalContext(path, "x1", () => answered.Add("x1")));
        cm.Push(new JournalContext("View/A", "a"));
        f.Host.RunSeconds(0.5f);
        f.Journal.Lines.Clear();

        cm.Push(new JournalContext(path, "x2", () => answered.Add("x2")));
        f.Host.RunSeconds(0.5f);

        Assert.Equal(told, f.Journal.Lines);
        Assert.Equal(["x1"], answered);
        Assert.Equal(2, cm.Count);
        Assert.Equal("x2", ((JournalContext)cm.PeekOrNull()!).Label);
        Assert.Equal(["A", kind], DrawOrder());
        if (kind == "P") Assert.Equal(Vector3.One, f.View<BounceJournalView>(path)!.bounceRootTransform!.LocalScale);

        // Closing it uncovers the screen below, and the stack empties with each context answered once.
        cm.Pop();
        f.Host.RunSeconds(0.5f);
        Assert.Equal("a", ((JournalContext)cm.PeekOrNull()!).Label);
        Assert.Contains("A.Resume(a)", f.Journal.Lines);
        cm.Pop();
        Assert.Null(cm.PeekOrNull());
        Assert.Equal(["x1", "x2"], answered);
    }

    [Fact]
    public void Pushed_again_over_itself_it_answers_the_earlier_context_and_leaves_the_screen_below_covered_as_it_was()
    {
        cm.Push(new JournalContext("View/A", "a"));
        cm.Push(new JournalContext("View/X", "x1"));
        f.Journal.Lines.Clear();

        cm.Push(new JournalContext("View/X", "x2"));
        cm.Pop();

        Assert.Equal(["X.Exit(x1)", "X.Enter(x2)", "X.Exit(x2)", "A.Resume(a)"], f.Journal.Lines);
        Assert.Equal(1, cm.Count);
    }

    [Fact]
    public void A_cached_view_entered_over_a_screen_made_after_it_is_drawn_over_that_screen()
    {
        cm.Push(new JournalContext("View/X", "x1"));
        cm.Pop();
        cm.Push(new JournalContext("View/A", "a"));
        Assert.Equal(["X", "A"], DrawOrder());

        cm.Push(new JournalContext("View/X", "x2"));

        Assert.Equal(["A", "X"], DrawOrder());
    }

    [Fact]
    public void The_very_context_already_on_the_stack_is_not_pushed_twice()
    {
        using var log = new LogCapture();
        int answered = 0;
        var x = new JournalContext("View/X", "x", () => answered++);
        cm.Push(x);
        cm.Push(new JournalContext("View/A", "a"));
        f.Journal.Lines.Clear();

        cm.Push(x);

        Assert.Empty(f.Journal.Lines);
        Assert.Equal(2, cm.Count);
        Assert.Equal("a", ((JournalContext)cm.PeekOrNull()!).Label);
        Assert.Contains(log.Warnings, w => w.Contains("already open"));
        cm.Pop();
        cm.Pop();
        Assert.Equal(1, answered);
    }
}
