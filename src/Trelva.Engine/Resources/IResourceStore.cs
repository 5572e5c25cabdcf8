namespace Trelva.Engine.Resources;

/// <summary>The packaged resources of the game, by name (no extension), as the content tool wrote them.</summary>
public interface IResourceStore
{
    /// <summary>The bytes of a resource, or null when there is no resource of that name.</summary>
    byte[]? Read(string name);
}
