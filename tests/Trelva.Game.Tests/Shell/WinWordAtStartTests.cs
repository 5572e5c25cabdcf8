using Trelva.Game.Shell;
using Trelva.Game.Panels;
using Trelva.Game.Content;

namespace Trelva.Game.Tests.Shell;

public sealed class WinWordAtStartTests
{
    public WinWordAtStartTests() => ProcessState.Isolate();

    [Fact]
    public void TheWinWordRowHoldsTheLocalisedJumpTextAsSoonAsTheGameStarts()
    {
        using var stage = new ShellStage();
        ImageLanguageAnimationNew? word = stage.Main.canvasGameText?.winWord;
        Assert.NotNull(word);

        // This stage packs no UI texts, so the row shows what the table gives for the key, whatever it is.
        string jumpText = LocalizationManager.Instance.GetText(GameTextKeys.JumpText);
        Assert.NotEmpty(word.allBlocks);
        Assert.Equal(jumpText.Length, word.allBlocks.Count);
    }
}
