using System.Text.Json;
using Trelva.Platform.Ads;

namespace Trelva.Platform.Consent;

/// <summary>
/// The consent service on the desktop. Consent is required in the EEA (the device's region, or the debug geography
/// when this device is a listed test device) until the player has answered the form, which is shown in the window;
/// the answer is kept in "consent_state.json" in the data folder.
/// </summary>
public sealed class DesktopConsentSdk : IConsentSdk
{
    public const string StateFileName = "consent_state.json";

    /// <summary>This desktop's hashed device id, as the service lists test devices.</summary>
    public const string DeviceHashedId = "7A3F0C9E51B24D6E8F1A2B3C4D5E6F70";

    private readonly string? dataFolder;
    private readonly AdScreen screen;
    private readonly CallbackTimers timers;
    private readonly Func<string, string?> readText;
    private volatile int status = (int)ConsentStatus.Unknown;

    /// <param name="readText">Reads the answer file (null when there is none); the game's reader refuses anything but a small plain file.</param>
    public DesktopConsentSdk(string? dataFolder, AdScreen screen, ConsentStandInSettings settings, TimeProvider? clock = null, Func<string, string?>? readText = null)
    {
        this.dataFolder = dataFolder;
        this.readText = readText ?? (path => File.Exists(path) ? File.ReadAllText(path) : null);
        this.screen = screen;
        Settings = settings;
        timers = new CallbackTimers("consent", clock);
    }

    public ConsentStandInSettings Settings { get; }

    public ConsentStatus ConsentStatus => (ConsentStatus)status;

    private string? StatePath => dataFolder is null ? null : Path.Combine(dataFolder, StateFileName);

    public void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<string?> onDone)
    {
        timers.After(Settings.Seconds, () =>
        {
            if (Settings.Fault == "update_error")
            {
                onDone("Error 2: the consent information could not be updated (network error)");
                return;
            }

            bool inEea = parameters.DebugGeography != DebugGeography.Disabled && parameters.TestDeviceHashedIds.Contains(DeviceHashedId)
                ? parameters.DebugGeography == DebugGeography.Eea
                : Settings.InEea;
            ConsentStatus next = !inEea ? ConsentStatus.NotRequired : HasStoredAnswer() ? ConsentStatus.Obtained : ConsentStatus.Required;
            status = (int)next;
            onDone(null);
        });
    }

    public void LoadAndShowConsentFormIfRequired(Action<string?> onDone)
    {
        timers.After(Settings.Seconds, () =>
        {
            if (ConsentStatus != ConsentStatus.Required)
            {
                onDone(null);
                return;
            }

            if (Settings.Fault == "form_error")
            {
                onDone("Error 1: the consent form could not be loaded");
                return;
            }

            ConsentFormRequest? form = null;
            form = new ConsentFormRequest(personalised =>
            {
                screen.RemoveConsent(form!);
                string? problem = Store(personalised);
                status = (int)ConsentStatus.Obtained;
                timers.After(0, () => onDone(problem));
            });
            if (!screen.TryShowConsent(form))
            {
                onDone("Error 3: a consent form is already showing");
            }
        });
    }

    /// <summary>The stored choice, or null when the player has not answered (or the file is damaged).</summary>
    public bool? StoredAnswer()
    {
        try
        {
            if (StatePath is not { } path || readText(path) is not { } text)
            {
                return null;
            }

            using JsonDocument document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("personalised_ads", out JsonElement value)
                && value.ValueKind is JsonValueKind.True or JsonValueKind.False
                ? value.GetBoolean()
                : null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private bool HasStoredAnswer() => StoredAnswer() is not null;

    // A folder that cannot be written loses only the memory of the answer: the form comes again next run.
    private string? Store(bool personalised)
    {
        if (StatePath is not { } path)
        {
            return null;
        }

        try
        {
            // Something that is not a file where the answer goes (a folder) is set aside, not kept in the way.
            if (Directory.Exists(path))
            {
                Directory.Move(path, path + ".aside-" + Guid.NewGuid().ToString("N")[..8]);
            }

            string temporary = path + ".tmp";
            File.WriteAllText(temporary, JsonSerializer.Serialize(new Dictionary<string, object> { ["personalised_ads"] = personalised, ["answered"] = DateTimeOffset.UtcNow.ToString("O") }));
            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "Error 4: the answer could not be stored: " + e.Message;
        }
    }
}
