namespace Trelva.Game.Online;

/// <summary>What a request to the game server handed back: whether it succeeded and, if so, the body.</summary>
public sealed class MyServerHttpResponse
{
    public bool Sucess { get; init; }

    /// <summary>The response body when <see cref="Sucess"/> is true, else null.</summary>
    public string? Text_ { get; init; }
}
