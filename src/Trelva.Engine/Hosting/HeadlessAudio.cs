using Trelva.Engine.Backend;

namespace Trelva.Engine.Hosting;

/// <summary>Audio without a device: voices "play" for their clip's length on the backend clock, and are recorded.</summary>
public sealed class HeadlessAudio : IAudioBackend
{
    private readonly Func<double> clock;
    private readonly Dictionary<int, Voice> voices = new();
    private int next = 1;

    public HeadlessAudio(Func<double> clock) => this.clock = clock;

    public bool HasDevice => false;

    /// <summary>Names of the clips started so far, in order.</summary>
    public List<string> Played { get; } = new();

    public int Play(AudioClipData clip, float volume, float pitch, bool loop)
    {
        int id = next++;
        double length = clip.LengthSeconds / Math.Max(0.01f, pitch);
        voices[id] = new Voice(clip.Name, clock() + length, loop, volume);
        Played.Add(clip.Name);
        return id;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public bool IsPlaying(int voice) =>
        voices.TryGetValue(voice, out Voice? v) && (v.Loop || clock() < v.End);

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out Voice? v))
        {
            v.Volume = volume;
        }
    }

    /// <summary>The volume a voice plays at now (for tests of mute and volume).</summary>
    public float VolumeOf(int voice) => voices.TryGetValue(voice, out Voice? v) ? v.Volume : 0;

    private sealed class Voice
    {
        public Voice(string name, double end, bool loop, float volume)
        {
            Name = name;
            End = end;
            Loop = loop;
            Volume = volume;
        }

        public string Name { get; }
        public double End { get; }
        public bool Loop { get; }
        public float Volume { get; set; }
    }
}
