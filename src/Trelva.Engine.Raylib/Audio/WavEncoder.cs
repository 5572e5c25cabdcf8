/*
 * Builds a 44-byte header followed by the clip's samples as little-endian 16-bit integers, copied
 * from Pcm16 or converted from floats. RaylibAudio copies the result to native memory for a
 * looping stream.
 */
using System.Buffers.Binary;
using Trelva.Engine.Backend;

namespace Trelva.Engine.Raylib.Audio;

/// <summary>Writes a clip as a 16-bit mono WAV file in memory, the form Raylib's music streams read.</summary>
public static class WavEncoder
{
    public static byte[] Encode(AudioClipData clip)
    {
        const int HeaderSize = 44;
        // Two bytes per sample: 1,000 samples give 2,000 data bytes and a 2,044-byte array.
        int dataSize = clip.SampleCount * 2;
        byte[] wav = new byte[HeaderSize + dataSize];
        Span<byte> w = wav;
        "RIFF"u8.CopyTo(w);
        // The RIFF size leaves out its own tag and size field, 8 bytes, hence 44 - 8 = 36.
        BinaryPrimitives.WriteInt32LittleEndian(w[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(w[8..]);
        "fmt "u8.CopyTo(w[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(w[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(w[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(w[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(w[24..], clip.SampleRate);
        // Bytes per second: 44,100 samples of 2 bytes give 88,200.
        BinaryPrimitives.WriteInt32LittleEndian(w[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(w[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(w[34..], 16);
        "data"u8.CopyTo(w[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(w[40..], dataSize);
        if (clip.IsPcm16)
        {
            // The array was sized from SampleCount, so a longer sample buffer would throw here.
            ReadOnlySpan<short> pcm = clip.Pcm16;
            for (int i = 0; i < pcm.Length; i++)
            {
                BinaryPrimitives.WriteInt16LittleEndian(w[(HeaderSize + i * 2)..], pcm[i]);
            }
        }
        else
        {
            float[] samples = clip.Samples;
            for (int i = 0; i < samples.Length; i++)
            {
                BinaryPrimitives.WriteInt16LittleEndian(w[(HeaderSize + i * 2)..], AudioClipData.ToPcm16(samples[i]));
            }
        }

        return wav;
    }
}
