/*
 * Checks the bounded picture cache by reference: a kept picture comes back as the same object, a
 * dropped one as a new object with equal pixels.
 */
using Trelva.Engine.Backend;
using Trelva.Game.Economy;

namespace Trelva.Game.Tests.Assets;

public sealed class BackgroundPicturesTests
{
    [Fact]
    public void The_last_pictures_asked_for_are_kept_and_an_older_one_is_painted_anew_alike()
    {
        var pictures = new BackgroundPictures(24, 40);
        TextureData first = pictures.Get(0);
        TextureData second = pictures.Get(1);
        Assert.Same(first, pictures.Get(0)); // asked for again: the first is now the newer of the two

        // Asks for exactly Kept new chapters, from 2 to Kept + 1, which pushes out both 0 and 1.
        for (int chapter = 2; chapter < 2 + BackgroundPictures.Kept; chapter++)
        {
            pictures.Get(chapter);
        }

        Assert.Equal(BackgroundPictures.Kept, pictures.Count);
        Assert.Same(pictures.Get(1 + BackgroundPictures.Kept), pictures.Get(1 + BackgroundPictures.Kept));
        TextureData again = pictures.Get(1);
        Assert.NotSame(second, again);
        Assert.Equal(second.Pixels, again.Pixels);
        Assert.Equal(BackgroundPictures.Kept, pictures.Count);
    }
}
