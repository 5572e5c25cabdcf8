namespace Trelva.Game.Tests;

/// <summary>
/// Removes a test's player folder. A game's workers (the configuration cache, a report, a save still on its way) may
/// write one last file while the folder is being removed; the removal goes over it again until nothing is left.
/// </summary>
public static class TestFolders
{
    public static void Delete(string folder)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                if (Directory.Exists(folder))
                {
                    Directory.Delete(folder, recursive: true);
                }

                return;
            }
            catch (IOException) when (attempt < 50)
            {
                Thread.Sleep(20);
            }
        }
    }
}
