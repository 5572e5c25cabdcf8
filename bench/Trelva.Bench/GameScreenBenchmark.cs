using BenchmarkDotNet.Attributes;

namespace Trelva.Bench;

/// <summary>
/// One headless frame of the game screen during play: the autoplay drags words, tiles fly and fall, levels are won
/// and the next ones laid out. Warmed up over several levels before measuring, so the figure includes the frames in
/// which a level is laid out at the rate they occur in play.
/// </summary>
[MemoryDiagnoser]
public class GameScreenBenchmark
{
    private GameScreenStage stage = null!;

    [GlobalSetup]
    public void Setup()
    {
        stage = new GameScreenStage();
        stage.Host.AdvanceSeconds(30);
        if (stage.Game.game is null && !stage.Main.isShowNext && stage.Main.level == 4)
        {
            throw new InvalidOperationException("the autoplay did not get into play");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => stage.Dispose();

    [Benchmark]
    public int Frame()
    {
        stage.Host.Step();
        return stage.Host.LastFrame.Count;
    }
}
