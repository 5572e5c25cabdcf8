using Trelva.Engine;
using Trelva.Engine.UI;

namespace Trelva.Game.UI;

/// <summary>
/// The pressed-state hook of a button: <see cref="PressedCircle"/> calls it on press and release. The hooks do
/// nothing themselves; a screen that wants a pressed picture derives from this and fills them in.
/// </summary>
public class ButtonPress : Behaviour
{
    public Image? imagePress;
    public bool enable;

    protected override void Awake() => enable = true;

    public void SetEnable(bool flag) => enable = flag;

    public virtual void ShowImagePress()
    {
    }

    public virtual void HideImagePress()
    {
    }
}
