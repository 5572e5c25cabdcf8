namespace Trelva.Game.Content;

/// <summary>The tutorial data the session reads (English until the language table is in).</summary>
public partial class ControlLoading
{
    public static int getGuidWordIdx() => 0;

    public static string GetTheGuideFile() => "g" + getSystemLanguageCode();
}
