namespace Trelva.Platform.Java;

/// <summary>A Java object reached through the bridge; methods are called by name.</summary>
public interface IJavaObject
{
    object? Call(string method, params object?[] args);
}
