/*
 * Checks the view stack end to end: the order in which views are told to enter, pause, resume and
 * exit, when a cached view is reused or rebuilt, and how bounce and animated views finish. The
 * typical test registers templates in ViewStackFixture, pushes JournalContext objects through
 * ContextManager.Instance and compares the lines that the views wrote to the shared journal. A
 * template has to be registered before the push that needs it. Asserts placed before a host step
 * see what Push or Pop did at once; those after it also see animations and pending destruction.
 */
using OviGame;
using Tidecast.Game.Tests.ui;

namespace Tidecast.Game.Tests.ui.viewstack;

public class ViewStackTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test gets its own host, root
    /// and journal. The stack and the UI manager are singletons, and the fixture's constructor
    /// resets them through UIManager.Init before the test body runs.
    /// </summary>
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
        // The third pop meets an empty stack and must do nothing, so the journal below still ends
        // with A.Exit(a1).
        cm.Pop();

        // The order is what matters here: the covered view pauses before the new one is bound, and
        // the view being left exits before the one below resumes. The prefix is the last part of
        // the path, because the instance takes that name and not the template's "view".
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
        // A view that destroyed itself on exit would be gone after this step, so finding the same
        // instance later shows that it was kept.
        f.Host.Step();

        cm.Push(new JournalContext("View/A", "second"));

        Assert.Same(view, f.ViewAt("View/A"));
        Assert.Equal(1, view.initCount);
        Assert.Equal("A.Enter(second)", f.Journal.Lines[^1]);
        // One child under the root means that the second push added no other instance.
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
        // Lets the pending destruction of the first instance finish before IsDestroyed is read.
        f.Host.Step();

        Assert.NotSame(first, second);
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        Assert.Equal(1, second.initCount);
        // The journal ends with InitOnce and then Enter for the second context, so the binding is
        // the line before the last. A reused instance would have written Enter alone.
        Assert.Equal("D.InitOnce(second)", f.Journal.Lines[^2]);
        Assert.Equal("second", ((JournalContext)cm.PeekOrNull()!).Label);
    }
}

public class ViewCacheTests
{
    readonly ViewStackFixture f = new();

    [Fact]
    public void A_new_instance_goes_last_under_the_root_and_a_cached_one_keeps_its_place()
    {
        f.Register<JournalView>("View/A");
        f.Register<JournalView>("View/B");
        var ui = UIManager.Instance;
        var a = ui.GetSingleUI(new UIType("View/A"))!;
        var b = ui.GetSingleUI(new UIType("View/B"))!;

        // GetSingleUI works on the cache without the stack, so no view is entered here. This
        // repeated request must return the cached instance and leave it first under the root,
        // which the order A, B confirms.
        Assert.Same(a, ui.GetSingleUI(new UIType("View/A")));
        Assert.Equal(new[] { "A", "B" }, Enumerable.Range(0, f.Root.Node.ChildCount).Select(i => f.Root.Node.GetChild(i).Name));
        Assert.Same(f.Root.Node, b.Node.Parent);
    }

    [Fact]
    public void Each_push_and_pop_is_one_log_line_naming_the_context()
    {
        f.Register<JournalView>("View/A");
        var cm = ContextManager.Instance;
        using var log = new Tidecast.Game.Tests.Support.LogCapture();
        cm.Push(new JournalContext("View/A", "a"));
        cm.Push(new JournalContext("View/Nowhere", "x"));
        cm.Pop();
        cm.Pop();
        var lines = log.Lines.Select(l => l.Message).Where(m => m.StartsWith("[ViewStack]", StringComparison.Ordinal));
        // Four calls give two lines: the push of View/Nowhere finds no template and logs no push,
        // and the second pop finds the stack already empty. The prefix filter drops other
        // messages, such as the missing template error.
        Assert.Equal(["[ViewStack] push JournalContext", "[ViewStack] pop JournalContext"], lines);
    }

    [Fact]
    public void A_missing_template_logs_the_path_and_the_context_stays_off_the_stack()
    {
        f.Register<JournalView>("View/A");
        var cm = ContextManager.Instance;
        var below = new JournalContext("View/A", "a");
        cm.Push(below);
        var errors = new List<string>();
        Log.Sink sink = (level, message) => { if (level == LogLevel.Error) errors.Add(message); };
        // The sink is registered for the whole process, so the finally block takes it off even if
        // the push throws. Otherwise it would go on collecting errors from later tests.
        Log.AddSink(sink);
        try { cm.Push(new JournalContext("View/Nowhere", "x")); }
        finally { Log.RemoveSink(sink); }

        Assert.Contains("View预设体为空，路径为: View/Nowhere", errors);
        Assert.Same(below, cm.PeekOrNull());
        Assert.Equal(1, cm.Count);
        // The screen below was not told it was covered.
        Assert.DoesNotContain("A.Pause(a)", f.Journal.Lines);
    }

    [Fact]
    public void Init_tears_down_open_views_without_any_exit_or_answer()
    {
        f.Register<JournalView>("View/A");
        f.Register<JournalView>("View/B");
        f.RegisterBounce("View/P");
        var cm = ContextManager.Instance;
        int closed = 0;
        cm.Push(new JournalContext("View/A", "a", () => closed++));
        cm.Push(new JournalContext("View/P", "p", () => closed++));
        cm.Push(new JournalContext("View/B", "b", () => closed++));
        // The bounce view is left and its exit animation is still playing when the stack is reset.
        var a = f.ViewAt("View/A")!;
        // The views are fetched while they are still in the dictionary, because Init empties it
        // and they could not be looked up afterwards.
        var b = f.ViewAt("View/B")!;
        var p = f.View<BounceJournalView>("View/P")!;
        cm.Pop();
        // The close callback runs inside Pop, before any frame: the count is 1 after b and 2 after
        // p, although the exit animation of p has not ended.
        Assert.Equal(1, closed);
        cm.Pop();
        Assert.Equal(2, closed);
        f.Journal.Lines.Clear();

        UIManager.Instance.Init();
        // One second outlasts the bounce exit of about 0.3 s, so an exit left running would have
        // written P.ExitOver(p) by now. Context a was still open at the reset and stays
        // unanswered, which keeps the count at 2.
        f.Host.RunSeconds(1f);

        Assert.Equal(2, closed);
        Assert.Empty(f.Journal.Lines);
        Assert.Null(cm.PeekOrNull());
        Assert.Empty(UIManager.Instance._UIDict);
        Assert.True(a.IsDestroyed);
        Assert.True(b.IsDestroyed);
        Assert.True(p.IsDestroyed);
        Assert.Equal(0, f.Root.Node.ChildCount);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Tapping_the_mask_pops_the_top_only_when_the_view_asks_for_it(bool touchMaskToClose, bool popped)
    {
        f.RegisterBounce("View/P", touchMaskToClose);
        var cm = ContextManager.Instance;
        cm.Push(new JournalContext("View/P", "p"));
        // The entry takes about 0.3 s, so the tap comes when the body has its full size.
        f.Host.RunSeconds(0.4f);

        // The body covers the centre, so tap the mask near the top of the screen.
        var mask = f.Host.FindActive("Canvas/P/mask");
        var edge = mask.GetComponent<RectNode>()!.ScreenRect;
        // Y grows upwards, so YMax - 20 lies 20 units inside the top edge of the mask.
        f.Host.Tap(new Vector2(edge.Center.X, edge.YMax - 20));
        f.Host.RunSeconds(0.4f);

        Assert.Equal(popped, cm.PeekOrNull() == null);
        Assert.Equal(popped, f.Journal.Lines.Contains("P.ExitOver(p)"));
    }

    [Fact]
    public void Two_types_are_equal_exactly_when_path_name_template_and_key_agree()
    {
        var host = new HeadlessHost();
        SceneObject t1, t2;
        using (host.Runtime.CreateIn(host.Runtime.Scenes.TemplateScene))
        {
            t1 = new SceneObject("WinView");
            t2 = new SceneObject("WinView");
        }
        Assert.Equal(new UIType("View/WinView"), new UIType("View/WinView"));
        Assert.NotEqual(new UIType("View/WinView"), new UIType("Other/WinView"));
        Assert.Equal(new UIType(t1), new UIType(t1));
        // The name alone does not decide: both templates are called WinView, yet they make
        // different types. Likewise, two types built with multiplePush differ even for the same
        // path.
        Assert.NotEqual(new UIType(t1), new UIType(t2));
        Assert.NotEqual(new UIType("View/WinView", multiplePush: true), new UIType("View/WinView", multiplePush: true));
        Assert.NotEqual(new UIType("View/WinView"), new UIType("View/WinView", multiplePush: true));

        // The lookup uses a second, equal object, which succeeds only if equal types also give
        // equal hash codes. The fixture reads _UIDict in the same way.
        var dict = new Dictionary<UIType, int> { [new UIType("View/WinView")] = 1 };
        Assert.Equal(1, dict[new UIType("View/WinView")]);
    }

    [Theory]
    [InlineData("View/WinView", "WinView")]
    [InlineData("WinView", "WinView")]
    [InlineData("A/B/SimpeDialogView", "SimpeDialogView")]
    public void The_name_is_the_path_after_its_last_slash(string path, string name)
    {
        var t = new UIType(path);
        // A path without a slash is its own name, as the second case shows.
        Assert.Equal(name, t.Name);
        Assert.Equal($"path : {path} name : {name}", t.ToString());
    }
}

public class BounceViewTests
{
    readonly ViewStackFixture f = new();
    readonly List<string> tones;

    public BounceViewTests()
    {
        // The field initializer has already built the fixture, so its host exists when the audio
        // is installed.
        tones = TestAudio.Install(f.Host, "ui_in");
        f.RegisterBounce("View/P");
    }

    [Fact]
    public void Entry_bounces_the_body_in_from_nothing_and_exit_shrinks_it_then_reports()
    {
        var cm = ContextManager.Instance;
        cm.Push(new JournalContext("View/P", "p"));
        var view = f.View<BounceJournalView>("View/P")!;
        var body = view.bounceRootTransform!;
        // No frame has run yet, so the push itself must set the scale to zero; otherwise the body
        // could show at full size before the bounce starts.
        Assert.Equal(Vector3.Zero, body.LocalScale);
        Assert.True(view.Mask!.ActiveSelf);

        float peak = 0;
        // 15 frames of 0.02 s make 0.3 s, which covers the whole entry. The peak catches the
        // overshoot on the way, since the scale is back at exactly one when the loop ends.
        for (int i = 0; i < 15; i++) { f.Host.Step(); peak = MathF.Max(peak, body.LocalScale.X); }
        Assert.True(peak > 1.05f, $"OutBack overshoots, peak {peak}");
        Assert.Equal(Vector3.One, body.LocalScale);

        cm.Pop();
        // The mask goes off at the pop itself and does not wait for the body to shrink.
        Assert.False(view.Mask!.ActiveSelf);
        // The exit is still unreported after 0.28 s and reported after 0.04 s more, so the two
        // checks hold its length to about 0.3 s.
        f.Host.RunSeconds(0.28f);
        Assert.DoesNotContain("P.ExitOver(p)", f.Journal.Lines);
        f.Host.RunSeconds(0.04f);
        Assert.Contains("P.ExitOver(p)", f.Journal.Lines);
        Assert.Equal(Vector3.Zero, body.LocalScale);
        // One bounce tone on the way in and one on the way out (played in the audio's next batch).
        f.Host.RunFrames(6);
        Assert.Equal(new[] { "ui_in", "ui_in" }, tones);
    }

    [Fact]
    public void Pushing_again_during_the_exit_finishes_that_exit_first_and_starts_over_from_nothing()
    {
        var cm = ContextManager.Instance;
        cm.Push(new JournalContext("View/P", "first"));
        f.Host.RunSeconds(0.5f);
        var view = f.View<BounceJournalView>("View/P")!;
        cm.Pop();
        // Stops about a third of the way through the exit, so the next push meets an animation
        // that is still running.
        f.Host.RunSeconds(0.1f);

        cm.Push(new JournalContext("View/P", "second"));
        f.Host.RunSeconds(1f);

        // The first exit is reported once and before the second entry. An exit animation left
        // alive would report again within the second that follows, or shrink the body that has
        // just entered.
        Assert.Equal(new[] { "P.Enter(first)", "P.ExitOver(first)", "P.Enter(second)" }, f.Journal.Lines);
        Assert.Same(view, f.View<BounceJournalView>("View/P"));
        Assert.Equal(1, view.initCount);
        Assert.Equal(Vector3.One, view.bounceRootTransform!.LocalScale);
    }
}

public class ViewStackEdgeTests
{
    readonly ViewStackFixture f = new();

    [Fact]
    public void Destroying_a_cached_view_forgets_it_and_the_next_request_makes_a_new_one()
    {
        f.Register<JournalView>("View/A");
        var ui = UIManager.Instance;
        var first = ui.GetSingleUI(new UIType("View/A"))!;

        ui.DestroySingleUI(new UIType("View/A"));
        // The view is already forgotten, so the repeated call must pass without effect.
        ui.DestroySingleUI(new UIType("View/A"));
        f.Host.Step();

        Assert.True(first.IsDestroyed);
        Assert.Empty(ui._UIDict);
        var second = ui.GetSingleUI(new UIType("View/A"))!;
        Assert.NotSame(first, second);
    }

    [Fact]
    public void Popping_a_context_whose_view_can_no_longer_be_made_only_removes_it()
    {
        f.Register<JournalView>("View/A");
        SceneObject template;
        using (f.Host.Runtime.CreateIn(f.Host.Runtime.Scenes.TemplateScene))
        {
            template = new SceneObject("Loose");
            template.AddComponent<JournalView>().journal = f.Journal;
        }
        var cm = ContextManager.Instance;
        cm.Push(new JournalContext("View/A", "a"));
        var loose = new JournalContext(new UIType(template), "loose");
        cm.Push(loose);
        // Both the instance and the template it came from are gone.
        SceneObject.Destroy(UIManager.Instance.GetSingleUI(loose.ViewType));
        SceneObject.Destroy(template);
        f.Host.Step();
        f.Journal.Lines.Clear();

        cm.Pop();

        // There is no Exit line for the loose context, since no view is left to receive it, but
        // the screen below must still be uncovered.
        Assert.Equal(new[] { "A.Resume(a)" }, f.Journal.Lines);
        Assert.Equal("a", ((JournalContext)cm.PeekOrNull()!).Label);
        // Nothing was made from the dead template.
        f.Host.Step();
        Assert.Equal(1, f.Root.Node.ChildCount);
    }

    /// <summary>
    /// An AnimateView that counts its InitOnce calls, so that the test can show the count staying
    /// at 0.
    /// </summary>
    public sealed class TriggerView : AnimateView
    {
        public int inits;
        public override void InitOnce(BaseContext context) => inits++;
    }

    [Fact]
    public void An_animated_view_fires_its_triggers_and_skips_the_binding_and_the_mask()
    {
        f.Host.Runtime.Resources.RegisterTemplate("View/Anim", () =>
        {
            var root = new SceneObject("view");
            root.AddComponent<ViewAnimator>();
            // The template does have a mask child, so a null Mask at the end shows that the view
            // never picked it up.
            new SceneObject(BaseView.MaskPath, root.Node);
            root.AddComponent<TriggerView>();
            return root;
        });
        f.Register<JournalView>("View/A");
        var cm = ContextManager.Instance;
        cm.Push(new JournalContext("View/Anim", "x"));
        var view = UIManager.Instance.GetSingleUI(new UIType("View/Anim"))!.GetComponent<TriggerView>()!;
        var animator = view.GetComponent<ViewAnimator>()!;
        var fired = new List<string>();
        // The callbacks are bound after the push, when OnEnter has already fired, so that trigger
        // is read from LastTrigger and the list holds only the later ones. Each trigger leads to a
        // state named after it: OnExit to OnExitState.
        foreach (var t in new[] { "OnEnter", "OnExit", "OnPause", "OnResume" }) animator.Bind(t, t + "State", () => fired.Add(t));
        Assert.Equal("OnEnter", animator.LastTrigger);

        cm.Push(new JournalContext("View/A", "a"));
        cm.Pop();
        cm.Pop();

        Assert.Equal(new[] { "OnPause", "OnResume", "OnExit" }, fired);
        Assert.Equal("OnExitState", animator.CurrentState);
        Assert.Equal(0, view.inits);
        Assert.Null(view.Mask);
    }

    [Theory]
    [InlineData(true, 0.5f, 1f)]
    [InlineData(true, 0f, 1.5f)]
    [InlineData(false, 0.2f, 0f)]
    public void Pop_transitions_scale_the_node_with_a_bounce_and_call_back_at_the_end(bool popIn, float popScale, float addScale)
    {
        var node = new SceneObject("panel").Node;
        int done = 0;
        float extreme = popIn ? float.MinValue : float.MaxValue;
        if (popIn) ViewTransition.PopIn(node, 0.4f, popScale, () => done++, addScale);
        else ViewTransition.PopOut(node, 0.4f, popScale, () => done++);
        // The starting scale is set by the call itself, before the first frame.
        if (popIn) Assert.Equal(new Vector3(popScale), node.LocalScale);
        // 21 frames of 0.02 s make 0.42 s, just past the 0.4 s transition.
        for (int i = 0; i < 21; i++)
        {
            f.Host.Step();
            extreme = popIn ? MathF.Max(extreme, node.LocalScale.X) : MathF.Max(extreme, node.LocalScale.X);
        }
        // PopIn ends at addScale, so the second case runs from 0 to 1.5. PopOut ends at popScale,
        // 0.2 in the third case, and takes no addScale.
        float end = popIn ? addScale : popScale;
        Assert.Equal(new Vector3(end), node.LocalScale);
        Assert.Equal(1, done);
        // OutBack overshoots the end; InBack first swings back past the start.
        Assert.True(extreme > (popIn ? end : 1f), $"swing {extreme}");
    }
}
