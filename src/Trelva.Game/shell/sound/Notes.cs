namespace Trelva.Game.Shell.Sound;

/// <summary>Equal-tempered pitches by MIDI note number (60 = middle C, 69 = A 440 Hz).</summary>
internal static class Notes
{
    public static double Hz(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);

    /// <summary>Major pentatonic steps (0, 2, 4, 7, 9) from <paramref name="root"/>: any two of them sound well together.</summary>
    public static int Pentatonic(int root, int step)
    {
        int[] degrees = [0, 2, 4, 7, 9];
        int octave = (int)Math.Floor(step / 5.0);
        return root + 12 * octave + degrees[step - octave * 5];
    }
}
