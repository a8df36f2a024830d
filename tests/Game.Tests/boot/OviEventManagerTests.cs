/*
 * Pins down how the event bus behaves for its callers: call order, repeated registration, removal,
 * changes made during a notification, exceptions, and one bus per runtime. Each test builds a
 * HeadlessHost before it reads OviEventManager.Instance, because a new host brings a new bus and
 * one fetched earlier would belong to the previous host. Handlers write to lists that are compared
 * with the exact expected sequence, and LogCapture collects the warnings where a test is about
 * them.
 */
using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.Boot;

public class OviEventManagerTests
{
    /// <summary>
    /// Gives a handler an owner object. Delegates made from one instance and one method compare
    /// equal, those of two instances do not, and the removal tests rest on that difference.
    /// </summary>
    sealed class Listener
    {
        public readonly List<string> Calls = new();
        public string Name = "";
        public void OnCoin(object sender, EventArgs? args) => Calls.Add(Name);
    }

    [Fact]
    public void Handlers_run_in_registration_order_with_the_same_arguments()
    {
        _ = new HeadlessHost();
        var bus = OviEventManager.Instance;
        var seen = new List<(string, object, EventArgs?)>();
        bus.AddListener(OviEventType.Coin_Changed, (s, a) => seen.Add(("A", s, a)));
        bus.AddListener(OviEventType.Coin_Changed, (s, a) => seen.Add(("B", s, a)));
        var sender = new object();
        var args = new ValueChangedArgs(1, 2);

        bus.Notify(OviEventType.Coin_Changed, sender, args);

        Assert.Equal(new[] { ("A", sender, (EventArgs?)args), ("B", sender, args) }, seen);
    }

    [Fact]
    public void A_handler_added_twice_runs_twice_and_removal_by_owner_and_method_takes_the_last()
    {
        _ = new HeadlessHost();
        var bus = OviEventManager.Instance;
        var a = new Listener { Name = "a" };
        var b = new Listener { Name = "b" };
        bus.AddListener(OviEventType.Coin_Changed, a.OnCoin);
        bus.AddListener(OviEventType.Coin_Changed, b.OnCoin);
        bus.AddListener(OviEventType.Coin_Changed, a.OnCoin);
        bus.Notify(OviEventType.Coin_Changed, this);
        // The bus holds a, b, a at this point, so one notification reaches a twice.
        Assert.Equal(new[] { "a", "a" }, a.Calls);

        bus.RemoveListener(OviEventType.Coin_Changed, a.OnCoin);     // a fresh delegate of the same owner and method
        bus.RemoveListener(OviEventType.Coin_Changed, new Listener().OnCoin);   // same method, another owner: not registered
        bus.Notify(OviEventType.Coin_Changed, this);
        // One of a's two registrations is gone and b's is untouched: a has 2 + 1 = 3 calls, b has
        // 1 + 1 = 2.
        Assert.Equal(new[] { "a", "a", "a" }, a.Calls);
        Assert.Equal(new[] { "b", "b" }, b.Calls);
    }

    [Fact]
    public void Removing_the_last_handler_drops_the_type_and_notify_then_warns()
    {
        _ = new HeadlessHost();
        var bus = OviEventManager.Instance;
        var a = new Listener();
        bus.AddListener(OviEventType.Dollar_Changed, a.OnCoin);
        bus.RemoveListener(OviEventType.Dollar_Changed, a.OnCoin);
        // Opened only after the type has been emptied, so the two warnings expected below come
        // from the Notify and the RemoveListener that follow, in that order.
        using var log = new LogCapture();

        bus.Notify(OviEventType.Dollar_Changed, this);
        bus.RemoveListener(OviEventType.Dollar_Changed, a.OnCoin);

        Assert.Empty(a.Calls);
        Assert.Equal(new[] { "发送事件： Dollar_Changed 通知失败，无监听者", "移除时间回调失败，字典中无此类型事件" }, log.Warnings);
    }

    [Fact]
    public void Removing_a_handler_that_was_never_added_to_a_live_type_is_silent()
    {
        _ = new HeadlessHost();
        var bus = OviEventManager.Instance;
        var a = new Listener { Name = "a" };
        bus.AddListener(OviEventType.Coin_Changed, a.OnCoin);
        using var log = new LogCapture();

        bus.RemoveListener(OviEventType.Coin_Changed, new Listener().OnCoin);
        bus.Notify(OviEventType.Coin_Changed, this);

        // Lines is checked here instead of Warnings, so a message of another level would fail the
        // test too.
        Assert.Empty(log.Lines);
        Assert.Equal(new[] { "a" }, a.Calls);
    }

    [Fact]
    public void Changes_made_by_handlers_take_effect_from_the_next_notification()
    {
        _ = new HeadlessHost();
        var bus = OviEventManager.Instance;
        var calls = new List<string>();
        // Declared before the lambda is assigned, because the lambda captures the variable and
        // must find its own delegate in it when it runs.
        OviEventHandler? self = null;
        self = (_, _) => { calls.Add("self"); bus.RemoveListener(OviEventType.Coin_Changed, self!); };
        OviEventHandler late = (_, _) => calls.Add("late");
        bus.AddListener(OviEventType.Coin_Changed, self);
        bus.AddListener(OviEventType.Coin_Changed, (_, _) => { calls.Add("adder"); bus.AddListener(OviEventType.Coin_Changed, late); });

        // The first pass still runs adder although self has just removed itself, and does not
        // reach late, which was added midway. The second pass shows both changes.
        bus.Notify(OviEventType.Coin_Changed, this);
        Assert.Equal(new[] { "self", "adder" }, calls);

        calls.Clear();
        bus.Notify(OviEventType.Coin_Changed, this);
        Assert.Equal(new[] { "adder", "late" }, calls);
    }

    [Fact]
    public void A_throwing_handler_stops_the_rest_and_reaches_the_notifier()
    {
        _ = new HeadlessHost();
        var bus = OviEventManager.Instance;
        var calls = new List<string>();
        bus.AddListener(OviEventType.Coin_Changed, (_, _) => throw new InvalidOperationException("boom"));
        bus.AddListener(OviEventType.Coin_Changed, (_, _) => calls.Add("after"));

        // Assert.Throws accepts the exact type only, so the exception must arrive without a
        // wrapper.
        Assert.Throws<InvalidOperationException>(() => bus.Notify(OviEventType.Coin_Changed, this));
        Assert.Empty(calls);
    }

    [Fact]
    public void Remove_all_drops_every_handler_of_the_type_only()
    {
        _ = new HeadlessHost();
        var bus = OviEventManager.Instance;
        var calls = new List<string>();
        bus.AddListener(OviEventType.Coin_Changed, (_, _) => calls.Add("coin"));
        bus.AddListener(OviEventType.Dollar_Changed, (_, _) => calls.Add("dollar"));
        bus.RemoveAllListener(OviEventType.Coin_Changed);
        using var log = new LogCapture();

        bus.Notify(OviEventType.Coin_Changed, this);
        bus.Notify(OviEventType.Dollar_Changed, this);

        Assert.Equal(new[] { "dollar" }, calls);
        // The one warning belongs to Coin_Changed, which has no handler left. Dollar_Changed still
        // finds its own and adds none.
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void Each_runtime_has_its_own_bus()
    {
        _ = new HeadlessHost();
        var first = OviEventManager.Instance;
        // Two reads under one host give the same bus, so the difference found below is due to the
        // new host.
        Assert.Same(first, OviEventManager.Instance);
        _ = new HeadlessHost();
        Assert.NotSame(first, OviEventManager.Instance);
    }
}
