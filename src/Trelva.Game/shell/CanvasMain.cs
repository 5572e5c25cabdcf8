/*
 * Shows and hides the start screen and turns its two buttons into calls on the main controller.
 * ControlMain calls SetLevel first, so that the level button carries the right level, then Display
 * for the staged entry or DisplayWithoutAnimation for an immediate one. The staged entry runs on
 * Invoke, so showing and hiding both begin by cancelling pending steps. A click hands this node
 * over as canvasPrevious before the controller opens the next screen.
 */
using System.Globalization;
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;
using Trelva.Game.Shell.Sound;
using Trelva.Game.UI;

namespace Trelva.Game.Shell;

/// <summary>The start screen: the logo, the level button that enters play, and the settings button.</summary>
public partial class CanvasMain : Behaviour
{
    public const float StepSeconds = 0.1f;

    public ControlSound? controlSound;
    public ControlMain? controlMain;

    /// <summary>The main controller under its second name (the same reference as <see cref="controlMain"/>).</summary>
    public ControlMain? control => controlMain;
    public Button? buttonSetting;

    /// <summary>Opens the level map.</summary>
    public Button? buttonLevelMap;
    public Node? imageLogo;
    public Button? buttonLevel;
    public Image? imageNew;
    public Text? buttonLevelText;
    public int levelUnlock;

    private ControlMain? Main => controlMain ?? control;

    protected override void Awake()
    {
        buttonLevel?.OnClick.AddListener(OnClickButtonLevel);
        buttonSetting?.OnClick.AddListener(OnClickButtonSetting);
    }

    public void Display()
    {
        // A DisplayLevel still pending from an earlier call would otherwise fire in the middle of
        // this entry.
        CancelInvoke();
        CanvasFade.FadeIn(Node);
        if (buttonLevel is not null)
        {
            // At scale zero the button stays unseen while the screen fades in, until DisplayLevel
            // starts its UIScale 0.1 s later.
            buttonLevel.Node.LocalScale = Vector3.Zero;
        }

        Invoke(DisplayLevel, StepSeconds);
    }

    public void DisplayLevel()
    {
        if (buttonLevel is not null)
        {
            (buttonLevel.GetComponent<UIScale>() ?? buttonLevel.Node.AddComponent<UIScale>()).Display();
            CanvasFade.FadeIn(buttonLevel.Node);
        }

        Invoke(DisplayTheme, StepSeconds);
    }

    public void DisplayTheme()
    {
    }

    public void DisplayWithoutAnimation()
    {
        CancelInvoke();
        CanvasFade.FadeIn(Node);
        if (buttonLevel is not null)
        {
            (buttonLevel.GetComponent<UIScale>() ?? buttonLevel.Node.AddComponent<UIScale>()).DisplayWithoutAnimation();
            CanvasFade.FadeIn(buttonLevel.Node);
        }
    }

    public void Disappear()
    {
        // Without this, leaving within 0.1 s of Display would let DisplayLevel fade the button
        // back in over the next screen.
        CancelInvoke();
        CanvasFade.FadeOut(Node);
        if (buttonLevel is not null)
        {
            (buttonLevel.GetComponent<UIScale>() ?? buttonLevel.Node.AddComponent<UIScale>()).Disappear();
            CanvasFade.FadeOut(buttonLevel.Node);
        }
    }

    public void SetLevel(int level)
    {
        // The zero-based level is kept for the click, while the label shows it one-based: 4 is
        // stored and "5" takes the place of {0}.
        levelUnlock = level;
        if (buttonLevelText is not null)
        {
            buttonLevelText.Value = GameTexts.Get(GameTexts.Level).Replace("{0}", (level + 1).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
    }

    public void SetTheme(bool flag)
    {
        if (imageNew is not null)
        {
            // Only the alpha changes, to 1 or 0; whether the image's node is active is left alone.
            imageNew.Color = ColorF.White.WithAlpha(flag ? 1 : 0);
        }
    }

    public void OnClickButtonLevel()
    {
        ControlMain? main = Main;
        if (main is null)
        {
            return;
        }

        main.PlaySoundClick();
        // Must come before DisplayCanvasGameTips, which picks the words and the title by the
        // controller's current level.
        main.SetLevel(levelUnlock);
        main.canvasPrevious = Node;
        main.DisplayCanvasGameTips();
    }

    public void OnClickButtonSetting()
    {
        ControlMain? main = Main;
        if (main is null)
        {
            return;
        }

        main.PlaySoundClick();
        main.canvasPrevious = Node;
        main.ShowCanvasSettings();
    }
}
