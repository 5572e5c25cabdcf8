namespace Trelva.Engine.Resources;

/// <summary>A store with no resources.</summary>
public sealed class EmptyResourceStore : IResourceStore
{
    public static readonly EmptyResourceStore Instance = new();

    public byte[]? Read(string name) => null;
}
