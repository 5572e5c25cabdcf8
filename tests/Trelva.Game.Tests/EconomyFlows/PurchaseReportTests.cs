/*
 * Checks how a store receipt becomes the request sent to the game server, and how a boost the
 * player cannot pay for leads to the shop. PurchaseReportTests calls the static steps of
 * PurchaseReport one at a time: receipt to two values, values to query, answer to verdict.
 * BoostShortOfGoldTests needs a whole stage instead, and measures the shop's layout with and
 * without its notice.
 */
using System.Text;
using Trelva.Engine;
using Trelva.Game.Economy;
using Trelva.Game.Online;
using Trelva.Game.Shell;
using Trelva.Game.Shell.Prefs;
using Trelva.Game.Tests.Ads;
using Trelva.Game.Tests.Shell;

namespace Trelva.Game.Tests.EconomyFlows;

public sealed class PurchaseReportTests
{
    private static string B64(string s) => Convert.ToBase64String(Encoding.UTF8.GetBytes(s));

    [Fact]
    public void TheTwoValuesAreTheBase64OfTheJsonAndSignatureTextsOfThePayload()
    {
        // The receipt is JSON nested in strings: Payload is a string holding an object, and its
        // json field is again a string. Two rounds of parsing leave {"orderId":"A1"}, which is
        // encoded as text and not parsed further. The signature is likewise encoded as it stands,
        // although it already looks like Base64.
        string receipt = "{\"Store\":\"DesktopStore\",\"Payload\":\"{\\\"json\\\":\\\"{\\\\\\\"orderId\\\\\\\":\\\\\\\"A1\\\\\\\"}\\\",\\\"signature\\\":\\\"c2ln+/=\\\"}\"}";
        var warnings = new List<string>();
        (string a, string b) = PurchaseReport.Parameters(receipt, warnings.Add);
        Assert.Equal(B64("{\"orderId\":\"A1\"}"), a);
        Assert.Equal(B64("c2ln+/="), b);
        Assert.Empty(warnings);
    }

    /// <summary>
    /// Each bad receipt gives exactly one warning and no exception. The last two rows show the
    /// order of reading: a payload with only json keeps that value, while one with only a signature
    /// loses both, because the missing json ends the reading first.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("not json", false)]
    [InlineData("{\"Payload\":5}", false)]
    [InlineData("{\"Payload\":\"{\\\"json\\\":\\\"x\\\"}\"}", true)]
    [InlineData("{\"Payload\":\"{\\\"signature\\\":\\\"x\\\"}\"}", false)]
    public void AnUnreadableReceiptStillGivesARequestWithEmptyValues(string? receipt, bool jsonRead)
    {
        var warnings = new List<string>();
        (string a, string b) = PurchaseReport.Parameters(receipt, warnings.Add);
        Assert.Equal(jsonRead ? B64("x") : "", a);
        Assert.Equal("", b);
        Assert.Single(warnings);
    }

    [Fact]
    public void TheValuesArePercentEncodedIntoTheQuery()
    {
        // Base64 text can hold +, / and =, which have meanings of their own in a query; a bare +
        // is commonly read back as a space, and a bare & would start a new parameter. Empty values
        // still keep both parameter names in the query.
        string path = PurchaseReport.PathAndQuery(PurchaseReport.ServerCheckUrl, "ab+/c=", "x&y=");
        Assert.Equal("/IAP_TrelvaTR.php?inapp_purchase_data=ab%2B%2Fc%3D&inapp_data_signature=x%26y%3D", path);
        Assert.Equal("/IAP_TrelvaTR.php?inapp_purchase_data=&inapp_data_signature=", PurchaseReport.PathAndQuery(PurchaseReport.ServerCheckUrl, "", ""));
    }

    /// <summary>
    /// The comparison is ordinal and untrimmed, so a trailing line break or a capital letter is
    /// enough to refuse the answer. A transport failure refuses even a correct body.
    /// </summary>
    [Theory]
    [InlineData(true, "yes", true)]
    [InlineData(false, "yes", false)]
    [InlineData(true, "yes\r\n", false)]
    [InlineData(true, " yes", false)]
    [InlineData(true, "Yes", false)]
    [InlineData(true, null, false)]
    public void OnlyExactlyYesWithoutATransportErrorIsAccepted(bool transport, string? body, bool accepted) =>
        Assert.Equal(accepted, PurchaseReport.IsAccepted(transport, body));
}

// Closing the shop looks whether a video is ready, which the process-wide ad client answers.
public sealed class BoostShortOfGoldTests
{
    [Fact]
    public void ABoostWithoutStockOrGoldOpensTheShopSayingWhy()
    {
        // The settings are written before the scene starts so that it loads them: no reset boost
        // in stock, and gold exactly one short of the price, the closest balance that must still
        // be refused.
        using var stage = new ShellStage(beforeStart: s =>
        {
            s.Host.Settings.SetInt(PlayerSettings.Level.Name, 3);
            s.Host.Settings.SetInt(PlayerSettings.FirstLevel(0).Name, 1);
            s.Host.Settings.SetInt(PlayerSettings.Reset.Name, 0);
            s.Host.Settings.SetInt(PlayerSettings.Gold.Name, GameConfig.shuffle_coins - 1);
            s.Host.Settings.SetInt(PlayerSettings.Daily.Name, s.Now.DayOfYear);
        });
        Assert.True(stage.Host.StepUntil(() => stage.Main.IsCanvasGame() && stage.Main.controlGame?.isStart == true, 10));
        stage.Main.controlGame!.OnClickButtonReset();
        stage.Advance(0.5);
        Assert.True(stage.Main.IsCanvasShop());
        Assert.True(stage.Main.Shop!.notice!.ActiveSelf);
        // The refused boost takes nothing, not even part of the price.
        Assert.Equal(GameConfig.shuffle_coins - 1, stage.Main.gold);
        Assert.Equal(Scenes.ShopView.NoticeHeight + ListGap, RoomUnderHeader(stage), 1);

        // Opened from the gold counter the shop has nothing to explain.
        stage.Main.CanvasBack();
        // The same shop object is opened a second time, so the notice from the first visit has to
        // be switched off again.
        stage.Advance(0.5);
        stage.Main.canvasButtonShop!.OnClickButtonShop();
        stage.Advance(0.5);
        Assert.True(stage.Main.IsCanvasShop());
        Assert.False(stage.Main.Shop.notice.ActiveSelf);

        // Without the note the list rises into its room: no gap is kept for it under the header.
        Assert.Equal(ListGap, RoomUnderHeader(stage), 1);
    }

    // Between the header band and the first product: the list's margin and the first row's gap.
    private const float ListGap = 20 + Scenes.ShopView.RowGap;

    /// <summary>
    /// World Y grows upwards here, so the gap runs from the header's lowest edge to the top edge of
    /// the first row. It equals ListGap alone, or ListGap plus the notice's height while the notice
    /// is shown.
    /// </summary>
    private static float RoomUnderHeader(ShellStage stage)
    {
        Node card = stage.Main.Shop!.card!;
        float headerBottom = card.Find("Header")!.WorldBounds.Min.Y;
        float firstRowTop = card.Find("ImagePlaneShop/PlaneShop/Row0")!.WorldBounds.Max.Y;
        return MathF.Abs(headerBottom - firstRowTop);
    }
}
