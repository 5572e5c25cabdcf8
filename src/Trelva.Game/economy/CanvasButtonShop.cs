/*
 * Shows the gold balance and leads from the current screen to the shop. The balance is handed in
 * through SetGold, which only displays it and stores nothing in the preferences. Display and
 * Disappear fade the whole counter and switch the button's taps with it, while DisableButtonShop
 * hides just the button by scale. Both click paths meet in OpenShop, which asks the main
 * controller which screen is open before it acts.
 */
using System.Globalization;
using System.Numerics;
using Trelva.Engine.Motion;
using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.UI;

namespace Trelva.Game.Economy;

/// <summary>The gold counter at the top right: the balance, and the button that opens the shop.</summary>
public partial class CanvasButtonShop : Behaviour, Session.IShopButton
{
    public IEconomyHost? controlMain;

    /// <summary>The main controller under its second name (the same reference as <see cref="controlMain"/>).</summary>
    public IEconomyHost? control => controlMain;
    public Node? canvasMain;
    public Node? canvasGame;
    public Node? canvasTheme;
    public Button? buttonShop;
    public Text? textGold;
    public Image? buttonBg;
    public int gold;

    /// <summary>The counter's coin picture; it gives a little bounce as gold arrives.</summary>
    public Node? imageCoin;

    protected override void Awake()
    {
        buttonShop?.OnClick.AddListener(OnClickButtonShopWithSound);
    }

    public void SetGold(int i)
    {
        // Compared before the new value is stored, so only a rise bounces: 100 to 150 does, 150 to
        // 100 or an unchanged balance does not. A bounce still running is killed and the scale put
        // back to 1, so quick successive gains do not start from a half-grown coin. One bounce
        // lasts 0.08 + 0.14 = 0.22 seconds.
        if (i > gold && imageCoin is { IsDestroyed: false } coin && coin.Host is { } host)
        {
            host.Tweens.Kill(coin);
            coin.LocalScale = Vector3.One;
            host.Tweens.Sequence(coin)
                .Append(coin.DoScale(1.3f, 0.08f))
                .Append(coin.DoScale(1f, 0.14f));
        }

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
        (buttonShop?.Node ?? Node).LocalScale = Vector3.One;
        if (buttonBg is not null && controlMain is not null)
        {
            buttonBg.Color = controlMain.uiColorByLevel();
        }
    }

    /// <summary>
    /// Leaves the button's tappable state as it was: after Disappear it stays off until Display or
    /// SetInteractable(true). The scale is still restored, which undoes DisableButtonShop.
    /// </summary>
    public void DisplayWithoutButtonShopEnable()
    {
        CanvasFade.FadeIn(Node);
        (buttonShop?.Node ?? Node).LocalScale = Vector3.One;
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
            buttonShop.Node.LocalScale = Vector3.Zero;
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

        // On the free-coins panel the button goes back instead of opening the shop.
        if (controlMain.IsCanvasFreeCoins())
        {
            controlMain.CanvasBack();
            return;
        }

        if (controlMain.IsCanvasShop())
        {
            return;
        }

        // The screen to return to is recorded before the shop opens. The game and main screens
        // fall back to the controller's own nodes when unset here; the theme screen has no
        // fallback and may give null.
        Node? from = controlMain.IsCanvasGame() ? canvasGame ?? controlMain.canvasGame
            : controlMain.IsCanvasTheme() ? canvasTheme
            : canvasMain ?? controlMain.CanvasMainNode;
        controlMain.SetPreviousCanvas(from);
        controlMain.ShowCanvasShop();
    }
}
