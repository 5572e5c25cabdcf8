using Trelva.Engine.Backend;

namespace Trelva.Engine.UI;

/// <summary>
/// A pressable view: press, release and click (press and release over it without a drag). It needs a graphic on
/// its node or below to be touched. It responds only while interactable and every group above is interactable.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool pressed;

    public bool Interactable { get; set; } = true;

    public ButtonTransition Transition { get; set; } = ButtonTransition.ColorTint;

    /// <summary>The graphic the transition tints; the node's own graphic unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorF PressedTint { get; set; } = new(0.85f, 0.85f, 0.85f, 1);

    public ColorF DisabledTint { get; set; } = new(1, 1, 1, 0.45f);

    public UIEvent OnClick { get; } = new();

    public UIEvent OnPress { get; } = new();

    public UIEvent OnRelease { get; } = new();

    /// <summary>Interactable here and in every group above.</summary>
    public bool IsInteractable()
    {
        if (!Interactable)
        {
            return false;
        }

        for (Node? n = Node; n is not null; n = n.Parent)
        {
            if (n.Group is { Interactable: false })
            {
                return false;
            }
        }

        return true;
    }

    protected internal override void Awake() => TargetGraphic ??= Node.GetComponent<Graphic>();

    protected internal override void OnDisable()
    {
        pressed = false;
        ApplyTint();
    }

    protected internal override void LateUpdate() => ApplyTint();

    void IPointerDownHandler.OnPointerDown(PointerEventData pointer)
    {
        if (!IsInteractable())
        {
            return;
        }

        pressed = true;
        ApplyTint();
        OnPress.Invoke();
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData pointer)
    {
        if (!pressed)
        {
            return;
        }

        pressed = false;
        ApplyTint();
        OnRelease.Invoke();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData pointer)
    {
        if (IsInteractable())
        {
            long t = Diagnostics.HitchProbe.Now();
            OnClick.Invoke();
            Host.Hitches?.Call(t, "click on", this, Node.Name);
        }
    }

    /// <summary>Presses the button from the keyboard as a click would: only while it is shown and interactable.</summary>
    public void Click()
    {
        if (Node.ActiveInHierarchy && IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    private void ApplyTint()
    {
        if (TargetGraphic is null)
        {
            return;
        }

        TargetGraphic.Tint = Transition != ButtonTransition.ColorTint ? ColorF.White
            : !IsInteractable() ? DisabledTint
            : pressed ? PressedTint
            : ColorF.White;
    }
}
