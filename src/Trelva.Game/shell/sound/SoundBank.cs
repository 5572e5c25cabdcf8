using Trelva.Engine.Backend;

namespace Trelva.Game.Shell.Sound;

/// <summary>
/// Every sound of the game, synthesised by our own code on first use and kept. One property per named player;
/// the tile-drop and coin sequences and the letter notes are lists of clips played one after another or by count.
/// The music takes far longer to make than all effects together: start <see cref="PrepareMusicAsync"/> early.
/// </summary>
public sealed class SoundBank
{
    public const int LetterPlayers = LetterSounds.Count;
    public const int TileDropClips = 6;
    public const int CollectCoinClips = 5;

    private readonly Lazy<AudioClipData> soundStart = new(PanelSounds.Start);
    private readonly Lazy<AudioClipData> soundWin = new(RewardSounds.Win);
    private readonly Lazy<AudioClipData> soundIn = new(PanelSounds.In);
    private readonly Lazy<AudioClipData> soundOut = new(PanelSounds.Out);
    private readonly Lazy<AudioClipData> soundRemove = new(BoardSounds.Remove);
    private readonly Lazy<AudioClipData> soundVibration = new(BoardSounds.Vibration);
    private readonly Lazy<AudioClipData> soundFound = new(RewardSounds.Found);
    private readonly Lazy<AudioClipData> soundShake = new(BoardSounds.Shake);
    private readonly Lazy<AudioClipData> shuffleLetters = new(BoardSounds.ShuffleLetters);
    private readonly Lazy<AudioClipData> hintThunder = new(BoardSounds.HintThunder);
    private readonly Lazy<AudioClipData> hint = new(BoardSounds.Hint);
    private readonly Lazy<AudioClipData> hintJiggle = new(BoardSounds.HintJiggle);
    private readonly Lazy<AudioClipData> autoShuffle = new(BoardSounds.AutoShuffle);
    private readonly Lazy<AudioClipData> winProgressBar = new(PanelSounds.WinProgressBar);
    private readonly Lazy<AudioClipData> levelIncrement = new(PanelSounds.LevelIncrement);
    private readonly Lazy<AudioClipData> confetti = new(RewardSounds.Confetti);
    private readonly Lazy<AudioClipData> click = new(PanelSounds.Click);
    private readonly Lazy<AudioClipData> bonusProgress = new(RewardSounds.BonusProgress);
    private readonly Lazy<AudioClipData> bonusFull = new(RewardSounds.BonusFull);
    private readonly Lazy<AudioClipData> bonusBurst = new(RewardSounds.BonusBurst);
    private readonly Lazy<IReadOnlyList<AudioClipData>> tileDrops = new(() => Make(TileDropClips, BoardSounds.TileDrop));
    private readonly Lazy<IReadOnlyList<AudioClipData>> collectCoins = new(() => Make(CollectCoinClips, RewardSounds.Coin));
    private readonly Lazy<IReadOnlyList<AudioClipData>> letterSelects = new(() => Make(LetterPlayers, LetterSounds.Select));
    private readonly Lazy<IReadOnlyList<AudioClipData>> letterDeselects = new(() => Make(LetterPlayers, LetterSounds.Deselect));
    private readonly Lazy<AudioClipData> musicMain = new(MusicComposer.Compose, LazyThreadSafetyMode.ExecutionAndPublication);

    public AudioClipData SoundStart => soundStart.Value;
    public AudioClipData SoundWin => soundWin.Value;
    public AudioClipData SoundIn => soundIn.Value;
    public AudioClipData SoundOut => soundOut.Value;
    public AudioClipData SoundRemove => soundRemove.Value;
    public AudioClipData SoundVibration => soundVibration.Value;
    public AudioClipData SoundFound => soundFound.Value;
    public AudioClipData SoundShake => soundShake.Value;
    public AudioClipData ShuffleLetters => shuffleLetters.Value;
    public AudioClipData HintThunder => hintThunder.Value;
    public AudioClipData Hint => hint.Value;
    public AudioClipData HintJiggle => hintJiggle.Value;
    public AudioClipData AutoShuffle => autoShuffle.Value;
    public AudioClipData WinProgressBar => winProgressBar.Value;
    public AudioClipData LevelIncrement => levelIncrement.Value;
    public AudioClipData Confetti => confetti.Value;
    public AudioClipData Click => click.Value;
    public AudioClipData BonusProgress => bonusProgress.Value;
    public AudioClipData BonusFull => bonusFull.Value;
    public AudioClipData BonusBurst => bonusBurst.Value;

    /// <summary>The six clips of the tile-drop sound, played back to back as a level's tiles fall in.</summary>
    public IReadOnlyList<AudioClipData> TileDrop => tileDrops.Value;

    /// <summary>The five clips of the coin sound, played back to back, one per flying coin.</summary>
    public IReadOnlyList<AudioClipData> CollectCoins => collectCoins.Value;

    /// <summary>Letter notes for a selection of 1, 2, ... letters (index = count - 1), rising.</summary>
    public IReadOnlyList<AudioClipData> LetterSelects => letterSelects.Value;

    /// <summary>Softer, damped letter notes for a selection that shrank to 1, 2, ... letters.</summary>
    public IReadOnlyList<AudioClipData> LetterDeselects => letterDeselects.Value;

    /// <summary>The main music loop; made on first use (a fraction of a second to a second), or ahead by <see cref="PrepareMusicAsync"/>.</summary>
    public AudioClipData MusicMain => musicMain.Value;

    /// <summary>Makes the music on a worker thread; <see cref="MusicMain"/> then returns at once.</summary>
    public Task<AudioClipData> PrepareMusicAsync() => Task.Run(() => musicMain.Value);

    /// <summary>Every effect clip (everything but the music), e.g. to warm them all up at once.</summary>
    public IEnumerable<AudioClipData> Effects()
    {
        AudioClipData[] single =
        [
            SoundStart, SoundWin, SoundIn, SoundOut, SoundRemove, SoundVibration, SoundFound, SoundShake, ShuffleLetters,
            HintThunder, Hint, HintJiggle, AutoShuffle, WinProgressBar, LevelIncrement, Confetti, Click,
            BonusProgress, BonusFull, BonusBurst,
        ];
        return single.Concat(TileDrop).Concat(CollectCoins).Concat(LetterSelects).Concat(LetterDeselects);
    }

    private static IReadOnlyList<AudioClipData> Make(int count, Func<int, AudioClipData> clip) =>
        Enumerable.Range(0, count).Select(clip).ToArray();
}
