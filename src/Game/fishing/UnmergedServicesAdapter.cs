// Stand-ins for services that other parts of the game provide and that are not merged yet: the view stack and its
// contexts, the ad facade, the framework's boot counters, the attribution handler and the coin counter widget.
// They carry the names and signatures the fishing code calls, and just enough behaviour for the fishing scene to run
// on its own. Delete this file when the real classes arrive.
using OviGame;

namespace OviGame
{
    /// <summary>Which view shows a context: here only its template path and the instance name.</summary>
    public readonly struct UIType : IEquatable<UIType>
    {
        public UIType(string path, bool multiplePush = false)
        {
            Path = path;
            int slash = path.LastIndexOf('/');
            // Keeps what follows the last slash, so "View/WinView" gives "WinView"; a path without
            // a slash becomes the name unchanged.
            Name = slash < 0 ? path : path[(slash + 1)..];
        }

        /// <summary>
        /// Null only in a default(UIType), which skips the constructor; Equals and GetHashCode both
        /// accept that null.
        /// </summary>
        public string? Path { get; }
        public string Name { get; }

        /// <summary>
        /// Compares ordinally, so case matters. GetHashCode combines the same two fields and has to
        /// change together with this, or equal values could land in different hash buckets.
        /// </summary>
        public bool Equals(UIType other) => Path == other.Path && Name == other.Name;
        public override bool Equals(object? obj) => obj is UIType t && Equals(t);
        public override int GetHashCode() => HashCode.Combine(Path, Name);
        public override string ToString() => string.Format("path : {0} name : {1}", Path, Name);
    }

    public class BaseContext
    {
        public BaseContext(UIType viewType, Action? closeCallback = null)
        {
            ViewType = viewType;
            this.closeCallback = closeCallback;
        }

        public UIType ViewType { get; }
        /// <summary>
        /// Run by ContextManager.Pop once the context has left the stack. Clear drops contexts
        /// without running it.
        /// </summary>
        public Action? closeCallback;
    }

    /// <summary>The stack of open screens, without views: contexts wait on it until someone answers them.</summary>
    public sealed class ContextManager
    {
        static readonly RuntimeSlot<ContextManager> instance = new();
        readonly Stack<BaseContext> _contextStack = new();

        public static ContextManager Instance => instance.Value ??= new ContextManager();

        public int Count => _contextStack.Count;
        public void Push(BaseContext nextContext) => _contextStack.Push(nextContext);

        public void Pop()
        {
            // The context is removed before its callback runs, so a callback may push another
            // context or peek at the one beneath without meeting its own. On an empty stack
            // nothing happens.
            if (_contextStack.Count > 0) _contextStack.Pop().closeCallback?.Invoke();
        }

        public BaseContext? PeekOrNull() => _contextStack.Count > 0 ? _contextStack.Peek() : null;
        /// <summary>
        /// Forgets the waiting contexts without running their close callbacks, unlike repeated
        /// calls to Pop.
        /// </summary>
        public void Clear() => _contextStack.Clear();
    }

    public sealed class UIManager
    {
        static readonly RuntimeSlot<UIManager> instance = new();
        public static UIManager Instance => instance.Value ??= new UIManager();

        public Node? Canvas { get; private set; }

        public void Init()
        {
            // Contexts left from before are discarded unanswered, so anything that must stay on
            // the stack has to be pushed after Init.
            ContextManager.Instance.Clear();
            // Stays null when no object carries the tag, so callers must check it.
            Canvas = Runtime.Current.FindWithTag("UIRoot")?.Node;
        }
    }

    public enum AdsPosition
    {
        GameStart = 0,
        GameMiddle = 1,
        GameEnd = 2,
    }

    /// <summary>The remote switches, read from the preferences with their local defaults.</summary>
    public sealed class RemoteData
    {
        /// <summary>
        /// Read once, when PluginManager is first created and builds its RemoteData; a later change
        /// to the preference does not reach this field. A missing key counts as 1.
        /// </summary>
        public int androidDollarUI = Runtime.Current.Preferences.GetInt("android_dollar_ui", 1);
    }

    public sealed class PluginManager
    {
        static readonly RuntimeSlot<PluginManager> instance = new();
        public static PluginManager Instance => instance.Value ??= new PluginManager();

        public RemoteData RemoteData { get; } = new();

        /// <summary>
        /// Only writes a log line and reports nothing back, so game flow cannot wait for an ad to
        /// finish.
        /// </summary>
        public void RequestInterstitial(AdsPosition position) => Log.Info("[ads] interstitial asked for at " + position);
    }

    /// <summary>The boot counters as the framework stores them.</summary>
    public sealed class OviGameFramework
    {
        static readonly RuntimeSlot<OviGameFramework> instance = new();
        public static OviGameFramework Instance => instance.Value ??= new OviGameFramework();

        public int BootUpTimes => Runtime.Current.Preferences.GetInt("boot_up_times");

        /// <summary>
        /// Both conditions must hold: the switch is 1, which is also its default, and the boot
        /// count is at least 10; at 9 the answer is still false.
        /// </summary>
        public bool AllowRateUsPopup => Runtime.Current.Preferences.GetInt("allow_rate_us", 1) == 1 && BootUpTimes > 9;
    }

    public sealed class KochavaAttributeHandler
    {
        static readonly RuntimeSlot<KochavaAttributeHandler> instance = new();
        /// <summary>
        /// Unlike the other singletons here, reading this does not create the object: the private
        /// slot is never filled in this class, so callers must handle null.
        /// </summary>
        public static KochavaAttributeHandler? Instance => instance.Value;

        public bool FromPromotion => false;
        public void TrackingLevelComplete(int level) { }
    }

    /// <summary>The coin counter: shows the balance and counts up when coins are gained.</summary>
    public sealed class CoinDisplay : Behaviour
    {
        public Label? coinText;
        /// <summary>
        /// Taken again at each enable and null while the profile list is empty, in which case the
        /// text is left alone and coin events are ignored.
        /// </summary>
        Profile? profile;
        readonly int coinTextLength = 7;
        [NotCloned] OviEventHandler? onCoinChanged;

        protected override void OnEnable()
        {
            profile = GameData.Instance.profileList.Count > 0 ? GameData.Instance.profileList[0] : null;
            if (coinText != null && profile != null) coinText.Text = Utility.FormatMoneyString(profile.Coin, coinTextLength);
            // The delegate is created once and kept, so OnDisable removes the very one that was
            // added. It is bound to this object, so a copy of the counter needs its own.
            onCoinChanged ??= CoinChanged;
            OviEventManager.Instance.AddListener(OviEventType.Coin_Changed, onCoinChanged);
        }

        protected override void OnDisable()
        {
            if (onCoinChanged != null) OviEventManager.Instance.RemoveListener(OviEventType.Coin_Changed, onCoinChanged);
        }

        void CoinChanged(object sender, EventArgs? args)
        {
            if (coinText == null || profile == null || args is not ValueChangedArgs change) return;
            // Only a gain is animated. A loss or an unchanged amount is written at once, from the
            // profile's balance and not from the event's end value.
            if (change.startValue < change.endValue) StartSequence(ScrollText(change.startValue, change.endValue));
            else coinText.Text = Utility.FormatMoneyString(profile.Coin, coinTextLength);
        }

        System.Collections.IEnumerator ScrollText(long from, long to)
        {
            // Puts the count off by one step of the sequence; until then the old text stays.
            yield return null;
            long shown = from;
            // The getter and setter share the captured variable, so the count starts at the old
            // amount and runs to the new one over a duration of 1. Each step asks for the tone,
            // but AudioManager queues a tone once per batch, so rapid steps do not pile up sounds.
            Tween.To(() => shown, v =>
            {
                shown = v;
                AudioManager.Instance?.PlayTone("coin_adding");
                // The last unit switches to the real balance: counting from 100 to 150 shows the
                // running value up to 148, and from 149 on the profile's coins. If the balance
                // changed meanwhile, the text therefore ends on the current amount.
                coinText!.Text = v >= to - 1 ? Utility.FormatMoneyString(profile!.Coin, coinTextLength) : Utility.FormatMoneyString(v, coinTextLength);
            }, to, 1f, this);
        }
    }
}

/// <summary>What a reward popup offers.</summary>
public enum PopupViewType
{
    None = 0,
    NoHooks = 1,
    Win = 2,
    NewFish = 3,
    GiftCoin = 4,
    GiftGoldenHooks = 5,
    OfflineCoins = 6,
    ProfitCoins = 7,
}

public class WinViewContext : BaseContext
{
    public long winCoinCount;
    public Action<bool>? callback;
    public bool useGoldenHook;

    public WinViewContext(long winCoinCount, bool useGoldenHook, Action<bool>? closeCallback) : base(new UIType("View/WinView"))
    {
        this.winCoinCount = winCoinCount;
        this.useGoldenHook = useGoldenHook;
        // Kept apart from the base class's closeCallback, which stays null here, so Pop does not
        // run it; whoever answers the popup must call it.
        callback = closeCallback;
    }
}

public class FreeCoinViewContext : BaseContext
{
    public PopupViewType viewType;
    public long newFishUnlockReward;
    public Sprite? newFishSprite;
    public long offlineCoinCount;
    public Action<bool>? callback;

    /// <summary>
    /// The reward, sprite and offline amount start at zero or null; the creator fills in those that
    /// the chosen view type needs. As with WinViewContext, popping does not call the callback.
    /// </summary>
    public FreeCoinViewContext(PopupViewType viewType, Action<bool>? closeCallback) : base(new UIType("View/FreeCoinView"))
    {
        this.viewType = viewType;
        callback = closeCallback;
    }
}

public class FreeStuffViewContext : BaseContext
{
    public PopupViewType viewType;
    public long giftCoinCount;
    public Action<bool>? callback;

    /// <summary>
    /// The gift amount is not a parameter and stays 0 until the creator sets it. The callback is
    /// left to whoever answers, since Pop does not run it.
    /// </summary>
    public FreeStuffViewContext(PopupViewType viewType, Action<bool>? closeCallback) : base(new UIType("View/FreeStuffView"))
    {
        this.viewType = viewType;
        callback = closeCallback;
    }
}

public class SimpleDialogViewContext : BaseContext
{
    public string message;
    public Action? okCallback;

    public SimpleDialogViewContext(string message, Action? okCallback) : base(new UIType("View/SimpeDialogView"))
    {
        this.message = message;
        // Runs only when the answering code calls it; popping the dialog without that drops the
        // action.
        this.okCallback = okCallback;
    }
}

public class SettingViewContext : BaseContext
{
    public SettingViewContext() : base(new UIType("View/SettingView")) { }
}

public class InviteViewContext : BaseContext
{
    public InviteViewContext() : base(new UIType("View/InviteView")) { }
}

public class FishChartViewContext : BaseContext
{
    public FishChartViewContext() : base(new UIType("View/FishChartView")) { }
}

public class MapViewContext : BaseContext
{
    public Action<string>? callback;

    public MapViewContext(Action<string>? callback) : base(new UIType("View/MapView"))
    {
        // Also separate from the base closeCallback, so closing the map through Pop passes no
        // string to the caller.
        this.callback = callback;
    }
}
