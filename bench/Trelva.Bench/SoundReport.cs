using System.Diagnostics;
using System.Globalization;
using Trelva.Engine.Backend;
using Trelva.Game.Shell.Sound;

namespace Trelva.Bench;

/// <summary>
/// `sound`: makes every clip of a fresh sound bank and prints one line per clip with its length, peak, overall
/// level, loudest tenth of a second, DC offset and edge samples, then the music's making time and memory.
/// `--wav DIR` also writes every clip there as a WAV file, to listen to or to look at (sox spectrograms).
/// </summary>
public static class SoundReport
{
    public static int Run(string[] args)
    {
        var bank = new SoundBank();
        var watch = Stopwatch.StartNew();
        List<AudioClipData> effects = bank.Effects().ToList();
        double effectsMs = watch.Elapsed.TotalMilliseconds;
        watch.Restart();
        AudioClipData music = bank.MusicMain;
        double musicMs = watch.Elapsed.TotalMilliseconds;

        Console.WriteLine("| clip | s | peak dBFS | RMS dBFS | loudest 0.1 s dBFS | DC | first | last |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|");
        foreach (AudioClipData clip in effects.Append(music))
        {
            ClipLevel l = ClipLevel.Of(clip);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {l.Name} | {l.Seconds:0.00} | {l.PeakDb:0.0} | {l.RmsDb:0.0} | {l.LoudestDb:0.0} | {l.DcOffset:0.00000} | {l.StartSample:0.00000} | {l.EndSample:0.00000} |"));
        }

        int wav = Array.IndexOf(args, "--wav");
        if (wav >= 0 && wav + 1 < args.Length)
        {
            Directory.CreateDirectory(args[wav + 1]);
            foreach (AudioClipData clip in effects.Append(music))
            {
                File.WriteAllBytes(Path.Combine(args[wav + 1], clip.Name + ".wav"), Trelva.Engine.Raylib.Audio.WavEncoder.Encode(clip));
            }
        }

        // Moments when clips sound together, as the game plays them: the mix must stay under full scale.
        Console.WriteLine("| moment | peak dBFS |");
        Console.WriteLine("|---|---|");
        foreach ((string name, (AudioClipData Clip, double At)[] parts) in SoundMoments.Of(bank))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {name} | {SoundMoments.MixPeakDb(parts):0.0} |"));
        }

        var loudest = effects.Select(c => ClipLevel.Of(c).LoudestDb).Order().ToArray();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"sound: {effects.Count} effects in {effectsMs:0} ms, loudest-window spread {loudest[0]:0.0}..{loudest[^1]:0.0} dBFS (median {loudest[loudest.Length / 2]:0.0}); " +
            $"music {music.LengthSeconds:0.0} s made in {musicMs:0} ms, {music.Samples.Length * 4 / 1048576.0:0.0} MiB of samples"));
        return 0;
    }
}
