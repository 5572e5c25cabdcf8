/*
 * Adds reverberation to a finished loop in place, on top of the unchanged dry signal. Each sample
 * feeds all combs side by side, their sum goes through the all-passes in turn, and the result is
 * scaled by wet. All delay state is local to one call, so calls share nothing but the constant
 * delay tables.
 */
namespace Trelva.Game.Shell.Sound;

/// <summary>
/// A small room reverb (parallel damped combs into series all-passes, after Schroeder and Moorer) for a loop:
/// the loop is run through it twice and the second pass kept, so the tail of the end already rings into the start.
/// </summary>
internal static class LoopReverb
{
    private static readonly int[] CombDelays = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassDelays = [556, 441, 341, 225];

    public static void Apply(SampleBuffer loop, double wet, double roomSize = 0.82, double damping = 0.3)
    {
        // The delays are sample counts for 44100 Hz; at 22050 Hz the scale is 0.5 and 1116 becomes
        // 558.
        double scale = loop.SampleRate / 44100.0;
        var combs = CombDelays.Select(d => new double[Math.Max(1, (int)(d * scale))]).ToArray();
        var combFilter = new double[combs.Length];
        int[] combIndex = new int[combs.Length];
        var allPasses = AllPassDelays.Select(d => new double[Math.Max(1, (int)(d * scale))]).ToArray();
        int[] allPassIndex = new int[allPasses.Length];

        int n = loop.Length;
        double[] dry = new double[n];
        for (int i = 0; i < n; i++)
        {
            dry[i] = loop[i];
        }

        // Delay lines, filters and indices carry over between passes; clearing them would lose the
        // wrapped tail.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < n; i++)
            {
                double input = dry[i] * 0.015;
                double sum = 0;
                for (int c = 0; c < combs.Length; c++)
                {
                    double[] line = combs[c];
                    double output = line[combIndex[c]];
                    // One-pole low-pass in the feedback path: higher damping makes high
                    // frequencies die sooner. It passes steady signals at full level, so roomSize
                    // must stay below 1 for the tail to decay.
                    combFilter[c] = output * (1 - damping) + combFilter[c] * damping;
                    line[combIndex[c]] = input + combFilter[c] * roomSize;
                    if (++combIndex[c] == line.Length)
                    {
                        combIndex[c] = 0;
                    }
                    sum += output;
                }

                for (int a = 0; a < allPasses.Length; a++)
                {
                    double[] line = allPasses[a];
                    double buffered = line[allPassIndex[a]];
                    // Store before sum is overwritten, since both lines need the stage's input.
                    line[allPassIndex[a]] = sum + buffered * 0.5;
                    sum = buffered - sum;
                    if (++allPassIndex[a] == line.Length)
                    {
                        allPassIndex[a] = 0;
                    }
                }

                if (pass == 1)
                {
                    loop[i] = dry[i] + sum * wet;
                }
            }
        }
    }
}
