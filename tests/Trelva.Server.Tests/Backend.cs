namespace Trelva.Server.Tests;

/// <summary>A storage back end under test.</summary>
public enum Backend
{
    Sqlite,
    Postgres,
}
