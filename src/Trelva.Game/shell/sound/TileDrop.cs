/*
 * Play starts the first clip, and Update starts the next one whenever it finds the player idle, so
 * clips follow each other without overlapping. The played counter links the two: it is the index
 * of the next clip, and ClipCount means nothing is left to start.
 */
using Trelva.Engine;
using Trelva.Engine.Audio;
using Trelva.Engine.Backend;

namespace Trelva.Game.Shell.Sound;

/// <summary>The landing sound of a new level: six short clips played back to back.</summary>
public partial class TileDrop : Behaviour
{
    public const int ClipCount = 6;

    public AudioPlayer? source;
    public List<AudioClipData> clips = new();
    private int played = ClipCount;

    protected override void Awake() => source ??= Node.GetComponent<AudioPlayer>();

    public bool IsRunning => played < ClipCount;

    public void Play()
    {
        if (source is null || clips.Count == 0)
        {
            return;
        }

        if (source.IsPlaying)
        {
            source.Stop();
        }

        played = 0;
        PlayClip();
    }

    protected override void Update()
    {
        if (source is null || played >= ClipCount || source.IsPlaying)
        {
            return;
        }

        // A shorter list ends the run early: with four clips, played reaches 4 and then jumps to
        // 6.
        if (played < ClipCount && played < clips.Count)
        {
            PlayClip();
        }
        else
        {
            played = ClipCount;
        }
    }

    private void PlayClip()
    {
        source!.Clip = clips[played];
        source.Play();
        played++;
    }
}
