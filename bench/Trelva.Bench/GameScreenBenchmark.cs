using BenchmarkDotNet.Attributes;

namespace Trelva.Bench;

/// <summary>
/// One headless frame of the game screen during play: the autoplay drags words, tiles fly and fall, levels are won
/// and the next ones laid out. Warmed up over several levels before measuring, so the figure includes the frames in
/// which a level is laid out at the rate they occur in play.
/// </summary>
public class GameScreenBenchmark : GameStageBenchmark
{
    [GlobalSetup]
    public void Setup()
    {
        Stage = new GameScreenStage();
        Stage.Host.AdvanceSeconds(30);
        if (Stage.Game.game is null && !Stage.Main.isShowNext && Stage.Main.level == 4)
        {
            throw new InvalidOperationException("the autoplay did not get into play");
        }
    }
}
