/*
 * Routes the game's sound calls to audio players that were set beforehand or that Build creates on
 * child nodes. An empty field is silent rather than an error, because the calls go through null
 * checks. Some calls lead on to others through Invoke, as when a full bonus is followed by its
 * burst and then the coins. Music is tracked in currentMusic, which SetCurrentMusicMain switches
 * and starts. Build belongs before any muting, since a mute reaches only the players that exist at
 * that moment.
 */
using Trelva.Engine;
using Trelva.Engine.Audio;
using Trelva.Engine.Backend;
using Trelva.Game.Economy;
using Trelva.Game.Session.Tiles;

namespace Trelva.Game.Shell.Sound;

/// <summary>
/// One player per named sound and music of the game scene. The settings screen mutes music and effects through
/// the players' own mute flags, so nothing else holds the muting state.
/// </summary>
public partial class ControlSound : Behaviour
{
    public AudioPlayer? MusicMain;
    public AudioPlayer? MusicGame;
    public AudioPlayer? MusicWin;
    public AudioPlayer? SoundStart;
    public AudioPlayer? SoundWin;
    public AudioPlayer? SoundIn;
    public AudioPlayer? SoundOut;
    public AudioPlayer? SoundRemove;
    public AudioPlayer? SoundVibration;
    public AudioPlayer? SoundFound;
    public AudioPlayer? SoundShake;
    public AudioPlayer? ShuffleLetters;
    public AudioPlayer? HintThunder;
    public AudioPlayer? Hint;
    public AudioPlayer? HintJiggle;
    public AudioPlayer? AutoShuffle;
    public AudioPlayer? WinProgressBar;
    public AudioPlayer? LevelIncrement;
    public AudioPlayer? Confetti;
    public TileDrop? TileDrop;
    public AudioPlayer? Click;
    public AudioPlayer? BonusProgress;
    public AudioPlayer? BonusFull;
    public AudioPlayer? BonusBurst;
    public CollectCoin? CollectCoin;
    public AudioPlayer[] LetterSelects = Array.Empty<AudioPlayer>();
    public AudioPlayer[] LetterDeselects = Array.Empty<AudioPlayer>();
    /// <summary>
    /// The music last chosen by SetCurrentMusicMain; it is kept so that a change of track can stop
    /// the old player first. Null until a track is chosen.
    /// </summary>
    public AudioPlayer? currentMusic;

    public void PlaySoundStart() => Play(SoundStart);

    public void PlaySoundWin() => Play(SoundWin);

    public void PlaySoundIn() => Play(SoundIn);

    public void PlaySoundOut() => Play(SoundOut);

    public void PlaySoundRemove() => Play(SoundRemove);

    public void PlaySoundVibration() => Play(SoundVibration);

    /// <summary>
    /// Two sounds in sequence: the found sound at once, then the bonus progress after a delay of
    /// 0.2.
    /// </summary>
    public void PlaySoundFound()
    {
        Play(SoundFound);
        Invoke(PlayBonusProgress, 0.2f);
    }

    public void PlaySoundShake() => Play(SoundShake);

    public void PlayShuffleLetters() => Play(ShuffleLetters);

    public void PlayHintThunder() => Play(HintThunder);

    public void PlayHint() => Play(Hint);

    public void PlayHintJiggle() => Play(HintJiggle);

    public void PlayAutoShuffle() => Play(AutoShuffle);

    public void PlayWinProgressBar() => Play(WinProgressBar);

    public void PlayLevelIncrement() => Play(LevelIncrement);

    public void PlayConfetti() => Play(Confetti);

    public void PlayTileDrop() => TileDrop?.Play();

    public void PlayClick() => Play(Click);

    public void PlayBonusProgress() => Play(BonusProgress);

    /// <summary>
    /// Starts a chain of delayed calls: the burst follows after 1, and the coins 0.66 after that,
    /// so the coin sound comes 1.66 after this call.
    /// </summary>
    public void PlayBonusFull()
    {
        Play(BonusFull);
        Invoke(PlayBonusBurst, 1f);
    }

    public void PlayBonusBurst()
    {
        Play(BonusBurst);
        PlayCollectCoin();
    }

    public void PlayCollectCoin() => Invoke(PlayCollectCoinNow, 0.66f);

    public void PlayCollectCoinNow() => CollectCoin?.Play();

    /// <summary>The note for a selection grown to <paramref name="count"/> letters; long selections stay on the top note.</summary>
    public void PlayLetterSelects(int count) => Play(LetterPlayer(LetterSelects, count));

    public void PlayLetterDeselects(int count) => Play(LetterPlayer(LetterDeselects, count));

    /// <summary>The index of the player for a selection of <paramref name="count"/> letters among <paramref name="players"/>; -1 when there is none.</summary>
    public static int LetterIndex(int count, int players) => players <= 0 || count < 1 ? -1 : Math.Min(count, players) - 1;

    /// <summary>
    /// Can be called repeatedly: a track that is already current and playing is neither stopped nor
    /// restarted.
    /// </summary>
    public void SetCurrentMusicMain()
    {
        if (currentMusic != MusicMain)
        {
            currentMusic?.Stop();
            currentMusic = MusicMain;
        }

        // Checked apart from the switch above, so the current track also starts again if it has
        // stopped. The pattern fails on null, which covers an empty MusicMain.
        if (currentMusic is { IsPlaying: false })
        {
            currentMusic.Play();
        }
    }

    // The main music plays on through levels and wins.
    public void SetCurrentMusicGame()
    {
    }

    /// <summary>
    /// Leaves currentMusic as it is, so a win does not interrupt the track that is playing.
    /// </summary>
    public void SetCurrentMusicWin()
    {
    }

    public void MusicMute() => SetMusicMute(true);

    public void MusicOpen() => SetMusicMute(false);

    public void SoundMute() => SetSoundMute(true);

    public void SoundOpen() => SetSoundMute(false);

    /// <summary>Every effect player: the named ones, the tile-drop and coin players and every letter player.</summary>
    public IEnumerable<AudioPlayer> EffectPlayers()
    {
        // A new effect field must be added to this list too, or SoundMute and SoundOpen will pass
        // it by. The array is built when the enumeration starts, so it sees the fields as they are
        // then.
        AudioPlayer?[] named =
        [
            SoundStart, SoundWin, SoundIn, SoundOut, SoundRemove, SoundVibration, SoundFound, SoundShake, ShuffleLetters,
            HintThunder, Hint, HintJiggle, AutoShuffle, WinProgressBar, LevelIncrement, Confetti, TileDrop?.source, Click,
            BonusProgress, BonusFull, BonusBurst, CollectCoin?.source,
        ];
        foreach (AudioPlayer? player in named.Concat(LetterSelects).Concat(LetterDeselects))
        {
            if (player is not null)
            {
                yield return player;
            }
        }
    }

    /// <summary>
    /// Fills every player left empty with its clip from the bank, on a child view of this one. The scene builder
    /// calls it once; players set on the scene keep their own clips.
    /// </summary>
    public void Build(SoundBank bank, int letterPlayers = SoundBank.LetterPlayers)
    {
        // The ??= creates a node only for an empty field, so a second call does not add duplicates
        // of these players. This is the one player here that loops, and it is set below full
        // volume.
        MusicMain ??= Player("MusicMain", bank.MusicMain, loop: true, volume: 0.8f);
        SoundStart ??= Player("SoundStart", bank.SoundStart);
        SoundWin ??= Player("SoundWin", bank.SoundWin);
        SoundIn ??= Player("SoundIn", bank.SoundIn);
        SoundOut ??= Player("SoundOut", bank.SoundOut);
        SoundRemove ??= Player("SoundRemove", bank.SoundRemove);
        SoundVibration ??= Player("SoundVibration", bank.SoundVibration);
        SoundFound ??= Player("SoundFound", bank.SoundFound);
        SoundShake ??= Player("SoundShake", bank.SoundShake);
        ShuffleLetters ??= Player("ShuffleLetters", bank.ShuffleLetters);
        HintThunder ??= Player("HintThunder", bank.HintThunder);
        Hint ??= Player("Hint", bank.Hint);
        HintJiggle ??= Player("HintJiggle", bank.HintJiggle);
        AutoShuffle ??= Player("AutoShuffle", bank.AutoShuffle);
        WinProgressBar ??= Player("WinProgressBar", bank.WinProgressBar);
        LevelIncrement ??= Player("LevelIncrement", bank.LevelIncrement);
        Confetti ??= Player("Confetti", bank.Confetti);
        Click ??= Player("Click", bank.Click);
        BonusProgress ??= Player("BonusProgress", bank.BonusProgress);
        BonusFull ??= Player("BonusFull", bank.BonusFull);
        BonusBurst ??= Player("BonusBurst", bank.BonusBurst);
        if (TileDrop is null)
        {
            // The player gets no clip of its own; the component on the same node receives the
            // player together with the whole set of clips. The coins below are built the same way.
            AudioPlayer source = Player("TileDrop", null);
            TileDrop = source.Node.AddComponent(new TileDrop { source = source, clips = bank.TileDrop.ToList() });
        }

        if (CollectCoin is null)
        {
            AudioPlayer source = Player("CollectCoin", null);
            CollectCoin = source.Node.AddComponent(new CollectCoin { source = source, CollectCoins = bank.CollectCoins.ToArray() });
        }

        if (LetterSelects.Length == 0)
        {
            // When more players are asked for than the bank has clips, the rest share the last
            // clip: with 8 clips, players 8 and 9 both take clip 7. The bank needs at least one
            // clip, or the index becomes -1. ToArray creates the nodes once, here; a lazy sequence
            // would create new ones at each enumeration.
            LetterSelects = Enumerable.Range(0, letterPlayers).Select(i => Player("LetterSelect" + i, bank.LetterSelects[Math.Min(i, bank.LetterSelects.Count - 1)])).ToArray();
        }

        if (LetterDeselects.Length == 0)
        {
            LetterDeselects = Enumerable.Range(0, letterPlayers).Select(i => Player("LetterDeselect" + i, bank.LetterDeselects[Math.Min(i, bank.LetterDeselects.Count - 1)])).ToArray();
        }
    }

    /// <summary>
    /// Turns a letter count, which starts at 1, into a player. With 8 players, count 3 gives index
    /// 2 and count 12 gives index 7; count 0 or an empty array gives null, which Play ignores.
    /// </summary>
    private static AudioPlayer? LetterPlayer(AudioPlayer[] players, int count)
    {
        int i = LetterIndex(count, players.Length);
        return i < 0 ? null : players[i];
    }

    private static void Play(AudioPlayer? player) => player?.Play();

    private void SetMusicMute(bool mute)
    {
        foreach (AudioPlayer? player in new[] { MusicMain, MusicWin })
        {
            // Build does not fill MusicWin, so an empty entry is normal here.
            if (player is not null)
            {
                player.Mute = mute;
            }
        }
    }

    /// <summary>
    /// Writes the flag to the players present now; one created afterwards starts without it.
    /// </summary>
    private void SetSoundMute(bool mute)
    {
        foreach (AudioPlayer player in EffectPlayers())
        {
            player.Mute = mute;
        }
    }

    /// <summary>
    /// Creates a child node of this behaviour's node for each player, so every sound has its own
    /// clip, volume and mute flag.
    /// </summary>
    private AudioPlayer Player(string name, AudioClipData? clip, bool loop = false, float volume = 1)
    {
        var node = new Node(name, Node);
        return node.AddComponent(new AudioPlayer { Clip = clip, Loop = loop, Volume = volume });
    }
}
