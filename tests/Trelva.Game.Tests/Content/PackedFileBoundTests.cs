/*
 * Checks the limit on how far a packed file may inflate, from both sides: exactly MaxTextBytes is
 * read, one byte more is refused.
 */
using Trelva.Game.Content;

namespace Trelva.Game.Tests.Content;

public sealed class PackedFileBoundTests
{
    [Fact]
    public void AStreamThatInflatesPastTheBoundIsRefused()
    {
        byte[] bomb = PackedFile.Pack(new string('a', StringZipExtensions.MaxTextBytes + 1));
        // The packed form is small, so the refusal must come from the inflated size and not from
        // the file's length.
        Assert.True(bomb.Length < 100_000);
        ContentFileException e = Assert.Throws<ContentFileException>(() => PackedFile.Unpack("ldd", bomb));
        Assert.Contains("inflates past", e.Message);
    }

    [Fact]
    public void AStreamAtTheBoundIsRead()
    {
        string text = new('a', StringZipExtensions.MaxTextBytes);
        Assert.Equal(text.Length, PackedFile.Unpack("ldd", PackedFile.Pack(text)).Length);
    }
}
