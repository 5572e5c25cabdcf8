/*
 * Makes a fuzz target for each of three files that the ad and consent code reads from the data
 * folder. A target puts the damaged bytes, or a special file, under the real file name in a fresh
 * folder and hands that folder to a check. The check loads the file through the game's own reader
 * and returns null or a finding. Exceptions are left to escape, since the caller counts them as
 * crashes.
 */
using System.Text;
using Trelva.Game.Ads;
using Trelva.Platform.Ads;
using Trelva.Platform.Consent;

namespace Trelva.Bench.Reliability;

/// <summary>The ad and consent stand-ins' files of the data folder: their settings and the stored consent answer.</summary>
public static class AdReaderTargets
{
    public static IEnumerable<ReaderTarget> Build(string scratch)
    {
        yield return FileTarget(scratch, AdStandInSettings.FileName, "{ \"fill_rate\": 0.8, \"init_seconds\": 0.5, \"load_seconds\": 1.5, \"video_seconds\": 15, \"close_seconds\": 2, \"fault\": \"none\" }", AdSettings);
        yield return FileTarget(scratch, ConsentStandInSettings.FileName, "{ \"region\": \"eea\", \"fault\": \"\", \"seconds\": 0.3 }", ConsentSettings);
        yield return FileTarget(scratch, DesktopConsentSdk.StateFileName, "{\"personalised_ads\":true,\"answered\":\"2027-01-04T12:00:00.0000000+00:00\"}", ConsentAnswer);
    }

    /// <summary>
    /// The good text serves only as the input to damage. Both ways in, bytes and special file, end
    /// in the same check, which sees the folder and not what was planted.
    /// </summary>
    private static ReaderTarget FileTarget(string scratch, string name, string good, Func<string, (FuzzFinding, string)?> check) =>
        new("ads " + name, Encoding.UTF8.GetBytes(good), bytes => Planted(scratch, name, bytes, null, check))
        {
            CheckSpecial = kind => Planted(scratch, name, null, kind, check),
        };

    /// <summary>
    /// Exactly one of bytes and special must be given; without a special file, null bytes would
    /// make the write throw.
    /// </summary>
    private static (FuzzFinding, string)? Planted(string scratch, string name, byte[]? bytes, SpecialFile? special, Func<string, (FuzzFinding, string)?> check)
    {
        string folder = ReaderTargets.FreshFolder(scratch);
        string path = Path.Combine(folder, name);
        if (special is SpecialFile kind)
        {
            SpecialFiles.Plant(path, kind);
        }
        else
        {
            File.WriteAllBytes(path, bytes!);
        }

        return check(folder);
    }

    private static (FuzzFinding, string)? AdSettings(string folder)
    {
        AdStandInSettings s = AdStandInSettings.Load(AdServices.ReadSmallFile(Path.Combine(folder, AdStandInSettings.FileName)), _ => null);
        // A range pattern is false for NaN, so a NaN setting is reported as well as one outside
        // its limits.
        bool usable = s.FillRate is >= 0 and <= 1 && Enum.IsDefined(s.Fault)
            && new[] { s.InitSeconds, s.LoadSeconds, s.VideoSeconds, s.CloseSeconds }.All(v => v is >= 0 and <= 86400);
        return usable ? null : (FuzzFinding.Spoiled, "an ad setting out of its range: " + s);
    }

    private static (FuzzFinding, string)? ConsentSettings(string folder)
    {
        ConsentStandInSettings s = ConsentStandInSettings.Load(AdServices.ReadSmallFile(Path.Combine(folder, ConsentStandInSettings.FileName)), _ => null);
        return s.Seconds is >= 0 and <= 60 ? null : (FuzzFinding.Spoiled, "a consent delay out of its range: " + s.Seconds);
    }

    // A damaged answer is no answer: the question comes again, and the file the answer writes reads back.
    private static (FuzzFinding, string)? ConsentAnswer(string folder)
    {
        var screen = new AdScreen();
        var sdk = new DesktopConsentSdk(folder, screen, new ConsentStandInSettings { Seconds = 0 }, readText: AdServices.ReadSmallFile);
        // The answer is dropped: this first read of the damaged file is there to let an exception
        // show.
        _ = sdk.StoredAnswer();
        using var done = new ManualResetEventSlim();
        sdk.RequestConsentInfoUpdate(new ConsentRequestParameters(false, DebugGeography.Eea, [DesktopConsentSdk.DeviceHashedId]), _ => done.Set());
        // The wait has its own limit, well under the fuzz run's 60 s, so a lost callback is
        // reported with its cause.
        if (!done.Wait(TimeSpan.FromSeconds(10)))
        {
            return (FuzzFinding.Hang, "the consent update never answered");
        }

        // With any other status no form is needed, and the check ends without a finding.
        if (sdk.ConsentStatus == ConsentStatus.Required)
        {
            // The event is still set from the update. Without this reset the wait below would
            // return at once, before the form was answered.
            done.Reset();
            sdk.LoadAndShowConsentFormIfRequired(_ => done.Set());
            // The form may appear on another thread, so it is polled for. If it never comes, the
            // next line does nothing and the wait after it reports the hang.
            SpinWait.SpinUntil(() => screen.ConsentForm is not null, TimeSpan.FromSeconds(10));
            screen.ConsentForm?.Answer(true);
            if (!done.Wait(TimeSpan.FromSeconds(10)))
            {
                return (FuzzFinding.Hang, "the consent form never answered");
            }

            // The form was answered with true, so false or no answer at all means the write did
            // not replace the damaged file.
            if (sdk.StoredAnswer() != true)
            {
                return (FuzzFinding.Spoiled, "the answer written over a damaged one does not read back");
            }
        }

        return null;
    }
}
