/*
 * Checks who may see the totals by calling TotalsAccess directly on hand-made request contexts,
 * without a running server. From sets the caller's address and, if given, a token in the header or
 * the query.
 */
using System.Net;
using Microsoft.AspNetCore.Http;
using Trelva.Server.Pages;

namespace Trelva.Server.Tests;

public class TotalsAccessTests
{
    private static DefaultHttpContext From(string address, string? bearer = null, string? query = null)
    {
        var context = new DefaultHttpContext();
        context.Connection.RemoteIpAddress = IPAddress.Parse(address);
        if (bearer is not null)
        {
            // An empty bearer still sends the header with nothing after the scheme, while null
            // sends no header.
            context.Request.Headers.Authorization = "Bearer " + bearer;
        }

        if (query is not null)
        {
            context.Request.QueryString = new QueryString("?token=" + Uri.EscapeDataString(query));
        }

        return context;
    }

    /// <summary>
    /// The third address is IPv4 loopback in its IPv6-mapped form. The refused token differs from
    /// the right one only in its last character.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", null, null, true)]
    [InlineData("::1", null, null, true)]
    [InlineData("::ffff:127.0.0.1", null, null, true)]
    [InlineData("203.0.113.9", null, null, false)]
    [InlineData("203.0.113.9", "a-long-enough-token-1", null, true)]
    [InlineData("203.0.113.9", null, "a-long-enough-token-1", true)]
    [InlineData("203.0.113.9", "a-long-enough-token-2", null, false)]
    [InlineData("203.0.113.9", "", null, false)]
    public void TheTotalsOpenOnThisMachineOrWithTheToken(string address, string? bearer, string? query, bool allowed)
    {
        Assert.Equal(allowed, new TotalsAccess("a-long-enough-token-1").Allows(From(address, bearer, query)));
    }

    [Fact]
    public void WithoutATokenSetOnlyThisMachineGetsIn()
    {
        // With no token configured, a remote caller is refused whatever it sends.
        var access = new TotalsAccess(null);
        Assert.False(access.Allows(From("203.0.113.9", "anything")));
        Assert.True(access.Allows(From("127.0.0.1")));
    }
}
