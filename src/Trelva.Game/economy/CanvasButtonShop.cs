using System.Globalization;
using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.Shell;
using Trelva.Game.UI;

namespace Trelva.Game.Economy;

/// <summary>The gold counter at the top right: the balance, and the button that opens the shop.</summary>
public partial class CanvasButtonShop : Behaviour
{
    public ControlMain? control;
    public ControlMain? controlMain;
    public Node? canvasMain;
    public Node? canvasGame;
    public Node? canvasTheme;
    public Button? buttonShop;
    public Text? textGold;
    public Image? buttonBg;
    public int gold;

    protected override void Awake()
    {
        controlMain ??= control;
        control ??= controlMain;
        buttonShop?.OnClick.AddListener(OnClickButtonShopWithSound);
    }

    public void SetGold(int i)
    {
        gold = i;
        if (textGold is not null)
        {
            textGold.Value = i.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void Display()
    {
        CanvasFade.FadeIn(Node);
        SetInteractable(true);
        (buttonShop?.Node ?? Node).LocalScale = System.Numerics.Vector3.One;
        if (buttonBg is not null && controlMain is not null)
        {
            buttonBg.Color = controlMain.uiColorByLevel();
        }
    }

    public void DisplayWithoutButtonShopEnable()
    {
        CanvasFade.FadeIn(Node);
        (buttonShop?.Node ?? Node).LocalScale = System.Numerics.Vector3.One;
    }

    public void Disappear()
    {
        CanvasFade.FadeOut(Node);
        SetInteractable(false);
    }

    /// <summary>Shrinks the button away; the counter stays.</summary>
    public void DisableButtonShop()
    {
        if (buttonShop is not null)
        {
            buttonShop.Node.LocalScale = System.Numerics.Vector3.Zero;
        }
    }

    public void SetInteractable(bool flag)
    {
        if (buttonShop is null)
        {
            return;
        }

        buttonShop.Interactable = flag;
        if (buttonShop.Node.GetComponent<Image>() is { } image)
        {
            image.RaycastTarget = flag;
        }
    }

    public void OnClickButtonShop() => OpenShop(playSound: false);

    private void OnClickButtonShopWithSound() => OpenShop(playSound: true);

    private void OpenShop(bool playSound)
    {
        if (controlMain is null || controlMain.IsOperate())
        {
            return;
        }

        if (playSound)
        {
            controlMain.PlaySoundClick();
        }

        if (controlMain.IsCanvasFreeCoins())
        {
            controlMain.CanvasBack();
            return;
        }

        if (controlMain.IsCanvasShop())
        {
            return;
        }

        Node? from = controlMain.IsCanvasGame() ? canvasGame ?? controlMain.canvasGame
            : controlMain.IsCanvasTheme() ? canvasTheme
            : canvasMain ?? controlMain.CanvasMainNode;
        controlMain.SetPreviousCanvas(from);
        controlMain.ShowCanvasShop();
    }
}
