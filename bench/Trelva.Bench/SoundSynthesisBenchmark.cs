using BenchmarkDotNet.Attributes;
using Trelva.Engine.Backend;
using Trelva.Game.Shell.Sound;

namespace Trelva.Bench;

/// <summary>Making every effect clip of a fresh sound bank, and making the music loop.</summary>
[MemoryDiagnoser]
public class SoundSynthesisBenchmark
{
    [Benchmark]
    public int AllEffects() => new SoundBank().Effects().Sum(c => c.Samples.Length);

    [Benchmark]
    public AudioClipData Music() => new SoundBank().MusicMain;
}
