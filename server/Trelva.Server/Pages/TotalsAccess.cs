/*
 * Decides whether a request may see the totals page. Loopback callers pass without a token; others
 * must present the configured one, as a bearer header or else as a single token query field, and
 * are turned away when none is configured.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Trelva.Server.Pages;

/// <summary>The totals page opens from this machine, or from elsewhere with the token from the settings.</summary>
public sealed class TotalsAccess(string? token)
{
    private readonly byte[]? expected = token is null ? null : Encoding.UTF8.GetBytes(token);

    public bool Allows(HttpContext context)
    {
        IPAddress? remote = context.Connection.RemoteIpAddress;
        if (remote is not null && IPAddress.IsLoopback(remote.IsIPv4MappedToIPv6 ? remote.MapToIPv4() : remote))
        {
            return true;
        }

        if (expected is null)
        {
            return false;
        }

        string? given = null;
        string header = context.Request.Headers.Authorization.ToString();
        if (header.StartsWith("Bearer ", StringComparison.Ordinal))
        {
            given = header["Bearer ".Length..];
        }
        else if (context.Request.Query.TryGetValue("token", out var query) && query.Count == 1)
        {
            given = query[0];
        }

        // The comparison time does not reveal how many leading bytes match; differing lengths give
        // false.
        return given is not null && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), expected);
    }
}
