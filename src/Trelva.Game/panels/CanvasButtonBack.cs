/*
 * Drives one corner button whose picture and action depend on what is on screen. Display picks the
 * picture from the static flags of ControlGame, tints the background and lets the button take
 * presses; Disappear fades it out and blocks them. Presses arrive through the listener added in
 * Awake and go on to the panel host; without a host they do nothing.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;
using Trelva.Game.Session;
using Trelva.Game.UI;

namespace Trelva.Game.Panels;

/// <summary>The corner button: back while the shop or a message box is up, settings otherwise.</summary>
public partial class CanvasButtonBack : Behaviour, Session.IShowable
{
    public IPanelHost? control;

    /// <summary>The main controller's node (the node of <see cref="control"/>).</summary>
    public Node? ControlMain => control?.Node;
    public Button? buttonBack;
    public TextureData? backSprite;
    public TextureData? settingSprite;
    public Image? realButton;

    protected override void Awake()
    {
        buttonBack?.OnClick.AddListener(OnClickButtonBack);
    }

    public void Display()
    {
        if (realButton is not null)
        {
            // The flags are read only here, so a change to either shows at the next Display.
            realButton.Texture = ControlGame.isShowMessageBox || ControlGame.isShowShop ? backSprite : settingSprite;
        }

        if (buttonBack?.Node.GetComponent<Image>() is { } background && control is not null)
        {
            background.Color = control.nonstaticUiColorByLevel().WithAlpha(background.Color.A);
        }

        CanvasFade.FadeIn(Node);
        SetInteractable(true);
        // Undoes DisableButtonBack, which hides the button by scale alone and leaves Interactable
        // as it was.
        Node.LocalScale = Vector3.One;
    }

    public void Disappear()
    {
        CanvasFade.FadeOut(Node);
        SetInteractable(false);
    }

    public void DisableButtonBack() => Node.LocalScale = Vector3.Zero;

    public void OnClickButtonBack()
    {
        // Tested before the click sound, so a refused press is silent.
        if (control is null || control.IsOperate())
        {
            return;
        }

        control.PlaySoundClick();
        if (control.IsCanvasShop())
        {
            control.CanvasBack();
        }
        else
        {
            control.ShowCanvasSettings();
        }
    }

    private void SetInteractable(bool flag)
    {
        if (buttonBack is not null)
        {
            buttonBack.Interactable = flag;
        }
    }
}
