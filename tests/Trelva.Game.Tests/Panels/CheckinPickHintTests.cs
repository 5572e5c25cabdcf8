/*
 * Follows the hint of the daily gift box from the moment the box opens until a gift is picked. It
 * checks the hint's text and its place on the card first, then taps the red gift and waits until
 * the reward can be collected. By then the hint must be faded out.
 */
using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.Shell;
using Trelva.Game.Economy;
using Trelva.Game.Tests.EconomyFlows;
using Trelva.Game.Tests.Shell;
using Trelva.Game.UI;

namespace Trelva.Game.Tests.Panels;

public sealed class CheckinPickHintTests
{
    [Fact]
    public void The_closed_boxes_have_a_line_and_pictures_of_what_they_hold_which_give_way_to_the_reward()
    {
        using ShellStage stage = DailyGiftTests.SecondDay(3, 0.8);
        CanvasCheckin checkin = stage.Main.Checkin!;
        Assert.True(stage.Host.StepUntil(() => stage.Main.messageBox == stage.Main.canvasCheckin, 6));
        // Gives the fade time to finish, as the alpha check below wants more than 0.99.
        stage.Advance(0.5);

        Node hint = checkin.pickHint!;
        Assert.True(CanvasFade.IsShown(hint));
        Assert.True(hint.GetComponent<CanvasGroup>()!.Alpha > 0.99f);
        Text line = hint.Find("TextInside")!.GetComponent<Text>()!;
        Assert.Equal(GameTexts.Get("Daily Gift Inside"), line.Value);
        // The comparison above would also pass if both sides held the bare key, so the key itself
        // is ruled out.
        Assert.NotEqual("Daily Gift Inside", line.Value);

        // It stands under the boxes, inside the card, clear of the boxes and of the prompt.
        Node card = stage.Main.canvasCheckin!.GetComponent<Trelva.Game.Panels.CanvasMessageMox>()!.box!;
        Node[] gifts = [checkin.ButtonGiftGreen!.Node, checkin.ButtonGiftRed!.Node, checkin.ButtonGiftYellow!.Node];
        Assert.True(NodeBounds.Inside(hint, card));
        Assert.All(gifts, g => Assert.False(NodeBounds.Overlap(hint, g)));
        Assert.False(NodeBounds.Overlap(hint, checkin.textPick!.Node));
        // World Y grows upwards, so the hint's top edge must lie below the gift's bottom edge.
        Assert.True(hint.WorldBounds.Max.Y < gifts[0].WorldBounds.Min.Y);

        stage.Host.Tap(checkin.ButtonGiftRed.Node);
        Assert.True(stage.Host.StepUntil(() => checkin.ButtonCollect!.Interactable, 3));
        Assert.False(CanvasFade.IsShown(hint));
        Assert.True(hint.GetComponent<CanvasGroup>()!.Alpha < 0.01f);
        // Transparency alone does not stop a node from catching taps, so the raycast flag is
        // checked as well.
        Assert.False(hint.GetComponent<CanvasGroup>()!.BlocksRaycasts);
    }
}
