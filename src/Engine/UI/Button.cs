namespace Tidecast.Engine;

/// <summary>
/// A tappable control: a tap calls <see cref="OnClick"/> when the button is interactable (its own flag, and every
/// canvas group above it). While pressed it looks pressed (the window shrinks it to <see cref="PressedScale"/>
/// about its centre) and its target graphic is tinted; a button that cannot be used is tinted
/// <see cref="DisabledColor"/>. A button with a <see cref="RepeatInterval"/> clicks as the press begins and again
/// every interval while it is held (by the pointer, or by the confirm key that pressed it), like a held key.
/// </summary>
public class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    readonly UiEvent onClick = new();
    Graphic? targetGraphic;
    bool interactable = true;
    [NotCloned] bool clickedOnPress;
    [NotCloned] Key? holdingKey;
    [NotCloned] double nextRepeatAt;

    public UiEvent OnClick => onClick;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value) IsPressed = false;
            ApplyLook();
        }
    }

    /// <summary>The graphic that shows the button's state; the graphic on the button's own object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ??= GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    /// <summary>The button the keyboard's confirm keys press when no other button has the focus.</summary>
    public bool IsDefault { get; set; }

    /// <summary>Seconds of game time between the clicks of a held press; 0 (the default) clicks once per tap.</summary>
    public float RepeatInterval { get; set; }

    /// <summary>A press is holding the button down and repeating its click.</summary>
    public bool IsRepeating => RepeatInterval > 0 && (IsPressed && clickedOnPress || holdingKey != null);

    public bool ScaleOnPress { get; set; } = true;
    public float PressedScale { get; set; } = 0.92f;
    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public RectNode RectNode => SceneObject.GetOrAddComponent<RectNode>();

    /// <summary>The pointer went down on this button and has not been released or dragged away.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Enabled on an active object, its own flag set and no canvas group above forbidding it.</summary>
    public bool IsInteractable => interactable && IsActiveAndEnabled && CanvasGroup.InteractableAt(Node);

    /// <summary>The scale the window draws the button's subtree with, about the button's centre.</summary>
    public float VisualScale => IsPressed && ScaleOnPress && IsActiveAndEnabled ? PressedScale : 1f;

    /// <summary>The tint for the current state.</summary>
    public Color CurrentTint => !IsInteractable ? DisabledColor : IsPressed ? PressedColor : NormalColor;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable) return;
        IsPressed = true;
        ApplyLook();
        clickedOnPress = RepeatInterval > 0;
        if (clickedOnPress) ClickAndRepeat();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        ApplyLook();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        // A repeating press clicked as it began; its release adds nothing.
        if (clickedOnPress)
        {
            clickedOnPress = false;
            return;
        }
        Click();
    }

    /// <summary>
    /// The keyboard pressed the button with <paramref name="key"/>: one click, and with a repeat interval more for as
    /// long as the key stays held.
    /// </summary>
    public void PressWithKey(Key key)
    {
        if (!IsInteractable) return;
        if (RepeatInterval <= 0)
        {
            Click();
            return;
        }
        holdingKey = key;
        ClickAndRepeat();
    }

    void ClickAndRepeat()
    {
        nextRepeatAt = Runtime.Clock.TimeAsDouble + RepeatInterval;
        Click();
    }

    /// <summary>What a tap on the button does (the keyboard presses buttons through this too).</summary>
    public void Click()
    {
        if (!IsInteractable) return;
        onClick.Invoke();
    }

    protected internal override void OnEnable() => ApplyLook();

    protected internal override void OnDisable()
    {
        IsPressed = false;
        clickedOnPress = false;
        holdingKey = null;
        var g = TargetGraphic;
        if (g != null) g.Tint = Color.White;
    }

    // Canvas groups can change without telling the button, so the look is checked once a frame.
    protected internal override void LateUpdate()
    {
        ApplyLook();
        Repeat();
    }

    /// <summary>A held press clicks again each time its interval has passed, until it is let go or the button cannot be used.</summary>
    void Repeat()
    {
        if (holdingKey is { } key && !Runtime.Input.IsHeld(key)) holdingKey = null;
        if (!IsPressed) clickedOnPress = false;
        if (!IsRepeating) return;
        // A small allowance, so a twelfth frame at 60 frames a second is a fifth of a second despite rounding.
        double now = Runtime.Clock.TimeAsDouble + 1e-6;
        while (now >= nextRepeatAt && IsRepeating && IsInteractable)
        {
            nextRepeatAt += RepeatInterval;
            Click();
        }
    }

    void ApplyLook()
    {
        if (IsPressed && !IsInteractable) IsPressed = false;
        var g = TargetGraphic;
        if (g == null) return;
        var tint = CurrentTint;
        if (g.Tint != tint) g.Tint = tint;
    }
}
