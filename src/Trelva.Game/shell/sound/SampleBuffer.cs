using Trelva.Engine.Backend;

namespace Trelva.Game.Shell.Sound;

/// <summary>
/// A mono mix in progress. Partials and noise are added into it; a looping buffer wraps whatever runs past its end
/// back to its start, so a loop made in it joins seamlessly.
/// </summary>
internal sealed class SampleBuffer
{
    private readonly double[] data;

    public SampleBuffer(int sampleRate, double seconds, bool looping = false)
    {
        SampleRate = sampleRate;
        Looping = looping;
        data = new double[Math.Max(1, (int)Math.Round(seconds * sampleRate))];
    }

    public int SampleRate { get; }
    public bool Looping { get; }
    public int Length => data.Length;

    public double this[int index]
    {
        get => data[index];
        set => data[index] = value;
    }

    /// <summary>
    /// Adds a sine partial starting at <paramref name="start"/> seconds. The oscillator is the two-term recursion
    /// (no sine call per sample), which keeps minutes of music cheap to make.
    /// </summary>
    public void AddPartial(double start, double frequency, double amplitude, Envelope envelope, double phase = 0)
    {
        if (frequency <= 0 || frequency >= SampleRate * 0.45 || amplitude == 0)
        {
            return;
        }

        double w = 2 * Math.PI * frequency / SampleRate;
        double k = 2 * Math.Cos(w);
        double y1 = Math.Sin(phase - w), y2 = Math.Sin(phase - 2 * w);
        double decay = double.IsPositiveInfinity(envelope.Decay) ? 1.0 : Math.Exp(-1.0 / (envelope.Decay * SampleRate));
        double attack = Math.Max(1, envelope.Attack * SampleRate);
        double hold = envelope.Hold * SampleRate;
        double release = Math.Max(1, envelope.Release * SampleRate);
        int count = (int)Math.Ceiling(envelope.Length * SampleRate);
        int first = (int)Math.Round(start * SampleRate);
        double level = amplitude;
        // The rise and the release are raised-cosine ramps, also run as recursions: (1 - cos) / 2 and (1 + cos) / 2.
        var rise = new CosineRamp(attack);
        var fall = new CosineRamp(release);
        for (int i = 0; i < count; i++)
        {
            double y = k * y1 - y2;
            y2 = y1;
            y1 = y;
            double gain = level;
            level *= decay;
            if (i < attack)
            {
                gain *= 0.5 * (1 - rise.Next());
            }

            if (i >= hold)
            {
                gain *= i - hold < release ? 0.5 * (1 + fall.Next()) : 0;
            }

            Add(first + i, y * gain);
        }
    }

    /// <summary>cos(pi * i / steps) for i = 0, 1, 2, ... by recursion.</summary>
    private struct CosineRamp
    {
        private readonly double k;
        private double current, previous;

        public CosineRamp(double steps)
        {
            double w = Math.PI / steps;
            k = 2 * Math.Cos(w);
            current = 1;
            previous = Math.Cos(w);
        }

        public double Next()
        {
            double value = current;
            double next = k * current - previous;
            previous = current;
            current = next;
            return value;
        }
    }

    /// <summary>A sine whose frequency follows <paramref name="frequencyAt"/>(seconds since start): glides, wobbles.</summary>
    public void AddGlide(double start, Func<double, double> frequencyAt, double amplitude, Envelope envelope)
    {
        int first = (int)Math.Round(start * SampleRate);
        int count = (int)Math.Ceiling(envelope.Length * SampleRate);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / SampleRate;
            phase += 2 * Math.PI * frequencyAt(t) / SampleRate;
            Add(first + i, Math.Sin(phase) * amplitude * Level(envelope, t));
        }
    }

    /// <summary>
    /// Filtered noise: band-passed (airy, pitched) or low-passed (soft, dull) at a cutoff that follows
    /// <paramref name="cutoffAt"/>(seconds since start). Whooshes, pops, rumbles.
    /// </summary>
    public void AddNoise(double start, NoiseSource noise, Func<double, double> cutoffAt, bool bandPass, double resonance, double amplitude, Envelope envelope)
    {
        var filter = new StateVariableFilter(SampleRate, resonance);
        int first = (int)Math.Round(start * SampleRate);
        int count = (int)Math.Ceiling(envelope.Length * SampleRate);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / SampleRate;
            filter.Process(noise.Next(), cutoffAt(t));
            Add(first + i, (bandPass ? filter.BandPass : filter.LowPass) * amplitude * Level(envelope, t));
        }
    }

    public void Add(int index, double value)
    {
        if ((uint)index < (uint)data.Length)
        {
            data[index] += value;
        }
        else if (Looping)
        {
            data[((index % data.Length) + data.Length) % data.Length] += value;
        }
    }

    public double Peak()
    {
        double peak = 0;
        foreach (double v in data)
        {
            peak = Math.Max(peak, Math.Abs(v));
        }

        return peak;
    }

    /// <summary>
    /// The finished effect: scaled so its peak sits at <paramref name="peakDb"/> dBFS, or lower when a long held sound
    /// would then be louder overall than <see cref="SoundLevels.EffectRmsLimitDb"/>. A ringing tail is cut where it
    /// has fallen 50 dB below the peak (unless <paramref name="keepLength"/>, for clips that are played back to back),
    /// and both ends get a short fade, so that it never clicks when it starts or stops.
    /// </summary>
    public AudioClipData ToClip(string name, double peakDb, double fadeIn = 0.002, double fadeOut = 0.03, bool keepLength = false)
    {
        double peak = Peak();
        int length = data.Length;
        int outCount = Math.Max(1, (int)(fadeOut * SampleRate));
        if (!keepLength && peak > 0)
        {
            double floor = peak * Math.Pow(10, -50 / 20.0);
            int last = length - 1;
            while (last > 0 && Math.Abs(data[last]) < floor)
            {
                last--;
            }

            length = Math.Min(length, last + outCount);
        }

        double energy = 0;
        for (int i = 0; i < length; i++)
        {
            energy += data[i] * data[i];
        }

        double rms = Math.Sqrt(energy / length);
        double scale = Math.Min(Scale(peakDb), rms > 0 ? Math.Pow(10, SoundLevels.EffectRmsLimitDb / 20) / rms : 0);
        float[] samples = new float[length];
        int inCount = Math.Max(1, (int)(fadeIn * SampleRate));
        for (int i = 0; i < length; i++)
        {
            double gain = scale;
            if (i < inCount)
            {
                gain *= Smooth((double)i / inCount);
            }

            int fromEnd = length - 1 - i;
            if (fromEnd < outCount)
            {
                gain *= Smooth((double)fromEnd / outCount);
            }

            samples[i] = (float)(data[i] * gain);
        }

        return new AudioClipData(name, SampleRate, samples);
    }

    /// <summary>The finished loop, scaled to <paramref name="peakDb"/>, with no fades: its end runs straight into its start.</summary>
    public AudioClipData ToLoop(string name, double peakDb)
    {
        double scale = Scale(peakDb);
        float[] samples = new float[data.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(data[i] * scale);
        }

        // A loop is the music, minutes long: kept as the 16-bit samples the device plays.
        return AudioClipData.Compact(name, SampleRate, samples);
    }

    private double Scale(double peakDb)
    {
        double peak = Peak();
        return peak > 0 ? Math.Pow(10, peakDb / 20) / peak : 0;
    }

    private static double Level(Envelope envelope, double t)
    {
        double gain = double.IsPositiveInfinity(envelope.Decay) ? 1.0 : Math.Exp(-t / envelope.Decay);
        if (t < envelope.Attack)
        {
            double s = Math.Sin(0.5 * Math.PI * t / envelope.Attack);
            gain *= s * s;
        }

        if (t >= envelope.Hold)
        {
            double c = Math.Cos(0.5 * Math.PI * Math.Min(1.0, (t - envelope.Hold) / Math.Max(1e-6, envelope.Release)));
            gain *= c * c;
        }

        return gain;
    }

    private static double Smooth(double t) => t * t * (3 - 2 * t);
}
