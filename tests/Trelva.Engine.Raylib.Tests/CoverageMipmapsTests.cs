using Trelva.Engine.Raylib.Text;

namespace Trelva.Engine.Raylib.Tests;

public sealed class CoverageMipmapsTests
{
    public static TheoryData<string, int, int, byte[], byte[]> Levels => new()
    {
        // Each pixel the average of its 2×2, halves rounded up.
        { "4×2", 4, 2, [0, 255, 10, 20, 255, 0, 30, 41], [128, 25] },
        // An odd side leaves its last row out, as halving by whole pixels does.
        { "3×3", 3, 3, [8, 8, 200, 8, 8, 200, 100, 100, 100], [8] },
        // A side of one pixel is taken twice.
        { "1×4", 1, 4, [0, 100, 200, 255], [50, 228] },
        { "2×1", 2, 1, [3, 4], [4] },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheNextLevelAveragesEachTwoByTwo(string name, int width, int height, byte[] level, byte[] next)
    {
        byte[] halved = new byte[next.Length];
        CoverageMipmaps.Halve(level, width, height, halved);
        Assert.True(next.SequenceEqual(halved), $"{name}: [{string.Join(", ", halved)}]");
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2048, 2048, 12)]
    [InlineData(2048, 1136, 12)]
    [InlineData(4096, 1424, 13)]
    [InlineData(3, 1, 2)]
    public void TheChainGoesDownToOnePixel(int width, int height, int levels)
    {
        Assert.Equal(levels, CoverageMipmaps.LevelCount(width, height));
    }
}
