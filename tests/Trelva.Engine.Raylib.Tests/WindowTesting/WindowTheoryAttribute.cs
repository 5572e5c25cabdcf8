namespace Trelva.Testing.Window;

/// <summary>A table of window checks; skipped under the same rule as <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (XvfbServer.MaySkip)
        {
            Skip = XvfbServer.SkipReason;
        }
    }
}
