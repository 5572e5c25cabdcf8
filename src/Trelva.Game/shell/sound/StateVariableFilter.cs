namespace Trelva.Game.Shell.Sound;

/// <summary>
/// A two-pole state-variable filter (trapezoidal form) whose cutoff may change every sample without blowing up:
/// what sweeps noise into whooshes and softens bright tones.
/// </summary>
internal sealed class StateVariableFilter
{
    private readonly int sampleRate;
    private readonly double damping;
    private double low, band;

    public StateVariableFilter(int sampleRate, double resonance = 0.7)
    {
        this.sampleRate = sampleRate;
        damping = 1.0 / Math.Max(0.5, resonance);
    }

    public double LowPass { get; private set; }
    public double BandPass { get; private set; }

    /// <summary>Filters one sample at the given cutoff; read <see cref="LowPass"/> or <see cref="BandPass"/> after.</summary>
    public void Process(double input, double cutoffHz)
    {
        double g = Math.Tan(Math.PI * Math.Clamp(cutoffHz, 10.0, sampleRate * 0.45) / sampleRate);
        double h = 1.0 / (1.0 + g * (g + damping));
        double high = (input - (damping + g) * band - low) * h;
        double v1 = g * high;
        double bandOut = v1 + band;
        band = bandOut + v1;
        double v2 = g * bandOut;
        double lowOut = v2 + low;
        low = lowOut + v2;
        LowPass = lowOut;
        BandPass = bandOut;
    }
}
