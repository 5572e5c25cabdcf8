namespace Trelva.Platform.Java;

/// <summary>A Java class reached through the bridge; static methods are called by name.</summary>
public interface IJavaClass
{
    object? CallStatic(string method, params object?[] args);
}
