using Trelva.Engine.Storage;

namespace Trelva.Engine.Tests;

/// <summary>
/// Entry point of this assembly when run as a child process by the crash tests: it writes to a settings store
/// and waits to be killed. Under the test runner this is never called.
/// </summary>
public static class ChildProgram
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "save-and-wait")
        {
            var store = new SettingsStore(args[1]);
            store.SetString("name", "Ülkü Ωμέγα");
            store.SetInt("level", 125);
            store.Save();
            Console.WriteLine("saved");
            Console.Out.Flush();
            Thread.Sleep(Timeout.Infinite);
        }

        if (args.Length == 2 && args[0] == "save-forever")
        {
            var store = new SettingsStore(args[1]);
            for (int i = 0; ; i++)
            {
                store.SetInt("counter", i);
                store.SetString("blob", new string((char)('a' + i % 26), 20000) + i);
                store.Save();
                Console.WriteLine(i);
                Console.Out.Flush();
            }
        }

        if (args.Length == 2 && args[0] == "log-quietly")
        {
            // As the game does: the log goes to its file and the terminal stays quiet.
            Logging.Log.SetFile(args[1]);
            Logging.Log.WriteToConsole = false;
            Logging.Log.Error("the save failed");
            return 0;
        }

        Console.Error.WriteLine("usage: save-and-wait PATH | save-forever PATH | log-quietly PATH");
        return 2;
    }
}
