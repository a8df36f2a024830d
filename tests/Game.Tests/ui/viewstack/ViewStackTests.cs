using OviGame;

namespace Tidecast.Game.Tests.ui.viewstack;

public class ViewStackTests
{
    readonly ViewStackFixture f = new();

    [Fact]
    public void Push_pauses_the_covered_view_before_entering_and_pop_exits_before_resuming()
    {
        f.Register<JournalView>("View/A");
        f.Register<JournalView>("View/B");
        var cm = ContextManager.Instance;

        cm.Push(new JournalContext("View/A", "a1"));
        cm.Push(new JournalContext("View/B", "b1"));
        cm.Pop();
        cm.Pop();
        cm.Pop();

        Assert.Equal(new[]
        {
            "A.InitOnce(a1)", "A.Enter(a1)",
            "A.Pause(a1)", "B.InitOnce(b1)", "B.Enter(b1)",
            "B.Exit(b1)", "A.Resume(a1)",
            "A.Exit(a1)",
        }, f.Journal.Lines);
        Assert.Null(cm.PeekOrNull());
    }

    [Fact]
    public void Cached_view_is_entered_again_without_a_second_binding()
    {
        f.Register<JournalView>("View/A");
        var cm = ContextManager.Instance;
        cm.Push(new JournalContext("View/A", "first"));
        var view = f.ViewAt("View/A")!;
        cm.Pop();
        f.Host.Step();

        cm.Push(new JournalContext("View/A", "second"));

        Assert.Same(view, f.ViewAt("View/A"));
        Assert.Equal(1, view.initCount);
        Assert.Equal("A.Enter(second)", f.Journal.Lines[^1]);
        Assert.Equal(1, f.Root.Node.ChildCount);
    }

    [Fact]
    public void A_view_that_destroyed_itself_is_made_anew_and_bound_again()
    {
        f.Register<SelfDestroyingJournalView>("View/D");
        var cm = ContextManager.Instance;
        cm.Push(new JournalContext("View/D", "first"));
        var first = f.ViewAt("View/D")!;
        cm.Pop();

        // Pushed again in the same frame: the dying instance is not handed out.
        cm.Push(new JournalContext("View/D", "second"));
        var second = f.ViewAt("View/D")!;
        f.Host.Step();

        Assert.NotSame(first, second);
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        Assert.Equal(1, second.initCount);
        Assert.Equal("D.InitOnce(second)", f.Journal.Lines[^2]);
        Assert.Equal("second", ((JournalContext)cm.PeekOrNull()!).Label);
    }
}
