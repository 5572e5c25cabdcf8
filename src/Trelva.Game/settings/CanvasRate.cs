using Trelva.Engine;
using Trelva.Engine.Animation;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;
using Trelva.Game.Content;
using Trelva.Game.Online;
using Trelva.Game.Shell.Prefs;

namespace Trelva.Game.Settings;

/// <summary>
/// The rating and update box. Its rating face asks for one to five stars; its update face sends the player to a
/// newer version, and when the update is forced it has no close button and Back is ignored for the rest of the
/// session. The store page belongs to the phone's store: on the desktop the store steps do nothing.
/// </summary>
public sealed class CanvasRate : Behaviour
{
    public const string ToIdle = "ToIdle";
    public const string ToVibration = "ToVibration";

    /// <summary>While set, the main controller ignores the Back key (a forced update is up).</summary>
    public static bool Disable_Escape { get => HoldsBack.Value; set => HoldsBack.Value = value; }

    private static readonly ProcessLocal<bool> HoldsBack = new(() => false);

    public ISettingsHost? controlMain;
    public Button? buttonRateClose;

    /// <summary>The group of the five stars, which idles or shakes.</summary>
    public Animator? starGroup;

    public Button? button1;
    public Button? button2;
    public Button? button3;
    public Button? button4;
    public Button? button5;
    public Button? buttonRate;
    public Node? rateDialog;
    public Node? updateDialog;
    public Button? updateClose;

    /// <summary>The box's title and the update face's text, which change with the face and the kind of update.</summary>
    public TextLocalization? title;
    public TextLocalization? updateText;

    /// <summary>Colours of a chosen and of an empty star (the same star drawn two ways).</summary>
    public ColorF star = new(1f, 0.76f, 0.18f, 1);
    public ColorF noStar = new(0.8f, 0.82f, 0.86f, 1);

    public bool isFiveStar;
    public bool isNoStar = true;

    /// <summary>How often a store page was asked for (on the desktop it goes nowhere).</summary>
    public int storeRequests;

    /// <summary>The stars the player chose, 0 to 5.</summary>
    public int Stars { get; private set; }

    protected override void Awake()
    {
        buttonRateClose?.OnClick.AddListener(Close);
        updateClose?.OnClick.AddListener(Close);
        buttonRate?.OnClick.AddListener(Rate);
        button1?.OnClick.AddListener(Star1);
        button2?.OnClick.AddListener(Star2);
        button3?.OnClick.AddListener(Star3);
        button4?.OnClick.AddListener(Star4);
        button5?.OnClick.AddListener(Star5);
        if (starGroup is not null && starGroup.Controller is null)
        {
            starGroup.Controller = StarGroupController();
        }

        SetStars(0);
    }

    public void Star0()
    {
        SetStars(0);
        starGroup?.ResetTrigger(ToVibration);
        starGroup?.SetTrigger(ToIdle);
    }

    public void Star1() => SetStars(1);

    public void Star2() => SetStars(2);

    public void Star3() => SetStars(3);

    public void Star4() => SetStars(4);

    public void Star5() => SetStars(5);

    public void Rate()
    {
        controlMain?.PlaySoundClick();
        if (isFiveStar)
        {
            OpenStorePage(null);
            Rated();
        }
        else if (isNoStar)
        {
            starGroup?.ResetTrigger(ToIdle);
            starGroup?.SetTrigger(ToVibration);
        }
        else
        {
            Rated();
        }
    }

    public void Close() => controlMain?.CanvasBack();

    public void RateOrUpdate(bool flag)
    {
        rateDialog?.SetActive(flag);
        updateDialog?.SetActive(!flag);

        // The header's close button is the rating face's; the update face closes with its own.
        buttonRateClose?.Node.SetActive(flag);
        SetKey(title, flag ? "Rate Title" : "Update Title");
    }

    public void UpdateForece(bool force)
    {
        updateClose?.Node.SetActive(!force);
        SetKey(updateText, force ? "Update Forced Text" : "Update Text");
        if (force)
        {
            Disable_Escape = true;
        }
    }

    public void GoToUpdate()
    {
        OpenStorePage(GameConfig.update_package);
        if (!Disable_Escape)
        {
            Close();
        }
    }

    /// <summary>
    /// The store page of a package (the app's own when null). Only a phone has a store app: on the desktop nothing
    /// is opened and the coming pause is not marked, since nothing leaves the app.
    /// </summary>
    public void OpenStorePage(string? packageId) => storeRequests++;

    private static void SetKey(TextLocalization? text, string key)
    {
        if (text is not null)
        {
            text.key = key;
            text.RefreshText();
        }
    }

    private void Rated()
    {
        controlMain?.Prefs.Set(PlayerSettings.Rated, 1);
        Close();
    }

    private void SetStars(int n)
    {
        Stars = n;
        Button?[] buttons = [button1, button2, button3, button4, button5];
        for (int i = 0; i < buttons.Length; i++)
        {
            if (buttons[i]?.Node.Find("Star")?.GetComponent<Image>() is { } image)
            {
                image.Color = i < n ? star : noStar;
            }
        }

        isFiveStar = n == 5;
        isNoStar = n == 0;
    }

    // The stars stand still, or shake for a moment when Rate is pressed without a choice.
    private static AnimatorController StarGroupController()
    {
        var shake = new AnimationClip("StarShake", 0.5f);
        shake.Track(static (n, v) => n.AnchoredPosition = n.AnchoredPosition with { X = v })
            .Key(0, 0).Key(0.08f, -26).Key(0.16f, 22).Key(0.24f, -16).Key(0.32f, 10).Key(0.4f, -4).Key(0.5f, 0);
        return new AnimatorController("Idle")
            .Trigger(ToIdle)
            .Trigger(ToVibration)
            .State("Idle", null)
            .State("Vibration", shake)
            .Transition(null, "Idle", new AnimatorCondition(ToIdle, ConditionMode.If))
            .Transition(null, "Vibration", new AnimatorCondition(ToVibration, ConditionMode.If))
            .Add(new AnimatorTransition("Vibration", "Idle", [], AfterClipEnds: true));
    }
}
