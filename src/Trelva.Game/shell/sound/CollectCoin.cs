/*
 * Chains the clips through one player: Play starts the first, and Update, polling while isStart is
 * set, starts the next once the player falls silent.
 */
using Trelva.Engine;
using Trelva.Engine.Audio;
using Trelva.Engine.Backend;

namespace Trelva.Game.Shell.Sound;

/// <summary>The coin sound: five short clips played back to back, one for each flying coin.</summary>
public partial class CollectCoin : Behaviour
{
    public AudioClipData[] CollectCoins = Array.Empty<AudioClipData>();
    public AudioPlayer? source;
    public int count;
    public bool isStart;

    protected override void Awake() => source ??= GetComponent<AudioPlayer>();

    public void Play()
    {
        if (source is null || CollectCoins.Length == 0)
        {
            return;
        }

        // A call in mid-run cuts the current clip short and starts again from the first.
        if (source.IsPlaying)
        {
            source.Stop();
        }

        count = 0;
        PlayClip(0);
        isStart = true;
    }

    protected override void Update()
    {
        if (!isStart || source is null || source.IsPlaying)
        {
            return;
        }

        // Index 4 is the last one played, even from a longer array; with three clips the run ends
        // after index 2.
        if (count + 1 <= 4 && count + 1 < CollectCoins.Length)
        {
            count++;
            PlayClip(count);
        }
        else
        {
            isStart = false;
        }
    }

    private void PlayClip(int index)
    {
        source!.Clip = CollectCoins[index];
        source.Play();
    }
}
