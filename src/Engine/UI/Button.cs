namespace Tidecast.Engine;

/// <summary>
/// A tappable control: a tap calls <see cref="OnClick"/> when the button is interactable (its own flag, and every
/// canvas group above it). While pressed it looks pressed (the window shrinks it to <see cref="PressedScale"/>
/// about its centre) and its target graphic is tinted; a button that cannot be used is tinted
/// <see cref="DisabledColor"/>.
/// </summary>
public class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    readonly UiEvent onClick = new();
    Graphic? targetGraphic;
    bool interactable = true;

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
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        ApplyLook();
    }

    public virtual void OnPointerClick(PointerEventData eventData) => Click();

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
        var g = TargetGraphic;
        if (g != null) g.Tint = Color.White;
    }

    // Canvas groups can change without telling the button, so the look is checked once a frame.
    protected internal override void LateUpdate() => ApplyLook();

    void ApplyLook()
    {
        if (IsPressed && !IsInteractable) IsPressed = false;
        var g = TargetGraphic;
        if (g == null) return;
        var tint = CurrentTint;
        if (g.Tint != tint) g.Tint = tint;
    }
}
