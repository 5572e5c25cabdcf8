using Trelva.Game.Shell.Sound;

namespace Trelva.Game.Tests.Sound;

/// <summary>One bank of synthesised clips for all the sound tests (making them takes a moment).</summary>
public sealed class SoundBankFixture
{
    public SoundBank Bank { get; } = new();
}
