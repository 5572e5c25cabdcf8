/*
 * Covers password encryption of text, the packed file format and reading a stream to its end.
 * Encrypt and Decrypt are tested as a pair and against a cipher text computed here with the
 * platform's AES. They report failure differently: Encrypt logs and returns empty text, Decrypt
 * throws.
 */
using Trelva.Game.Shell;
using System.Security.Cryptography;
using System.Text;
using Trelva.Game.Content;

namespace Trelva.Game.Tests.Content;

public sealed class SafetyUtilsTests
{
    public SafetyUtilsTests() => ProcessState.Isolate();

    [Theory]
    [InlineData("", "password")]
    [InlineData("level 12, gold 340", "Tr3lva!x")]
    [InlineData("ПТИЦА · ΓΆΤΑ · PAUKŠTIS", "12345678")]
    [InlineData("a text longer than one block of sixteen bytes, and then some more", "abcdefgh")]
    public void EncryptedTextDecryptsToItself(string text, string password)
    {
        Assert.Equal(text, SafetyUtils.Decrypt(SafetyUtils.Encrypt(text, password), password));
    }

    [Fact]
    public void CipherTextIsAesCbcUnderThePasswordBytesWithTwoBytesExchanged()
    {
        // Eight UTF-16 characters give 16 bytes, which serve as a 128-bit key and as the vector.
        byte[] key = Encoding.Unicode.GetBytes("Tr3lva!x");
        using Aes aes = Aes.Create();
        aes.Key = key;
        // The 12 bytes of text are padded to one block of 16, after which the bytes at 0 and 14
        // change places.
        byte[] expected = aes.EncryptCbc(Encoding.UTF8.GetBytes("hello, board"), key, PaddingMode.PKCS7);
        (expected[0], expected[^2]) = (expected[^2], expected[0]);

        Assert.Equal(Convert.ToBase64String(expected), SafetyUtils.Encrypt("hello, board", "Tr3lva!x"));
    }

    // Key and vector are the same UTF-16 bytes, and the vector must be one 16-byte block: only 8 characters fit.
    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("1234567")]
    [InlineData("123456789")]
    [InlineData("123456789012")]
    [InlineData("1234567890123456")]
    public void PasswordOfAnUnusableLengthGivesEmptyTextAndALogLine(string password)
    {
        using LogCapture log = new();

        Assert.Equal("", SafetyUtils.Encrypt("secret", password));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void DecryptFailuresReachTheCaller()
    {
        string sealedText = SafetyUtils.Encrypt("hello, board", "Tr3lva!x");

        // The wrong password also has 8 characters, so the failure comes from the decryption and
        // not from the length.
        Assert.ThrowsAny<CryptographicException>(() => SafetyUtils.Decrypt(sealedText, "WrongPw!"));
        Assert.Throws<FormatException>(() => SafetyUtils.Decrypt("not base64 ***", "Tr3lva!x"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("CAT;DOG---PETS\n")]
    [InlineData("ΓΆΤΑ;ПТИЦА---ÜBER")]
    public void PackedTextUnpacksToItself(string text)
    {
        byte[] packed = PackedFile.Pack(text);

        Assert.Equal(text, PackedFile.Unpack("lus", packed));
        // Past the header lies the bare compressed stream, which can be inflated without
        // PackedFile.
        Assert.Equal(text, packed[PackedFile.HeaderLength..].DecompressToString(Encoding.UTF8));
    }

    [Fact]
    public void ReaderHandsOverEveryRemainingByte()
    {
        byte[] bytes = Enumerable.Range(0, 10000).Select(i => (byte)i).ToArray();
        using BinaryReader reader = new(new MemoryStream(bytes));
        // One byte is consumed first, so ReadAllBytes must start at the current position and
        // return the other 9999.
        reader.ReadByte();

        Assert.Equal(bytes[1..], reader.ReadAllBytes());
    }
}
