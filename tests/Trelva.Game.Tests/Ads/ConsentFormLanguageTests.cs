/*
 * Boots the loading scene in a chosen language and compares the consent form's labels with the
 * shipped texts. The language override must be in place before the scene loads, and the game scene
 * is registered as an empty builder. Frames are then stepped until the overlay's form is active.
 * The override and the shell state belong to the process, so they are reset around the run.
 */
using Trelva.Engine;
using Trelva.Engine.Hosting;
using Trelva.Engine.UI;
using Trelva.Game.Ads;
using Trelva.Game.Content;
using Trelva.Game.Economy;
using Trelva.Game.Scenes;
using Trelva.Game.Tests.Content;
using Trelva.Game.Tests.Shell;
using Trelva.Platform.Ads;
using Trelva.Platform.Consent;

namespace Trelva.Game.Tests.Ads;

/// <summary>The consent form comes up over the loading scene, before the game scene exists, in the content language.</summary>
public sealed class ConsentFormLanguageTests
{
    /// <summary>
    /// Pairs the node path of a label under the form with the text key it must show. A renamed node
    /// makes Find return null, and the comparison then fails rather than skipping the label.
    /// </summary>
    private static readonly (string Path, string Key)[] Labels =
    [
        ("Card/Title", AdLayerTexts.Title),
        ("Card/Use0/Text", AdLayerTexts.Ads),
        ("Card/Use1/Text", AdLayerTexts.Device),
        ("Card/Use2/Text", AdLayerTexts.Audience),
        ("Card/Note", AdLayerTexts.Note),
        ("Card/ButtonConsent/Text", AdLayerTexts.Yes),
        ("Card/ButtonDoNotConsent/Text", AdLayerTexts.No),
    ];

    [Theory]
    [InlineData("us", "us")]
    [InlineData("de", "de")]
    [InlineData("ru", "ru")]
    [InlineData("el", "el")]
    [InlineData("tr", "tr")]
    // A language whose content is unusable is played in English whole, its consent form included.
    [InlineData("fr", "us")]
    public void TheConsentFormOverTheLoadingSceneSpeaksTheLanguageInPlay(string code, string shown)
    {
        string folder = Directory.CreateTempSubdirectory("trelva-consent-text-").FullName;
        ShellStage.ResetProcessState();
        Assert.True(ControlLoading.SetLanguageOverride(code));
        MemoryResourceStore resources = ShippedResources.For(code);
        // A differing pair marks the fallback case: for "fr" the entry "gfr" is removed, which
        // makes that content unusable, and the expected texts become those of "us".
        if (code != shown)
        {
            resources.Remove("g" + code);
        }

        using AdTestServices ads = AdTestServices.Install(new AdStandInSettings { FillRate = 0 }, new ConsentStandInSettings(), folder);
        try
        {
            using var host = new HeadlessHost(1080, 1920, new HostOptions { DataFolder = folder, Resources = resources });
            var pictures = new BackgroundPictures(24, 40);
            host.Scenes.Register(LoadingScene.Name, scene => LoadingScene.Build(scene, pictures));
            // No game scene is built: whatever the form shows came from the loading scene.
            host.Scenes.Register(GameScene.Name, _ => { });
            host.Scenes.Load(LoadingScene.Name);
            Node? form = null;
            // Waits up to 600 frames, or 10 simulated seconds. The pattern treats a missing form
            // and an inactive one alike, and the node is looked up again after each step because
            // the overlay does not exist at first.
            for (int i = 0; i < 600 && form is not { ActiveInHierarchy: true }; i++)
            {
                ads.Advance(1.0 / 60);
                host.Step();
                form = host.Scenes.FindNode(HouseAdOverlay.NodeName)?.GetComponent<HouseAdOverlay>()?.consentForm;
            }

            Assert.True(form is { ActiveInHierarchy: true }, "the consent form did not show");
            Dictionary<string, string> texts = ShippedResources.Texts(shown);
            foreach ((string path, string key) in Labels)
            {
                Assert.Equal(texts[key], form!.Find(path)?.GetComponent<Text>()?.Value);
            }
        }
        finally
        {
            // Runs even when an assertion fails, so that the language override does not leak into
            // later tests in the same process.
            ShellStage.ResetProcessState();
            ControlLoading.SetLanguageOverride(null);
            TestFolders.Delete(folder);
        }
    }
}
