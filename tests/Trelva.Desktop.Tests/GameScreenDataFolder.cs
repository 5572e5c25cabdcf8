namespace Trelva.Desktop.Tests;

/// <summary>A fresh data folder for one run of the game, as a new player's; removed afterwards.</summary>
public sealed class GameScreenDataFolder : IDisposable
{
    public string Path { get; } = AdFreeDataFolder.Prepare(System.IO.Path.Combine(System.IO.Path.GetTempPath(), "trelva-game-screen-" + Guid.NewGuid().ToString("N")));

    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
