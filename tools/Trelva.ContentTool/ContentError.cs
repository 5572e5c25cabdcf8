namespace Trelva.ContentTool;

/// <summary>One problem in a content file. Printed in the compiler's error form, so a build shows it as file and line.</summary>
public sealed record ContentError(string File, int Line, string Message)
{
    public override string ToString() =>
        Line > 0 ? $"{File}({Line}): error CONTENT: {Message}" : $"{File}: error CONTENT: {Message}";
}
