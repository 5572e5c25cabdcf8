/*
 * Checks that UI icons are painted at a resolution that fits their size on screen. The pure rule,
 * IconResolution.SizeFor, is tested alone first; the stage tests then add an icon with
 * IconArt.Add, step a headless host so the IconResolution component on the icon's node can react,
 * and look at the texture it left there. The last test covers the sharing of painted pictures
 * between callers.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;
using Trelva.Game.Scenes;

namespace Trelva.Game.Tests.UI;

public sealed class IconResolutionTests
{
    /// <summary>
    /// The rule doubles the pixels and rounds up to a power of two, held within 64 and 512: 33
    /// gives 66 and so 128, 84 gives 168 and so 256, while 10 is raised to 64 and 5000 is cut to
    /// 512.
    /// </summary>
    [Theory]
    [InlineData(10f, 64)]
    [InlineData(32f, 64)]
    [InlineData(33f, 128)]
    [InlineData(84f, 256)]
    [InlineData(200f, 512)]
    [InlineData(5000f, 512)]
    public void TheSideIsThePowerOfTwoAtOrAboveTwiceThePixels(float pixels, int side) =>
        Assert.Equal(side, IconResolution.SizeFor(pixels));

    [Theory]
    [InlineData(540, 960, 80, 128)]   // 40 pixels on screen
    [InlineData(1080, 1920, 80, 256)] // 80 pixels
    [InlineData(2160, 3840, 80, 512)] // 160 pixels: a large window gets a larger picture
    public void AnIconIsPaintedForTheSizeTheWindowShowsIt(int width, int height, float units, int side)
    {
        using var stage = new UiStage(width, height);
        Image icon = IconArt.Add(stage.Canvas, IconKind.Star, units);
        stage.Host.Step(2);

        Assert.Equal(side, icon.Texture!.Width);
        Assert.Equal(side, icon.Node.GetComponent<IconResolution>()!.PaintedSize);
    }

    [Fact]
    public void AGrownIconGetsASharperPictureAndKeepsItWhenItShrinks()
    {
        using var stage = new UiStage();
        Image icon = IconArt.Add(stage.Canvas, IconKind.Gift, 60);
        stage.Host.Step(2);
        TextureData small = icon.Texture!;

        // Three times 60 units is 180 pixels in the default window, so 360 are wanted and the 128
        // picture no longer suffices.
        icon.Node.LocalScale = new Vector3(3, 3, 1);
        stage.Host.Step(2);
        Assert.True(icon.Texture!.Width > small.Width, $"{small.Width} -> {icon.Texture.Width}");
        TextureData large = icon.Texture;

        // Even a vanishing icon must hold the same texture object, so an animation that shrinks it
        // causes no repaint.
        icon.Node.LocalScale = new Vector3(0.0001f, 0.0001f, 1);
        stage.Host.Step(2);
        Assert.Same(large, icon.Texture);
    }

    [Fact]
    public void APictureAViewPutInPlaceOfTheIconIsLeftAlone()
    {
        using var stage = new UiStage();
        Image icon = IconArt.Add(stage.Canvas, IconKind.Gear, 60);
        TextureData back = IconArt.Paint(IconKind.Back, 32);
        icon.Texture = back;
        // At four times its size the gear would need a larger picture, so a repaint would show
        // here by replacing the texture set above.
        icon.Node.LocalScale = new Vector3(4, 4, 1);
        stage.Host.Step(2);
        Assert.Same(back, icon.Texture);
    }

    /// <summary>
    /// Assert.Same compares references, so equal pixels in two separate pictures would not pass.
    /// </summary>
    [Fact]
    public void OneKindAtOneSideIsPaintedOnce() =>
        Assert.Same(IconResolution.PictureOf(IconKind.Coin, 256), IconResolution.PictureOf(IconKind.Coin, 256));
}
