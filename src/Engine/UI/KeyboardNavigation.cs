using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// The buttons of the top screen from the keyboard. Tab (and Shift+Tab) moves the focus from button to button in
/// hierarchy order; Enter presses the focused button, or the default one when none has the focus; Space always
/// presses the default button; a button that repeats while held repeats while the key stays down. A key reaches
/// only a button that a tap at its centre would reach, through the same <see cref="Button.Click"/> a tap calls. A
/// press of the pointer drops the focus.
/// </summary>
public sealed class KeyboardNavigation : IFrameSystem
{
    readonly List<Button> candidates = new();
    readonly List<Button> scratch = new();
    Runtime? runtime;
    Button? focused;
    Node? focusScope;

    public static KeyboardNavigation Of(Runtime runtime)
    {
        var system = runtime.GetSystem<KeyboardNavigation>(FramePhase.Input);
        system.runtime ??= runtime;
        return system;
    }

    /// <summary>
    /// The root of the screen the keys work on (the game knows which screen is on top); when unset, or when it gives
    /// null, the topmost canvas that holds a usable button.
    /// </summary>
    public Func<Node?>? ScopeProvider { get; set; }

    /// <summary>The button with the focus, drawn with a ring by the window; null when none has it.</summary>
    public Button? Focused => focused;

    public void Tick(Runtime runtime)
    {
        this.runtime = runtime;
        var input = runtime.Input;
        if (input.Phase == PointerPhase.Began) focused = null;
        bool next = input.WasPressed(Key.Tab), previous = input.WasPressed(Key.BackTab);
        bool enter = input.WasPressed(Key.Enter), space = input.WasPressed(Key.Space);
        if (!next && !previous && !enter && !space)
        {
            // A focused button that went away (hidden, disabled, its screen closed) loses the focus and its ring.
            if (focused != null && !IsUsable(focused, ScopeProvider != null ? Scope() : focusScope)) focused = null;
            return;
        }

        var scope = Scope();
        if (focused != null && !IsUsable(focused, scope)) focused = null;
        Collect(scope);
        if (next || previous) Step(next ? 1 : -1);
        if (enter && focused != null)
        {
            if (IsReachable(focused)) focused.PressWithKey(Key.Enter);
            return;
        }
        if (enter || space) DefaultButton()?.PressWithKey(space ? Key.Space : Key.Enter);
    }

    /// <summary>Moves the focus as Tab (+1) or Shift+Tab (−1) does.</summary>
    public void MoveFocus(int step)
    {
        if (runtime == null) return;
        Collect(Scope());
        Step(step);
    }

    void Step(int step)
    {
        if (candidates.Count == 0)
        {
            focused = null;
            return;
        }
        int at = focused == null ? -1 : candidates.IndexOf(focused);
        if (at < 0) at = step > 0 ? -1 : 0;
        focused = candidates[((at + step) % candidates.Count + candidates.Count) % candidates.Count];
    }

    Button? DefaultButton()
    {
        for (int i = 0; i < candidates.Count; i++)
            if (candidates[i].IsDefault) return candidates[i];
        return null;
    }

    Node? Scope()
    {
        var given = ScopeProvider?.Invoke();
        if (given != null && !given.SceneObject.IsDestroyed) return given;
        // Topmost canvas first: the first one holding a button the player could use.
        var canvases = EventSystem.Of(runtime!).Canvases;
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            if (!canvas.IsActiveAndEnabled) continue;
            scratch.Clear();
            Gather(canvas.SceneObject, scratch);
            bool any = scratch.Count > 0;
            scratch.Clear();
            if (any) return canvas.Node;
        }
        return null;
    }

    void Collect(Node? scope)
    {
        focusScope = scope;
        candidates.Clear();
        if (scope != null) Gather(scope.SceneObject, candidates);
    }

    /// <summary>Every button under the object, in hierarchy order, that a tap at its centre would press.</summary>
    void Gather(SceneObject obj, List<Button> into)
    {
        if (!obj.ActiveInHierarchy) return;
        var comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Button b && b.IsInteractable && IsReachable(b)) into.Add(b);
        var children = obj.Node.Children;
        for (int i = 0; i < children.Count; i++) Gather(children[i].SceneObject, into);
    }

    bool IsUsable(Button button, Node? scope) =>
        !button.IsDestroyed && button.IsInteractable && scope != null && button.Node.IsChildOf(scope);

    /// <summary>On screen, not faded out, and not covered by anything that would take the tap.</summary>
    bool IsReachable(Button button)
    {
        var rt = runtime!;
        if (!button.IsInteractable || CanvasGroup.AlphaAt(button.Node) <= 0f) return false;
        var rect = button.RectNode;
        var centre = rect.ScreenCenter;
        if (centre.X < 0 || centre.Y < 0 || centre.X > rt.ScreenWidth || centre.Y > rt.ScreenHeight) return false;
        var hit = EventSystem.Of(rt).Raycast(centre);
        return hit != null && EventSystem.FindHandler<IPointerClickHandler>(hit.SceneObject) == button.SceneObject;
    }

    /// <summary>The focused button's box in screen pixels, for the ring; false when nothing has the focus.</summary>
    public bool TryGetFocusRect(out Vector2 min, out Vector2 max)
    {
        min = max = default;
        if (focused == null || focused.IsDestroyed || !focused.IsActiveAndEnabled) return false;
        var r = focused.RectNode.ScreenRect;
        min = new Vector2(r.XMin, r.YMin);
        max = new Vector2(r.XMax, r.YMax);
        return true;
    }
}
