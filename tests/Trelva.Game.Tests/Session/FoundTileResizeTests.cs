using System.Numerics;
using Trelva.Game.Board;
using Trelva.Game.Shell;
using Trelva.Game.Session.Tiles;

namespace Trelva.Game.Tests.GameSession;

/// <summary>The letters of a found word rest in its slots of the word list, also after the window changes size.</summary>
public sealed class FoundTileResizeTests
{
    public FoundTileResizeTests() => ProcessState.Isolate();

    [Theory]
    [InlineData(540, 1200)] // taller than the play area
    [InlineData(1400, 960)] // wider than the play area
    [InlineData(400, 900)]
    public void ALandedLetterKeepsToItsSlotWhenTheWindowChangesSize(int width, int height)
    {
        GameCore saved = TestBoards.CatDogBird(1);
        using var stage = new SessionStage([TestBoards.WordsOf(saved), TestBoards.WordsOf(saved)], level: 1);
        stage.WriteSave(saved, 1);
        stage.Restart();
        stage.WaitForPlay();

        stage.Drag(new Point(7, 0), new Point(7, 2));
        stage.Host.AdvanceSeconds(1.5);
        stage.Host.Resize(width, height);
        stage.Host.AdvanceSeconds(1);

        IReadOnlyList<Engine.Node> slots = stage.Game.canvasGameText!.GetSlots(0);
        List<ImageQuad> landed = stage.Game.quads.FindAll(q => q.no == 0);
        Assert.Equal(3, landed.Count);
        Assert.All(landed, quad =>
        {
            (Vector2 min, Vector2 max) = slots[quad.l].WorldBounds;
            Vector2 slot = (min + max) / 2;
            Vector2 letter = quad.rect.WorldPosition;
            Assert.True(Vector2.Distance(slot, letter) < 1f, $"the letter {quad.Letter} rests at {letter}, its slot is at {slot}");
        });
    }
}
