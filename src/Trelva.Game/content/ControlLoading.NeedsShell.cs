using System.Numerics;

namespace Trelva.Game.Content;

/// <summary>The content language as the main controller asks for it (English until the language table is in).</summary>
public partial class ControlLoading
{
    public static string getSystemLanguageCode() => "us";

    public static LanguageData CreateLanguageData() => new(0, 400, "DOG", new Vector3(0, 200, 0), "lus", "gus", "dus");
}
