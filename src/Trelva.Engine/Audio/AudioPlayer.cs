using Trelva.Engine.Backend;

namespace Trelva.Engine.Audio;

/// <summary>Plays one clip at a time on its node (music, a sound effect source). Silent but working without a sound device.</summary>
public sealed class AudioPlayer : Behaviour
{
    private int voice;
    private float volume = 1;
    private bool mute;

    public AudioClipData? Clip { get; set; }

    /// <summary>0..1; applies to the voice playing now.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Playback speed (and pitch); takes effect from the next <see cref="Play"/>.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>A muted player keeps playing silently, so unmuting picks up where the clip is.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolume();
        }
    }

    public bool PlayOnAwake { get; set; }

    public bool IsPlaying => voice != 0 && Node?.Host is { } host && host.Audio.IsPlaying(voice);

    /// <summary>Starts the clip from its beginning (stopping what this player was playing).</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || Node?.Host is not { } host)
        {
            return;
        }

        voice = host.Audio.Play(Clip, mute ? 0 : volume, Pitch, Loop);
    }

    /// <summary>Plays a clip once over whatever is playing, at a volume scale.</summary>
    public void PlayOneShot(AudioClipData clip, float volumeScale = 1)
    {
        if (!mute && Node?.Host is { } host)
        {
            host.Audio.Play(clip, Math.Clamp(volume * volumeScale, 0f, 1f), Pitch, false);
        }
    }

    public void Stop()
    {
        if (voice != 0)
        {
            Node?.Host?.Audio.Stop(voice);
            voice = 0;
        }
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDestroy() => Stop();

    private void ApplyVolume()
    {
        if (voice != 0)
        {
            Node?.Host?.Audio.SetVolume(voice, mute ? 0 : volume);
        }
    }
}
