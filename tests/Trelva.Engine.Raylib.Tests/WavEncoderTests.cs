/*
 * Encodes five samples and reads the WAV bytes back at the fixed offsets of a 44-byte header.
 */
using System.Buffers.Binary;
using Trelva.Engine.Backend;
using Trelva.Engine.Raylib.Audio;

namespace Trelva.Engine.Raylib.Tests;

public sealed class WavEncoderTests
{
    [Fact]
    public void SamplesBecomeClampedSixteenBitPcm()
    {
        byte[] wav = WavEncoder.Encode(new AudioClipData("t", 22050, [0f, 1f, -1f, 2f, -0.5f]));

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // The data size: five samples of two bytes.
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        short[] samples = [.. Enumerable.Range(0, 5).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2)))];
        // Full scale is 32767 both ways: 2 is clamped to it, and -0.5 gives -16383.5, rounded to
        // -16384.
        Assert.Equal([0, 32767, -32767, 32767, -16384], samples);
    }
}
