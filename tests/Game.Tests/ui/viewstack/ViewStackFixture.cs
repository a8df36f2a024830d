using OviGame;

namespace Tidecast.Game.Tests.ui.viewstack;

/// <summary>Lines written by views; a class of its own so that copies of a template share it (lists are copied).</summary>
public sealed class Journal
{
    public readonly List<string> Lines = new();
    public void Add(string line) => Lines.Add(line);
}

/// <summary>A view that writes every call it gets into the fixture's journal.</summary>
public class JournalView : BaseView
{
    public Journal? journal;
    public int initCount;

    string Tag(string call, BaseContext c) => $"{SceneObject.Name}.{call}({((JournalContext)c).Label})";

    public override void OnEnter(BaseContext context)
    {
        base.OnEnter(context);
        journal?.Add(Tag("Enter", context));
    }

    public override void OnExit(BaseContext context)
    {
        base.OnExit(context);
        journal?.Add(Tag("Exit", context));
    }

    public override void OnPause(BaseContext context) => journal?.Add(Tag("Pause", context));
    public override void OnResume(BaseContext context) => journal?.Add(Tag("Resume", context));

    public override void InitOnce(BaseContext context)
    {
        initCount++;
        journal?.Add(Tag("InitOnce", context));
    }
}

/// <summary>A journal view that destroys itself when it is left, like the dialogs.</summary>
public class SelfDestroyingJournalView : JournalView
{
    public override void OnExit(BaseContext context)
    {
        base.OnExit(context);
        DestroySelf();
    }
}

/// <summary>A bounce view that reports the end of its exit to the journal.</summary>
public class BounceJournalView : BounceInOutView
{
    public Journal? journal;
    public int initCount;

    public override void InitOnce(BaseContext context) => initCount++;

    public override void OnEnter(BaseContext context)
    {
        base.OnEnter(context);
        journal?.Add($"{SceneObject.Name}.Enter({((JournalContext)context).Label})");
    }

    public override void OnExit(BaseContext context) =>
        OnExit(context, () => journal?.Add($"{SceneObject.Name}.ExitOver({((JournalContext)context).Label})"));
}

public class JournalContext : BaseContext
{
    public JournalContext(string path, string label, Action? closeCallback = null) : this(new UIType(path), label, closeCallback) { }
    public JournalContext(UIType type, string label, Action? closeCallback = null) : base(type, closeCallback) { Label = label; }
    public string Label { get; }
}

/// <summary>A host with a UI root and a few registered view templates that share one journal.</summary>
public class ViewStackFixture
{
    public readonly HeadlessHost Host = new(frameStep: 0.02f);
    public readonly Journal Journal = new();
    public readonly SceneObject Root;

    public ViewStackFixture()
    {
        Root = new SceneObject("Canvas") { Tag = UIManager.UIRootTag };
        Root.AddComponent<Canvas>();
        UIManager.Instance.Init();
    }

    /// <summary>Registers a template at <paramref name="path"/> with a view of type T, optionally with a "mask" child.</summary>
    public void Register<T>(string path, bool withMask = false, bool touchMaskToClose = false) where T : JournalView, new()
    {
        Host.Runtime.Resources.RegisterTemplate(path, () =>
        {
            var root = new SceneObject("view");
            var view = root.AddComponent<T>();
            view.journal = Journal;
            view.touchMaskToClose = touchMaskToClose;
            if (withMask) new SceneObject(BaseView.MaskPath, root.Node);
            return root;
        });
    }

    /// <summary>A bounce view's template: a full-screen "mask" image and a "body" that bounces.</summary>
    public void RegisterBounce(string path, bool touchMaskToClose = false)
    {
        Host.Runtime.Resources.RegisterTemplate(path, () =>
        {
            var root = new SceneObject("view");
            Stretch(root.AddComponent<RectNode>());
            var maskObj = new SceneObject(BaseView.MaskPath, root.Node);
            Stretch(maskObj.AddComponent<RectNode>());
            maskObj.AddComponent<Image>().Color = new Color(0, 0, 0, 0.6f);
            var body = new SceneObject("body", root.Node);
            body.AddComponent<RectNode>().SizeDelta = new Vector2(600, 400);
            body.AddComponent<Image>();
            var view = root.AddComponent<BounceJournalView>();
            view.journal = Journal;
            view.touchMaskToClose = touchMaskToClose;
            view.bounceRootTransform = body.Node;
            return root;
        });
    }

    static void Stretch(RectNode r)
    {
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.One;
        r.SizeDelta = Vector2.Zero;
    }

    public T? View<T>(string path) where T : BaseView => UIManager.Instance._UIDict.TryGetValue(new UIType(path), out var o) && !o.IsDestroyed
        ? o.GetComponent<T>() : null;

    public JournalView? ViewAt(string path) => UIManager.Instance._UIDict.TryGetValue(new UIType(path), out var o) && !o.IsDestroyed
        ? o.GetComponent<JournalView>() : null;
}
