namespace Trelva.Testing.Window;

/// <summary>
/// A test that opens a window under Xvfb. Skipped, with the reason, only where no X server can be
/// started and CI is not set; under CI a missing Xvfb makes the test fail instead.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (XvfbServer.MaySkip)
        {
            Skip = XvfbServer.SkipReason;
        }
    }
}
