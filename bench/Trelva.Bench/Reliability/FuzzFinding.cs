namespace Trelva.Bench.Reliability;

/// <summary>What one damaged input did to its reader.</summary>
public enum FuzzFinding
{
    None,
    Crash,
    Hang,
    Spoiled,
}
