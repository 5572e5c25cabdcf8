namespace Trelva.Game.Economy.Backgrounds;

/// <summary>One kind of chapter picture (hills, sea, bokeh, ...), painted from the palette with seeded variation.</summary>
internal interface IBackgroundMotif
{
    void Paint(LabCanvas canvas, BackgroundPalette palette, BackgroundRandom random);
}
