/*
 * Checks which clips ControlSound plays, when it plays them and which players its mute switches
 * reach. Each staged test builds the component on a fresh headless host from one shared SoundBank,
 * calls a play method and compares the host's log of played clip names with the bank's names.
 * Delayed sounds are checked by advancing game time to just before and just after the moment they
 * are due.
 */
using Trelva.Engine;
using Trelva.Engine.Audio;
using Trelva.Engine.Hosting;
using Trelva.Game.Shell.Sound;

namespace Trelva.Game.Tests.Sound;

public sealed class ControlSoundTests : IClassFixture<SoundBankFixture>
{
    private readonly SoundBank bank;

    public ControlSoundTests(SoundBankFixture fixture) => bank = fixture.Bank;

    /// <summary>
    /// Builds a ControlSound ready for use. MusicGame is supplied by hand before Build, and one
    /// frame runs before the test gets the pair. The caller owns the host and disposes it.
    /// </summary>
    private (HeadlessHost Host, ControlSound Sound) Stage()
    {
        var host = new HeadlessHost();
        var scene = host.LoadEmptyScene();
        var node = scene.CreateRoot("ControlSound");
        ControlSound sound = node.AddComponent<ControlSound>();
        sound.MusicGame = new Node("MusicGame", node).AddComponent(new AudioPlayer { Clip = bank.SoundStart });
        sound.Build(bank);
        host.Step();
        return (host, sound);
    }

    private static List<string> Played(HeadlessHost host) => host.Headless.Audio.Played;

    /// <summary>
    /// The index is the smaller of count and players, less one: 9 letters on 8 players give 7. No
    /// letters or no players give -1, meaning there is nothing to play.
    /// </summary>
    [Theory]
    [InlineData(1, 8, 0)]
    [InlineData(5, 8, 4)]
    [InlineData(8, 8, 7)]
    [InlineData(9, 8, 7)]
    [InlineData(30, 8, 7)]
    [InlineData(3, 1, 0)]
    [InlineData(0, 8, -1)]
    [InlineData(2, 0, -1)]
    public void ALongerSelectionClimbsThePlayersAndStaysOnTheLast(int count, int players, int index)
    {
        Assert.Equal(index, ControlSound.LetterIndex(count, players));
    }

    [Fact]
    public void EachSelectionLengthPlaysItsOwnNote()
    {
        (HeadlessHost host, ControlSound sound) = Stage();
        using (host)
        {
            for (int count = 1; count <= 10; count++)
            {
                sound.PlayLetterSelects(count);
            }

            sound.PlayLetterDeselects(2);
            // Lengths 9 and 10 are capped at 8, so the eighth clip is expected three times in a
            // row. The deselect for length 2 comes from index 1.
            var expected = Enumerable.Range(1, 10).Select(c => bank.LetterSelects[Math.Min(c, 8) - 1].Name).Append(bank.LetterDeselects[1].Name);
            Assert.Equal(expected, Played(host));
        }
    }

    [Fact]
    public void MutingEffectsSilencesTheTileDropTheCoinsAndTheLettersButNotTheMusic()
    {
        (HeadlessHost host, ControlSound sound) = Stage();
        using (host)
        {
            sound.SoundMute();
            // The node name is passed as the message, so a failure says which player was left
            // unmuted.
            Assert.All(sound.EffectPlayers(), p => Assert.True(p.Mute, p.Node.Name));
            Assert.True(sound.TileDrop!.source!.Mute);
            Assert.True(sound.CollectCoin!.source!.Mute);
            Assert.All(sound.LetterSelects.Concat(sound.LetterDeselects), p => Assert.True(p.Mute));
            Assert.False(sound.MusicMain!.Mute);

            sound.SoundOpen();
            Assert.All(sound.EffectPlayers(), p => Assert.False(p.Mute, p.Node.Name));
        }
    }

    [Fact]
    public void MutingMusicLeavesTheGameMusicAndTheEffectsAlone()
    {
        (HeadlessHost host, ControlSound sound) = Stage();
        using (host)
        {
            sound.MusicMute();
            Assert.True(sound.MusicMain!.Mute);
            // The music switch reaches MusicMain only; the separately supplied MusicGame keeps
            // sounding.
            Assert.False(sound.MusicGame!.Mute);
            Assert.All(sound.EffectPlayers(), p => Assert.False(p.Mute));
            sound.MusicOpen();
            Assert.False(sound.MusicMain.Mute);
        }
    }

    [Fact]
    public void ABonusWordRingsAndItsProgressFollowsAFifthOfASecondLater()
    {
        (HeadlessHost host, ControlSound sound) = Stage();
        using (host)
        {
            sound.PlaySoundFound();
            Assert.Equal(new[] { bank.SoundFound.Name }, Played(host));
            // The two advances stop at 0.18 s and 0.22 s, on either side of the 0.2 s delay, which
            // leaves room for frame rounding.
            host.AdvanceSeconds(0.18);
            Assert.Single(Played(host));
            host.AdvanceSeconds(0.04);
            Assert.Equal(new[] { bank.SoundFound.Name, bank.BonusProgress.Name }, Played(host));
        }
    }

    [Fact]
    public void AFullBonusCounterBurstsASecondLaterAndItsCoinsFollow()
    {
        (HeadlessHost host, ControlSound sound) = Stage();
        using (host)
        {
            sound.PlayBonusFull();
            host.AdvanceSeconds(0.98);
            Assert.Equal(new[] { bank.BonusFull.Name }, Played(host));
            host.AdvanceSeconds(0.04);
            Assert.Equal(bank.BonusBurst.Name, Played(host)[^1]);
            // The clock stands at 1.02 s here. The coins must still be silent at 1.64 s and have
            // started by 1.68 s, so their delay is counted on top of the burst's.
            host.AdvanceSeconds(0.62);
            Assert.DoesNotContain(bank.CollectCoins[0].Name, Played(host));
            host.AdvanceSeconds(0.04);
            Assert.Contains(bank.CollectCoins[0].Name, Played(host));
        }
    }

    [Fact]
    public void TheCoinSoundPlaysItsFiveClipsBackToBackOnce()
    {
        (HeadlessHost host, ControlSound sound) = Stage();
        using (host)
        {
            sound.PlayCollectCoinNow();
            // Five seconds leave time for a wrongly repeated round to show up, since the whole log
            // must equal the five clips in order.
            host.AdvanceSeconds(5);
            Assert.Equal(bank.CollectCoins.Select(c => c.Name), Played(host));
            Assert.False(sound.CollectCoin!.isStart);
        }
    }

    [Fact]
    public void TheMainMusicStartsOnceAndKeepsPlayingThroughWins()
    {
        (HeadlessHost host, ControlSound sound) = Stage();
        using (host)
        {
            sound.SetCurrentMusicMain();
            // The win call neither changes currentMusic nor stops the main track, so the second
            // main call finds it playing and adds no entry to the log.
            sound.SetCurrentMusicWin();
            sound.SetCurrentMusicMain();
            Assert.Equal(new[] { bank.MusicMain.Name }, Played(host));
            Assert.True(sound.MusicMain!.IsPlaying);
            Assert.Same(sound.MusicMain, sound.currentMusic);
        }
    }
}
