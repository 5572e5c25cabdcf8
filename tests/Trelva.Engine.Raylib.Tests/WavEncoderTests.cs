/*
 * Reads WavEncoder's output at fixed header and data offsets, then uses the encoder as the
 * yardstick for compact clips, which must encode to the same bytes as their float versions.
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
        // The data length in bytes: 5 samples of 2 bytes each.
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        short[] samples = [.. Enumerable.Range(0, 5).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2)))];
        // 2 is clamped to 1, and -1 gives -32767, not -32768. -0.5 * 32767 = -16383.5 comes out as
        // -16384, where cutting off the fraction would give -16383.
        Assert.Equal([0, 32767, -32767, 32767, -16384], samples);
    }

    [Fact]
    public void AClipKeptAsSixteenBitSamplesGivesTheDeviceWhatItsFloatsWouldHave()
    {
        // The factor 1.3 pushes some samples past 1, so clamping is compared too.
        float[] floats = [.. Enumerable.Range(0, 2000).Select(i => 1.3f * MathF.Sin(i * 0.37f) * MathF.Cos(i * 0.011f))];
        AudioClipData compact = AudioClipData.Compact("c", 22050, floats);

        Assert.True(compact.IsPcm16);
        Assert.Equal(floats.Length, compact.SampleCount);
        Assert.Equal(floats.Length / 22050.0, compact.LengthSeconds);
        Assert.Equal(WavEncoder.Encode(new AudioClipData("f", 22050, floats)), WavEncoder.Encode(compact));

        // Measured as floats, it is the float clip within one 16-bit step.
        Assert.All(compact.Samples.Zip(floats), p => Assert.InRange(p.First - Math.Clamp(p.Second, -1f, 1f), -1f / 32767, 1f / 32767));
    }
}
