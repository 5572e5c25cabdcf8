using System.Text.Json;
using Trelva.Game.Online;

namespace Trelva.Server.Tests;

/// <summary>Usage reports as the game writes them.</summary>
public static class Reports
{
    public static string Json(string device = "Guest_0b5c7e3a-1d2f-4a6b-9c8d-7e6f5a4b3c2d", int level = 7, string country = "TR") =>
        $$"""{"id":{{JsonSerializer.Serialize(device)}},"level":{{level}},"fullad":2,"videoad":1,"coins":340,"iap":0,"country":"{{country}}","model":"Desktop","days":3,"type":"update","version":"1.0","point":0,"language":"tr"}""";

    /// <summary>The request path and query of a report.</summary>
    public static string Path(string json) => "/cgi-bin/cgi_trelva?info=" + ReportCipher.PercentEncode(ReportCipher.encrypt(json));
}
