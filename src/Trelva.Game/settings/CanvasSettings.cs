using System.Runtime.InteropServices;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.Logging;
using Trelva.Engine.UI;
using Trelva.Game.Ads;
using Trelva.Game.Content;
using Trelva.Game.Shell.Prefs;
using Trelva.Game.Shell.Sound;
using Trelva.Game.UI;
using Trelva.Platform.Java;

namespace Trelva.Game.Settings;

/// <summary>
/// The settings box: the music and sound switches (stored at once and applied from the first frame of the game),
/// the support e-mail with the device lines the support desk needs, and the privacy page.
/// </summary>
public sealed class CanvasSettings : Behaviour
{

    public ISettingsHost? ControlMainObj;

    private ISettingsHost Main => ControlMainObj ?? throw new InvalidOperationException("the settings box has no main controller");
    public ControlSound? ControlSound;
    public Button? buttonSettingsClose;
    public UIToggle? buttonMusic;
    public UIToggle? buttonSound;
    public Button? buttonSupport;
    public Button? buttonPrivacy;
    public bool music;
    public bool sound;

    /// <summary>The support address and the privacy page.</summary>
    public OutreachAddresses addresses = OutreachAddresses.Default;

    /// <summary>Where mails and pages are handed to the desktop; the loading scene's runtime unless a test sets one.</summary>
    public IJavaRuntime? runtime;

    /// <summary>The colour of a switch's track when it is off.</summary>
    public ColorF offColor = new(0.72f, 0.74f, 0.78f, 1);

    private ColorF? onColor;

    private IJavaRuntime Runtime => runtime ?? ControlLoading.JavaRuntime;

    protected override void Awake()
    {
        onColor = buttonMusic?.GetComponent<Image>()?.Color;
        buttonSettingsClose?.OnClick.AddListener(OnClose);
        buttonMusic?.GetComponent<Button>()?.OnClick.AddListener(OnClickMusic);
        buttonSound?.GetComponent<Button>()?.OnClick.AddListener(OnClickSound);
        buttonSupport?.OnClick.AddListener(GetSupport);
        buttonPrivacy?.OnClick.AddListener(OpenPrivacy);
    }

    protected override void Start()
    {
        if (Main.LoadMusic())
        {
            OpenMusic();
        }
        else
        {
            CloseMusic();
        }

        if (Main.LoadSound())
        {
            OpenSound();
        }
        else
        {
            CloseSound();
        }
    }

    public void OpenMusic()
    {
        music = true;
        buttonMusic?.Open();
        Tint(buttonMusic, true);
        ControlSound?.MusicOpen();
        Main.SaveMusic(true);
    }

    public void CloseMusic()
    {
        music = false;
        buttonMusic?.Close();
        Tint(buttonMusic, false);
        ControlSound?.MusicMute();
        Main.SaveMusic(false);
    }

    public void OpenSound()
    {
        sound = true;
        buttonSound?.Open();
        Tint(buttonSound, true);
        ControlSound?.SoundOpen();
        Main.SaveSound(true);
    }

    public void CloseSound()
    {
        sound = false;
        buttonSound?.Close();
        Tint(buttonSound, false);
        ControlSound?.SoundMute();
        Main.SaveSound(false);
    }

    public void RefreshText()
    {
        buttonMusic?.RefreshText();
        buttonSound?.RefreshText();
    }

    public void GetSupport()
    {
        ControlAds.applicationPauseByAd = true;
        ShareImageByEmail("", [addresses.SupportAddress], SupportMail.Title, SupportMail.Body(GatherSupportInfo()));
    }

    /// <summary>Opens a new e-mail in the desktop's mail program; <paramref name="path"/> (an attachment) is not used.</summary>
    public void ShareImageByEmail(string path, IReadOnlyList<string> to, string title, string text)
    {
        string recipient = to.Count > 0 ? to[0] : "";
        try
        {
            if (!Runtime.SendEmail(recipient, title, text))
            {
                // Nothing left the app, so the next pause is the player's own.
                ControlAds.applicationPauseByAd = false;
                Log.Warn("<Settings> no mail program to write to " + recipient);
            }
        }
        catch (ArgumentException e)
        {
            ControlAds.applicationPauseByAd = false;
            Log.Warn("<Settings> support mail not sent: " + e.Message);
        }
    }

    public void OpenPrivacy()
    {
        ControlAds.applicationPauseByAd = true;
        try
        {
            if (!Runtime.ViewWebPage(addresses.PrivacyPage))
            {
                ControlAds.applicationPauseByAd = false;
                Log.Warn("<Settings> no browser to open " + addresses.PrivacyPage);
            }
        }
        catch (ArgumentException e)
        {
            ControlAds.applicationPauseByAd = false;
            Log.Warn("<Settings> privacy page not opened: " + e.Message);
        }
    }

    /// <summary>The device lines of the support mail, as stored and as this machine reports them.</summary>
    public SupportInfo GatherSupportInfo()
    {
        PlayerSettings prefs = Main.Prefs;
        return new SupportInfo(
            prefs.Get(PlayerSettings.DeviceId),
            RuntimeInformation.OSDescription,
            RuntimeInformation.OSArchitecture + " desktop",
            Host.Screen.Width,
            Host.Screen.Height,
            ControlLoading.getSystemLanguageCode(),
            prefs.Get(PlayerSettings.Level),
            AppVersion,
            prefs.Get(PlayerSettings.CountryCode),
            prefs.Get(PlayerSettings.IapCount));
    }

    /// <summary>The version players see, from the game's assembly.</summary>
    public static string AppVersion => typeof(CanvasSettings).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    private void Tint(UIToggle? toggle, bool on)
    {
        if (toggle?.GetComponent<Image>() is { } track && onColor is { } color)
        {
            track.Color = on ? color : offColor;
        }
    }

    private void OnClose() => Main.CanvasBack();

    private void OnClickMusic()
    {
        Main.PlaySoundClick();
        if (music)
        {
            CloseMusic();
        }
        else
        {
            OpenMusic();
        }
    }

    private void OnClickSound()
    {
        if (sound)
        {
            CloseSound();
        }
        else
        {
            OpenSound();
            Main.PlaySoundClick();
        }
    }
}
