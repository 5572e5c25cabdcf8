using Trelva.Engine;
using Trelva.Engine.Animation;

namespace Trelva.Game.Shell;

/// <summary>A particle group that its animation controller fades in and out by the "Display" switch.</summary>
public partial class ParticlesFade : Behaviour
{
    public Animator? anim;

    protected override void Awake() => anim ??= GetComponent<Animator>();

    public void Display() => anim?.SetBool("Display", true);

    public void DisplayNow()
    {
        if (anim?.Controller is { Parameters.Count: > 1 })
        {
            anim.SetTrigger("DisplayNow");
        }

        anim?.SetBool("Display", true);
    }

    public void Disappear() => anim?.SetBool("Display", false);
}
