using Trelva.Engine.Backend;

namespace Trelva.Game.Shell.Sound;

/// <summary>
/// The main music: a calm loop of 64 bars at 76 beats a minute (about three and a half minutes) in F major, in
/// two passes of four eight-bar sections. Pad and bass throughout; an arpeggio thickens and thins, and melodies come
/// and go by section. The second pass is no repeat: its progression turns toward D minor in places, its melodies
/// are new, they move to other voices, and the arpeggio and bass take other figures, so ten minutes of play hear
/// the whole loop under three times. The last bar thins out so that the loop breathes before it starts again.
/// Made in a looping buffer, so its end joins its start without a seam.
/// </summary>
internal static class MusicComposer
{
    public const double BeatsPerMinute = 76;
    public const int Bars = 64;

    /// <summary>Bars of one pass; the second pass varies the first.</summary>
    public const int PassBars = 32;

    private const double Beat = 60.0 / BeatsPerMinute;
    private const double Bar = 4 * Beat;

    // Fmaj7, Am7, Dm7, Bbmaj7, Gm7, C, Am7, Bbmaj7 in close voicings that move little from chord to chord.
    private static readonly int[][] Chords =
    [
        [53, 57, 60, 64],
        [52, 55, 57, 60],
        [53, 57, 60, 62],
        [53, 57, 58, 62],
        [53, 55, 58, 62],
        [52, 55, 60, 64],
        [52, 55, 57, 60],
        [53, 57, 58, 62],
    ];

    private static readonly int[] Roots = [41, 45, 38, 46, 43, 36, 45, 46];

    // The second pass's progression: Dm7, Bbmaj7, Fmaj7, C, Gm7, Am7, Bbmaj7, C — the same chords, reordered to lean
    // on the relative minor, and ending on C so that it leads home to the loop's F.
    private static readonly int[] SecondOrder = [2, 3, 0, 5, 4, 1, 7, 5];

    // Arpeggio figures over the chord's four notes: up and down in the first pass, broken in the second.
    private static readonly int[][] Figures = [[0, 1, 2, 3, 2, 1, 2, 3], [0, 2, 1, 3, 2, 0, 3, 1]];

    // Rhythms of two-bar phrases in beats; a negative length is a rest.
    private static readonly double[][] Phrases =
    [
        [1, 1, 1.5, 0.5, 2, -2],
        [0.5, 0.5, 1, 1, 1, 3, -1],
        [1.5, 0.5, 1, 1, 1, 1, -2],
        [2, 1, 1, 1.5, 0.5, -2],
    ];

    public static double LengthSeconds => Bars * Bar;

    public static AudioClipData Compose()
    {
        var music = new SampleBuffer(SoundLevels.MusicSampleRate, LengthSeconds, looping: true);
        var random = new NoiseSource(2024);
        int[] firstPass = [0, 1, 2, 3, 4, 5, 6, 7];
        var first = Melody(random, firstPass);
        var second = Melody(random, firstPass);
        var third = Melody(random, SecondOrder);
        var fourth = Melody(random, SecondOrder);

        for (int bar = 0; bar < Bars; bar++)
        {
            int pass = bar / PassBars, section = bar % PassBars / 8;
            int chord = (pass == 0 ? firstPass : SecondOrder)[bar % 8];
            double start = bar * Bar;
            bool last = bar == Bars - 1;

            foreach (int note in Chords[chord])
            {
                Instruments.Pad(music, start, note, 0.11, last ? Bar * 0.55 : Bar * 0.92, 0.7, last ? 0.9 : 1.1);
            }

            Instruments.Bass(music, start, Roots[chord], 0.32, Beat * 1.8);
            if (!last)
            {
                // The second pass walks the bass up to the fifth on the last beat instead of settling on beat three.
                double at = pass == 0 ? 2 * Beat : 2.5 * Beat;
                Instruments.Bass(music, start + at, Roots[chord] + (chord % 2 == 0 ? 7 : 12), 0.22, Beat * 1.4);
            }

            // Quarter-note plucks open and close each pass; eighths carry the middle sections.
            if (!last && (section > 0 || bar % PassBars >= 2))
            {
                Arpeggio(music, random, start, Chords[chord], Figures[pass], section is 0 or 3 ? 2 : 1);
            }
        }

        // First pass: a melody on marimba in section two, another an octave up on glass in three, the first again,
        // softer, on electric piano in four. Second pass: new melodies, glass first, then piano, then marimba.
        Play(music, first, 8, (b, t, n, g) => Instruments.Marimba(b, t, n, g * 0.5, 1.6));
        Play(music, second, 16, (b, t, n, g) => Instruments.Glass(b, t, n + 12, g * 0.22, 1.2));
        Play(music, first, 24, (b, t, n, g) => Instruments.ElectricPiano(b, t, n, g * 0.28, 0.9));
        Play(music, third, PassBars + 8, (b, t, n, g) => Instruments.Glass(b, t, n + 12, g * 0.2, 1.3));
        Play(music, fourth, PassBars + 16, (b, t, n, g) => Instruments.ElectricPiano(b, t, n, g * 0.3, 1.0));
        Play(music, third, PassBars + 24, (b, t, n, g) => Instruments.Marimba(b, t, n, g * 0.45, 1.6));

        LoopReverb.Apply(music, 0.9);
        return music.ToLoop("MusicMain", SoundLevels.MusicPeakDb);
    }

    /// <summary>Eighth-note plucks (or quarter notes, when <paramref name="every"/> is 2) through the chord in a figure, an octave above the pad.</summary>
    private static void Arpeggio(SampleBuffer music, NoiseSource random, double start, int[] chord, int[] figure, int every)
    {
        for (int step = 0; step < 8; step += every)
        {
            double gain = 0.085 * random.Range(0.8, 1.1) * (step % 2 == 0 ? 1.0 : 0.8);
            Instruments.Pluck(music, start + step * Beat / 2, chord[figure[step]] + 12, gain, 0.8);
        }
    }

    /// <summary>An eight-bar melody on the pentatonic scale: a random walk that lands on chord tones at each bar line.</summary>
    private static List<(double Beat, int Note, double Gain)> Melody(NoiseSource random, int[] progression)
    {
        var notes = new List<(double, int, double)>();
        int step = 3; // C5 on the F pentatonic
        for (int phrase = 0; phrase < 4; phrase++)
        {
            double[] rhythm = Phrases[(int)random.Range(0, Phrases.Length) % Phrases.Length];
            double beat = phrase * 8;
            foreach (double length in rhythm)
            {
                if (length < 0)
                {
                    beat -= length;
                    continue;
                }

                int chord = progression[(int)(beat / 4) % 8];
                bool barLine = Math.Abs(beat % 4) < 1e-9;
                step = Math.Clamp(step + (int)Math.Round(random.Range(-2.4, 2.4)), 0, 8);
                int note = Notes.Pentatonic(65, step);
                if (barLine)
                {
                    note = Nearest(Chords[chord], note);
                }

                notes.Add((beat, note, barLine ? 1.0 : random.Range(0.7, 0.9)));
                beat += length;
            }
        }

        return notes;
    }

    private static int Nearest(int[] chord, int note)
    {
        int best = note, distance = int.MaxValue;
        foreach (int tone in chord)
        {
            for (int octave = -1; octave <= 2; octave++)
            {
                int candidate = tone + 12 * octave;
                if (Math.Abs(candidate - note) < distance)
                {
                    distance = Math.Abs(candidate - note);
                    best = candidate;
                }
            }
        }

        return best;
    }

    private static void Play(SampleBuffer music, List<(double Beat, int Note, double Gain)> melody, int fromBar, Action<SampleBuffer, double, int, double> voice)
    {
        foreach (var (beat, note, gain) in melody)
        {
            voice(music, fromBar * Bar + beat * Beat, note, gain);
        }
    }
}
