namespace Trelva.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>The new scene replaces every loaded scene (nodes kept across scenes stay).</summary>
    Single,
    /// <summary>The new scene joins the loaded ones.</summary>
    Additive,
}
