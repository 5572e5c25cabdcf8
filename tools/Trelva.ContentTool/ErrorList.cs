namespace Trelva.ContentTool;

/// <summary>The errors found in one file; a badly broken file reports its first errors and a count of the rest.</summary>
public sealed class ErrorList
{
    public const int MaxPerFile = 100;

    private readonly List<ContentError> errors = new();
    private readonly Dictionary<string, int> perFile = new();

    public IReadOnlyList<ContentError> Errors => errors;

    public int Count => errors.Count;

    public void Add(string file, int line, string message)
    {
        int count = perFile.GetValueOrDefault(file) + 1;
        perFile[file] = count;
        if (count <= MaxPerFile)
        {
            errors.Add(new ContentError(file, line, message));
        }
        else if (count == MaxPerFile + 1)
        {
            errors.Add(new ContentError(file, 0, "further errors in this file are not shown; fix the ones above first"));
        }
    }
}
