/*
 * Drives the confirm dialog through the popup stack: each test pushes a context, taps buttons by
 * their path and checks the callbacks, the top of the stack and the static instance. xUnit builds
 * a new object of the class for each test, so the fixture is fresh each time and Dispose releases
 * it.
 */
using OviGame;
using Tidecast.Game.Tests.screens;

namespace Tidecast.Game.Tests.ui.widgets;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because
/// SimpleDialogView.Instance is static.
/// </summary>
[Collection(PopupFixture.Collection)]
public class SimpleDialogTests : IDisposable
{
    readonly PopupFixture f = new();
    public void Dispose() => f.Dispose();

    [Fact]
    public void Ok_runs_its_action_and_leaves_the_dialog_open_while_cancel_closes_and_destroys_it()
    {
        int ok = 0, closed = 0;
        var context = new SimpleDialogViewContext("Sure?", () => ok++) { closeCallback = () => closed++ };
        f.Stack.Push(context);
        var dialog = SimpleDialogView.Instance;
        Assert.NotNull(dialog);
        Assert.Equal("Sure?", f.Text("SimpeDialogView", "bg/message"));

        f.Tap("SimpeDialogView", "bg/ok");
        // The second tap shows that the first one left the button working, not merely the dialog
        // on the stack.
        f.Tap("SimpeDialogView", "bg/ok");
        Assert.Equal(2, ok);
        Assert.Same(context, f.Stack.PeekOrNull());

        f.Tap("SimpeDialogView", "bg/cancel");
        Assert.Equal(1, closed);
        Assert.Null(f.Stack.PeekOrNull());
        Assert.True(dialog!.IsDestroyed);
        Assert.Null(SimpleDialogView.Instance);
        Assert.Equal(2, ok);
    }

    [Fact]
    public void A_second_dialog_is_a_new_one_bound_to_its_own_action()
    {
        var seen = new List<string>();
        f.Stack.Push(new SimpleDialogViewContext("one", () => seen.Add("one")));
        var first = SimpleDialogView.Instance;
        f.Tap("SimpeDialogView", "bg/cancel");
        f.Stack.Push(new SimpleDialogViewContext("two", () => seen.Add("two")));
        f.Host.Step();

        Assert.NotSame(first, SimpleDialogView.Instance);
        Assert.Equal("two", f.Text("SimpeDialogView", "bg/message"));
        f.Tap("SimpeDialogView", "bg/ok");
        // Only "two" may appear: cancelling the first dialog ran no action, and the new button
        // does not carry the old one along.
        Assert.Equal(new[] { "two" }, seen);
    }
}
