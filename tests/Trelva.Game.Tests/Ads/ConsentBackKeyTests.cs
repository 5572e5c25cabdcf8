using Trelva.Engine;
using Trelva.Engine.Hosting;
using Trelva.Engine.Scenes;
using Trelva.Game.Ads;
using Trelva.Game.Scenes;
using Trelva.Platform.Consent;

namespace Trelva.Game.Tests.Ads;

public sealed class ConsentBackKeyTests
{
    [Fact]
    public void Back_on_the_consent_form_declines_and_closes_it_so_a_keyboard_player_is_not_stuck()
    {
        using AdTestServices ads = AdTestServices.Install(consent: new ConsentStandInSettings());
        using var host = new HeadlessHost();
        Scene scene = host.LoadEmptyScene();
        var manager = new ConsentManager { consent = ads.Consent, analytics = ads.Recorded };
        var node = new Node("Consent");
        node.AddComponent(manager);
        scene.Add(node);
        AdOverlayView.Build(scene, ads.Screen);
        var errors = new List<string>();
        manager.GatherConsent(_ => { }, errors.Add);
        ads.Advance(0.5);
        ads.Advance(0.5);
        host.Step();
        // Seeing the form here matters: without it, the null check after the key press would also
        // pass if no form had ever opened.
        Assert.NotNull(ads.Screen.ConsentForm);

        host.Headless.PressBack();
        host.Step();
        ads.Advance(0.1);

        Assert.Null(ads.Screen.ConsentForm);
        Assert.Contains(ads.Recorded.Events, e => e.Name == "consent" && (string)e.Parameters["flag"] == "show_consent_success");
        Assert.Empty(errors);
    }
}
