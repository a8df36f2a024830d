using OviGame;
using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.services.rating;

public class RateManagerTests
{
    /// <summary>The small tables, a UI root, a bare rating screen at the rating view's path, and the rate manager on a framework object.</summary>
    sealed class Rig : IDisposable
    {
        readonly TempDirectory dir = new();

        public Rig(Action<Preferences>? stored = null)
        {
            var data = new GameDataHost(dir.Path, TestBundle.Build());
            Host = data.Host;
            stored?.Invoke(Host.Runtime.Preferences);
            Host.Runtime.Resources.RegisterTemplate(RateUsViewContext.ViewPath, () =>
            {
                var root = new SceneObject("RateUsView");
                root.AddComponent<RectNode>();
                root.AddComponent<BareView>();
                return root;
            });
            data.Launch();
            Profile = GameData.Instance.profileList[0];
            new SceneObject("Canvas") { Tag = UIManager.UIRootTag }.AddComponent<Canvas>();
            UIManager.Instance.Init();
            Manager = new SceneObject("OviFramework").AddComponent<RateManager>();
        }

        public HeadlessHost Host { get; }
        public Profile Profile { get; }
        public RateManager Manager { get; }
        public void Dispose() => dir.Dispose();
    }

    sealed class BareView : BaseView
    {
        public override void OnExit(BaseContext context)
        {
            base.OnExit(context);
            DestroySelf();
        }
    }

    [Fact]
    public void Each_start_up_is_counted_and_the_answer_is_remembered()
    {
        using var rig = new Rig(p => { p.SetInt("boot_times", 6); p.SetInt("allow_rate", 1); });
        Assert.Equal(7, rig.Manager.bootTimes);
        Assert.Equal(7, rig.Host.Runtime.Preferences.GetInt("boot_times"));
        Assert.True(rig.Manager.AllowRate);
        rig.Manager.AllowRate = false;
        Assert.Equal(0, rig.Host.Runtime.Preferences.GetInt("allow_rate", 1));

        var next = new SceneObject("next run").AddComponent<RateManager>();
        Assert.Equal((8, false), (next.bootTimes, next.AllowRate));
    }

    [Fact]
    public void The_rating_screen_opens_from_two_dollars_once_and_never_after_the_answer()
    {
        using var rig = new Rig();
        rig.Profile.Dollar = 1.9f;
        Assert.Null(ContextManager.Instance.PeekOrNull());

        rig.Profile.Dollar = 2.0f;
        Assert.IsType<RateUsViewContext>(ContextManager.Instance.PeekOrNull());
        Assert.Equal(1, ContextManager.Instance.Count);
        // Another dollar change while it is open does not stack a second one.
        rig.Profile.Dollar = 2.5f;
        Assert.Equal(1, ContextManager.Instance.Count);

        ContextManager.Instance.Pop();
        rig.Host.Step();
        rig.Profile.Dollar = 2.6f;
        Assert.Equal(1, ContextManager.Instance.Count);
        ContextManager.Instance.Pop();
        rig.Host.Step();

        rig.Manager.AllowRate = false;
        rig.Profile.Dollar = 3.0f;
        Assert.Equal(0, ContextManager.Instance.Count);
    }

    [Theory]
    [InlineData(13, true, false)]
    [InlineData(14, true, true)]
    [InlineData(30, false, false)]
    public void PopRateView_waits_for_enough_start_ups_and_for_no_answer(int bootsBefore, bool allow, bool opens)
    {
        using var rig = new Rig(p => { p.SetInt("boot_times", bootsBefore); p.SetInt("allow_rate", allow ? 1 : 0); });
        rig.Manager.PopRateView();
        Assert.Equal(opens, ContextManager.Instance.PeekOrNull() is RateUsViewContext);
    }
}
