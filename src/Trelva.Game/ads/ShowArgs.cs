namespace Trelva.Game.Ads;

/// <summary>The source and id of an "onShow" call from the Java side (ad, source, id).</summary>
internal static class ShowArgs
{
    public static AdLoadedEventArgs Of(object?[] args) =>
        new(args.Length > 1 ? args[1] as string ?? "" : "", args.Length > 2 ? args[2] as string ?? "" : "");
}
