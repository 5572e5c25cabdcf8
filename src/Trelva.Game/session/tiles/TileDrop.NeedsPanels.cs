using Trelva.Engine;
using Trelva.Engine.Audio;
using Trelva.Engine.Backend;

namespace Trelva.Game.Session.Tiles;

/// <summary>The landing sound of a new level, as far as the sound player needs it.</summary>
public partial class TileDrop : Behaviour
{
    public AudioPlayer? source;
    public List<AudioClipData> clips = new();

    public void Play()
    {
        if (source is not null && clips.Count > 0)
        {
            source.Clip = clips[0];
            source.Play();
        }
    }
}
