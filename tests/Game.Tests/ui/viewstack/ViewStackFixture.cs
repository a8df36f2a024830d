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

public class JournalContext : BaseContext
{
    public JournalContext(string path, string label, Action? closeCallback = null) : base(new UIType(path), closeCallback) { Label = label; }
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

    public JournalView? ViewAt(string path) => UIManager.Instance._UIDict.TryGetValue(new UIType(path), out var o) && !o.IsDestroyed
        ? o.GetComponent<JournalView>() : null;
}
