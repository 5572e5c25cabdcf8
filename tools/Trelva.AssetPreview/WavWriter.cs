/*
 * Writes a fixed 44-byte WAV header and then the samples, relying on BinaryWriter's little-endian
 * output, which the format requires.
 */
using System.Text;

namespace Trelva.AssetPreview;

/// <summary>Writes mono float samples as a 16-bit PCM WAV file.</summary>
internal static class WavWriter
{
    public static void Write(string path, int sampleRate, float[] samples)
    {
        using var writer = new BinaryWriter(File.Create(path));
        int dataBytes = samples.Length * 2;
        writer.Write(Encoding.ASCII.GetBytes("RIFF"));
        // Counts the bytes after this field: 36 of remaining header plus the samples.
        writer.Write(36 + dataBytes);
        writer.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        writer.Write(16);
        writer.Write((short)1); // PCM
        writer.Write((short)1); // mono
        writer.Write(sampleRate);
        writer.Write(sampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write(Encoding.ASCII.GetBytes("data"));
        writer.Write(dataBytes);
        foreach (float sample in samples)
        {
            // Clamping comes first because a sample beyond 1 would not fit a short; 1 becomes
            // 32767 and -1 becomes -32767.
            writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * 32767f));
        }
    }
}
