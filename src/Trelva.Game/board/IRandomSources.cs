namespace Trelva.Game.Board;

/// <summary>
/// The two generators behind a layout: one for the word order that lives as long as the board, and a fresh one for
/// the placement decisions of every generator run. Injected so that tests and reports can reproduce layouts.
/// </summary>
public interface IRandomSources
{
    IRandomSource Order { get; }

    IRandomSource NewPlacement();
}
