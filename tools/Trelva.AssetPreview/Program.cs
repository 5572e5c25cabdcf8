/*
 * Command-line tool that renders generated assets to disk. Main creates the output folder and
 * picks a command: Backgrounds paints the pictures, saves each as a PNG and adds a contact sheet,
 * while Sounds saves the clips as WAV files and joins some into sequences. Both time the
 * generation apart from the file writing and print a summary. The exit code is 0 on success and 2
 * for bad arguments.
 */
using System.Diagnostics;
using Trelva.Engine.Backend;
using Trelva.Game.Economy.Backgrounds;
using Trelva.Game.Shell.Sound;

namespace Trelva.AssetPreview;

/// <summary>
/// Writes the game's generated pictures and sounds to files for looking and listening:
/// <c>backgrounds OUTDIR [WIDTHxHEIGHT]</c> and <c>sounds OUTDIR</c>.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length < 2)
        {
            return Usage();
        }

        // The folder must exist before a command runs, because the PNG and WAV writers create
        // files but not directories.
        Directory.CreateDirectory(args[1]);
        return args[0] switch
        {
            "backgrounds" => Backgrounds(args[1], args.Length > 2 ? args[2] : "540x960"),
            "sounds" => Sounds(args[1]),
            _ => Usage(),
        };
    }

    private static int Backgrounds(string folder, string size)
    {
        string[] parts = size.Split('x');
        // Split needs exactly two parts and a lower-case x, so 540x960 passes while 540X960, 540
        // and 0x960 are refused.
        if (parts.Length != 2 || !int.TryParse(parts[0], out int width) || !int.TryParse(parts[1], out int height) || width < 1 || height < 1)
        {
            Console.Error.WriteLine($"size must be WIDTHxHEIGHT, got {size}");
            return 2;
        }

        var pictures = new List<TextureData>();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < ChapterBackgroundPainter.Count; i++)
        {
            pictures.Add(ChapterBackgroundPainter.Paint(i, width, height));
        }

        // Read before any file is written, so the figure covers painting only.
        double painting = clock.Elapsed.TotalMilliseconds;
        foreach (TextureData picture in pictures)
        {
            // Drops any directory part of the picture's name, so the files land directly in the
            // output folder.
            string name = Path.GetFileName(picture.Name);
            PngWriter.Write(Path.Combine(folder, name + ".png"), picture.Width, picture.Height, picture.Pixels);
        }

        // Ten columns of 108 by 192 thumbnails, the same 9:16 shape as the default 540x960, so
        // default pictures are not distorted.
        var sheet = ContactSheet.Make(pictures, 10, 108, 192, 6);
        string sheetPath = Path.Combine(folder, "contact_sheet.png");
        PngWriter.Write(sheetPath, sheet.Width, sheet.Height, sheet.Pixels);
        Console.WriteLine($"{pictures.Count} backgrounds at {width}x{height} painted in {painting:F0} ms ({painting / pictures.Count:F1} ms each, first includes start-up); sheet {sheetPath}");
        return 0;
    }

    private static int Sounds(string folder)
    {
        var bank = new SoundBank();
        var clock = Stopwatch.StartNew();
        // ToArray makes the whole sequence run inside the timed span, and the clips are then
        // reused below without enumerating it again.
        AudioClipData[] effects = bank.Effects().ToArray();
        double effectsTime = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        AudioClipData music = bank.MusicMain;
        double musicTime = clock.Elapsed.TotalMilliseconds;

        foreach (AudioClipData clip in effects.Append(music))
        {
            WavWriter.Write(Path.Combine(folder, clip.Name + ".wav"), clip.SampleRate, clip.Samples);
        }

        // The sequences as the game plays them, one clip after another, to hear how they run together.
        WriteSequence(folder, "sequence_TileDrop", bank.TileDrop);
        WriteSequence(folder, "sequence_CollectCoin", bank.CollectCoins);
        // Each note is cut to at most 0.18 seconds, so the sequence sounds like quick letter
        // picking rather than full notes in a row.
        WriteSequence(folder, "sequence_LetterSelects", bank.LetterSelects.Select(c => Head(c, 0.18)).ToArray());
        WriteSequence(folder, "sequence_LetterDeselects", bank.LetterDeselects.Reverse().Select(c => Head(c, 0.18)).ToArray());

        double effectSeconds = effects.Sum(c => c.LengthSeconds);
        Console.WriteLine($"{effects.Length} effect clips ({effectSeconds:F1} s of sound) made in {effectsTime:F0} ms (first run, including start-up)");
        Console.WriteLine($"music {music.LengthSeconds:F1} s at {music.SampleRate} Hz made in {musicTime:F0} ms");
        return 0;
    }

    /// <summary>
    /// Joins the samples end to end under the first clip's sample rate. The list must not be empty,
    /// and the clips must share one rate or later ones play at the wrong speed.
    /// </summary>
    private static void WriteSequence(string folder, string name, IReadOnlyList<AudioClipData> clips)
    {
        float[] samples = clips.SelectMany(c => c.Samples).ToArray();
        WavWriter.Write(Path.Combine(folder, name + ".wav"), clips[0].SampleRate, samples);
    }

    // A letter note cut short with a quick fade, as when the next letter follows at once.
    private static AudioClipData Head(AudioClipData clip, double seconds)
    {
        int count = Math.Min(clip.Samples.Length, (int)(seconds * clip.SampleRate));
        // A hundredth of a second: 441 samples at 44100 Hz.
        int fade = clip.SampleRate / 100;
        float[] samples = clip.Samples.Take(count).ToArray();
        // Walks back from the end: the last sample is multiplied by 0, the one before by 1 / fade,
        // and so on up to nearly full volume. The second condition covers clips shorter than the
        // fade. Take and ToArray made a copy, so the bank's clip stays unchanged.
        for (int i = 0; i < fade && i < count; i++)
        {
            samples[count - 1 - i] *= i / (float)fade;
        }

        return new AudioClipData(clip.Name, clip.SampleRate, samples);
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: Trelva.AssetPreview backgrounds OUTDIR [WIDTHxHEIGHT] | sounds OUTDIR");
        return 2;
    }
}
