using System.Runtime.InteropServices;
using Raylib_cs;
using Trelva.Engine.Backend;

namespace Trelva.Engine.Raylib.Audio;

/// <summary>
/// Sound through Raylib's audio device. Short clips play as aliases of one loaded sound each, so voices
/// overlap; looping clips play as music streams, which loop without a gap. Without a device (muted, or
/// none could be opened, as on a build server) every call still works and voices are timed by their
/// clip's length, so <see cref="IsPlaying"/> stays truthful.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly Func<double> clock;
    /// <summary>
    /// Keyed by object identity, so looking up a clip does not depend on how the clip type defines
    /// equality.
    /// </summary>
    private readonly Dictionary<AudioClipData, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> voices = [];
    /// <summary>
    /// Handles gathered while Update walks the voices, so removal waits until the walk is over;
    /// reused to spare an allocation per frame.
    /// </summary>
    private readonly List<int> finished = [];
    /// <summary>
    /// Counts up instead of reusing freed numbers, so a stale handle finds nothing rather than
    /// somebody else's voice.
    /// </summary>
    private int nextVoice = 1;
    private bool deviceOpen;

    /// <param name="openDevice">False to stay silent (the player muted the game).</param>
    /// <param name="clock">Seconds, for timing voices when there is no device.</param>
    public RaylibAudio(bool openDevice, Func<double> clock)
    {
        this.clock = clock;
        if (openDevice)
        {
            Raylib_cs.Raylib.InitAudioDevice();
            deviceOpen = Raylib_cs.Raylib.IsAudioDeviceReady();
            if (!deviceOpen)
            {
                Console.Error.WriteLine("Trelva: no sound device could be opened; the game plays silently.");
            }
        }
    }

    public bool HasDevice => deviceOpen;

    /// <summary>Voices started and not yet over.</summary>
    public int VoiceCount => voices.Count;

    public int Play(AudioClipData clip, float volume, float pitch, bool loop)
    {
        int handle = nextVoice++;
        pitch = pitch > 0 ? pitch : 1;
        Voice voice = new(clip, clock(), pitch, loop);
        if (deviceOpen && clip.SampleCount > 0 && clip.SampleRate > 0)
        {
            if (loop)
            {
                voice.Music = LoadLoop(clip, out voice.MusicData);
                Raylib_cs.Raylib.SetMusicVolume(voice.Music, volume);
                Raylib_cs.Raylib.SetMusicPitch(voice.Music, pitch);
                Raylib_cs.Raylib.PlayMusicStream(voice.Music);
            }
            else
            {
                voice.Alias = Raylib_cs.Raylib.LoadSoundAlias(SoundOf(clip));
                Raylib_cs.Raylib.SetSoundVolume(voice.Alias, volume);
                Raylib_cs.Raylib.SetSoundPitch(voice.Alias, pitch);
                Raylib_cs.Raylib.PlaySound(voice.Alias);
            }
        }

        voices[handle] = voice;
        return handle;
    }

    public void Stop(int voice)
    {
        // Removing the entry before releasing it makes a second Stop, or one with an unknown
        // handle, do nothing.
        if (voices.Remove(voice, out Voice? v))
        {
            Release(v);
        }
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out Voice? v) && StillPlaying(v);

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out Voice? v))
        {
            return;
        }

        if (v.MusicData != null)
        {
            Raylib_cs.Raylib.SetMusicVolume(v.Music, volume);
        }
        else if (v.Alias.FrameCount > 0)
        {
            Raylib_cs.Raylib.SetSoundVolume(v.Alias, volume);
        }
    }

    /// <summary>Once per frame: feeds the looping streams and frees voices that have ended.</summary>
    public void Update()
    {
        finished.Clear();
        foreach ((int handle, Voice v) in voices)
        {
            if (v.MusicData != null)
            {
                // A stream holds only a small buffer, so it runs dry unless it is refilled here
                // every frame.
                Raylib_cs.Raylib.UpdateMusicStream(v.Music);
            }

            if (!StillPlaying(v))
            {
                finished.Add(handle);
            }
        }

        foreach (int handle in finished)
        {
            Stop(handle);
        }
    }

    public void Dispose()
    {
        // Aliases go before the sounds whose samples they share, and the device closes last, after
        // everything that plays through it.
        foreach (Voice v in voices.Values)
        {
            Release(v);
        }

        voices.Clear();
        foreach (Sound sound in sounds.Values)
        {
            Raylib_cs.Raylib.UnloadSound(sound);
        }

        sounds.Clear();
        if (deviceOpen)
        {
            Raylib_cs.Raylib.CloseAudioDevice();
            deviceOpen = false;
        }
    }

    private bool StillPlaying(Voice v)
    {
        if (v.MusicData != null)
        {
            return Raylib_cs.Raylib.IsMusicStreamPlaying(v.Music);
        }

        if (v.Alias.FrameCount > 0)
        {
            return Raylib_cs.Raylib.IsSoundPlaying(v.Alias);
        }

        // Without Raylib to ask, a 3 second clip at pitch 1.5 counts as playing for 2 seconds. A
        // loop of nonzero length goes on until it is stopped.
        return v.Loop ? v.Clip.LengthSeconds > 0 : clock() - v.Started < v.Clip.LengthSeconds / v.Pitch;
    }

    private Sound SoundOf(AudioClipData clip)
    {
        if (!sounds.TryGetValue(clip, out Sound sound))
        {
            // A 16-bit clip goes to the device as it is: its floats are never made.
            fixed (float* floats = clip.IsPcm16 ? null : clip.Samples)
            fixed (short* pcm = clip.Pcm16)
            {
                Wave wave = new()
                {
                    SampleCount = (uint)clip.SampleCount,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = clip.IsPcm16 ? 16u : 32u,
                    Channels = 1,
                    Data = clip.IsPcm16 ? pcm : floats,
                };
                sound = Raylib_cs.Raylib.LoadSoundFromWave(wave);
            }

            sounds[clip] = sound;
        }

        return sound;
    }

    private static Music LoadLoop(AudioClipData clip, out byte* data)
    {
        // The stream reads from this memory for as long as it plays, so it lives outside the managed heap.
        byte[] wav = WavEncoder.Encode(clip);
        // The caller owns this block and must free it only after unloading the stream; Release
        // does both.
        data = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(data, wav.Length));
        fixed (byte* type = ".wav\0"u8)
        {
            Music music = Raylib_cs.Raylib.LoadMusicStreamFromMemory((sbyte*)type, data, wav.Length);
            music.Looping = true;
            return music;
        }
    }

    private static void Release(Voice v)
    {
        if (v.MusicData != null)
        {
            // The stream reads from MusicData, so it is stopped and unloaded before the memory is
            // freed. Clearing the pointer keeps a repeated call from freeing it twice.
            Raylib_cs.Raylib.StopMusicStream(v.Music);
            Raylib_cs.Raylib.UnloadMusicStream(v.Music);
            NativeMemory.Free(v.MusicData);
            v.MusicData = null;
        }
        else if (v.Alias.FrameCount > 0)
        {
            Raylib_cs.Raylib.StopSound(v.Alias);
            Raylib_cs.Raylib.UnloadSoundAlias(v.Alias);
            v.Alias = default;
        }
    }

    /// <summary>
    /// A class, so that what Release clears is cleared in the stored voice too. At most one of
    /// Alias and Music is filled.
    /// </summary>
    private sealed class Voice(AudioClipData clip, double started, float pitch, bool loop)
    {
        public readonly AudioClipData Clip = clip;
        public readonly double Started = started;
        public readonly float Pitch = pitch;
        public readonly bool Loop = loop;
        public Sound Alias;
        public Music Music;
        public byte* MusicData;
    }
}
