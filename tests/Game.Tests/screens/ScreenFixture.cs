using OviGame;
using Tidecast.Game.Tests.Support;
using Tidecast.Game.Tests.services.server;

namespace Tidecast.Game.Tests.screens;

/// <summary>
/// The popups' stand-in scene with the run's services on a framework object (server client, server controller,
/// rating manager) and every game-server operation pointed at a real loopback server.
/// </summary>
public sealed class ScreenFixture : IDisposable
{
    readonly PopupFixture popups;

    public ScreenFixture()
    {
        Server = new RecordingServer();
        popups = new PopupFixture(TestBundle.With(11, ServerFixture.NetworkRows(Server)));
        var framework = new SceneObject("OviFramework");
        Wrapper = framework.AddComponent<ServerWrapper>();
        // A machine busy with other test runs can take longer than the game's 10 s to carry a request to the
        // loopback server: the screens' tests are about what is sent and shown, not about the time-out.
        Wrapper.timeoutSeconds = 30f;
        Controller = framework.AddComponent<ServerController>();
        Rating = framework.AddComponent<RateManager>();
        Idle = framework.AddComponent<IdleFrameRate>();
        Host.Step();
    }

    internal RecordingServer Server { get; }
    public ServerWrapper Wrapper { get; }
    public ServerController Controller { get; }
    public RateManager Rating { get; }
    public IdleFrameRate Idle { get; }
    public HeadlessHost Host => popups.Host;
    public SceneObject Root => popups.Root;
    internal Tidecast.Game.Tests.ui.TestAds Ads => popups.Ads;
    public Profile Profile => popups.Profile;
    public ContextManager Stack => popups.Stack;
    public HeadlessPlatform Platform => Host.Platform;
    public AudioManager Audio => AudioManager.Instance!;

    public void Open(BaseContext context, float settle = 0.5f)
    {
        Stack.Push(context);
        Host.RunSeconds(settle);
    }

    public SceneObject Node(string viewName, string path) => popups.Node(viewName, path);
    /// <summary>The view of that name under the UI root (fails when there is none).</summary>
    public T ViewOf<T>(string viewName) where T : BaseView =>
        popups.Root.Find(viewName)?.GetComponent<T>() ?? throw new InvalidOperationException("no " + viewName);

    public bool Exists(string viewName) => popups.Root.Find(viewName) is { IsDestroyed: false };
    public bool Shown(string viewName, string path) => popups.Shown(viewName, path);
    public string Text(string viewName, string path) => popups.Text(viewName, path);
    public void Tap(string viewName, string path) => popups.Tap(viewName, path);

    public void Dispose()
    {
        Server.Dispose();
        popups.Dispose();
    }
}
