using Trelva.Engine;
using Trelva.Engine.UI;

namespace Trelva.Game.UI;

/// <summary>Replaces a button's own press tint with the press and release hooks of its <see cref="ButtonPress"/>.</summary>
public sealed class PressedCircle : Behaviour
{
    public PointerTrigger? trigger;

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button)
        {
            button.Transition = ButtonTransition.None;
        }

        trigger = GetComponent<PointerTrigger>() ?? Node.AddComponent<PointerTrigger>();
        trigger.OnDown.AddListener(_ => Display());
        trigger.OnUp.AddListener(_ => Disappear());
    }

    public void Display() => GetComponent<ButtonPress>()?.ShowImagePress();

    public void Disappear() => GetComponent<ButtonPress>()?.HideImagePress();
}
