using Trelva.Game.Online;

namespace Trelva.Game.Tests.Online;

public class ServerAddressTests
{
    [Theory]
    [InlineData("https://example.org", "https://example.org/trelva_tr.json")]
    [InlineData("https://example.org/", "https://example.org/trelva_tr.json")]
    [InlineData("https://example.org/game/", "https://example.org/game/trelva_tr.json")]
    [InlineData("http://localhost:5080", "http://localhost:5080/trelva_tr.json")]
    [InlineData("http://127.0.0.1:5080", "http://127.0.0.1:5080/trelva_tr.json")]
    [InlineData("http://127.8.9.10", "http://127.8.9.10/trelva_tr.json")]
    [InlineData("http://[::1]:5080", "http://[::1]:5080/trelva_tr.json")]
    public void UsableAddressesGiveTheFullUrlOfAPath(string text, string url)
    {
        ServerAddress? address = ServerAddress.TryParse(text, out string why);
        Assert.True(address is not null, why);
        Assert.Equal(url, address.Url("/trelva_tr.json"));
    }

    [Theory]
    [InlineData("", "absolute")]
    [InlineData("example.org", "absolute")]
    [InlineData("ftp://example.org", "https")]
    [InlineData("file:///etc/passwd", "https")]
    [InlineData("http://example.org", "plain http")]
    [InlineData("http://192.168.1.2:5080", "plain http")]
    [InlineData("http://localhost.example.org", "plain http")]
    [InlineData("https://me:secret@example.org", "user name")]
    [InlineData("https://example.org/?x=1", "query")]
    [InlineData("https://example.org/#top", "fragment")]
    public void OtherAddressesAreRefusedWithTheReason(string text, string reason)
    {
        Assert.Null(ServerAddress.TryParse(text, out string why));
        Assert.Contains(reason, why);
    }
}
