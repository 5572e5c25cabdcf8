using System.Net;

namespace Trelva.Game.Online;

/// <summary>
/// The game server's base address. HTTPS anywhere; plain HTTP only to this machine (a local test server), so
/// reports and receipts never cross a network in the clear. No user name, query or fragment.
/// </summary>
public sealed class ServerAddress
{
    private ServerAddress(Uri root) => Root = root;

    /// <summary>The base address without a trailing slash, for example "https://example.org/game".</summary>
    public Uri Root { get; }

    public override string ToString() => Root.OriginalString;

    /// <summary>The address, or null with the reason in <paramref name="error"/>.</summary>
    public static ServerAddress? TryParse(string? text, out string error)
    {
        error = "";
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text.Trim(), UriKind.Absolute, out Uri? uri))
        {
            error = "it is not an absolute address";
            return null;
        }

        if (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp)
        {
            error = "only https (or http to this machine) is spoken";
            return null;
        }

        if (uri.Scheme == Uri.UriSchemeHttp && !IsLoopback(uri))
        {
            error = "plain http is only allowed to this machine (localhost, 127.0.0.1 or [::1]); use https";
            return null;
        }

        if (uri.UserInfo.Length > 0 || uri.Query.Length > 0 || uri.Fragment.Length > 0)
        {
            error = "it must not carry a user name, a query or a fragment";
            return null;
        }

        string root = uri.GetLeftPart(UriPartial.Path).TrimEnd('/');
        return new ServerAddress(new Uri(root, UriKind.Absolute));
    }

    /// <summary>The full address of a path (starting with "/") with its query, both already encoded.</summary>
    public string Url(string pathAndQuery)
    {
        if (!pathAndQuery.StartsWith('/'))
        {
            throw new ArgumentException("a server path starts with /", nameof(pathAndQuery));
        }

        return Root.OriginalString.TrimEnd('/') + pathAndQuery;
    }

    private static bool IsLoopback(Uri uri)
    {
        if (uri.IsLoopback && uri.HostNameType == UriHostNameType.Dns)
        {
            return string.Equals(uri.Host, "localhost", StringComparison.OrdinalIgnoreCase);
        }

        return IPAddress.TryParse(uri.Host.Trim('[', ']'), out IPAddress? ip) && IPAddress.IsLoopback(ip);
    }
}
