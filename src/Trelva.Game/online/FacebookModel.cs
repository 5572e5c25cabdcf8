using System.Collections;
using System.Text;
using System.Text.Json;
using Trelva.Engine.Logging;
using Trelva.Engine.Web;
using Trelva.Game.Content;

namespace Trelva.Game.Online;

/// <summary>
/// Sends the short usage report to the game server on some of the moments the player's state changes, thinned
/// out by <see cref="GameConfig.sync_every_x"/>. The answer is not used; a lost report is not sent again.
/// </summary>
public sealed class FacebookModel : SingleInstance<FacebookModel>
{
    public const string ReportPath = "/cgi-bin/cgi_trelva?info=";
    public const string KEY_COINS = "coins";
    public const string KEY_IAP = "iap";
    public const string KEY_ID = "id";

    /// <summary>How long a quitting app waits for its last report before it closes anyway.</summary>
    public static readonly TimeSpan QuitWait = TimeSpan.FromSeconds(1);

    /// <summary>Report occasions so far in this run.</summary>
    public int sync_times;

    /// <summary>The game server; null sends nothing.</summary>
    public ServerAddress? server;

    /// <summary>The stored level index and gold balance, read when a report is built.</summary>
    public Func<int> storedLevel = () => 0;

    public Func<int> storedGold = () => 0;

    private bool quitting;

    /// <summary>The app's version name, from the game's assembly.</summary>
    public static string VersionName
    {
        get
        {
            Version? version = typeof(FacebookModel).Assembly.GetName().Version;
            return version is null ? "1.0" : $"{version.Major}.{version.Minor}";
        }
    }

    /// <summary>One report occasion: the first of a run reports, then every <c>sync_every_x</c>-th.</summary>
    public void SynchronizeData()
    {
        if (GameConfig.sync_every_x <= 0)
        {
            GameConfig.sync_every_x = 3;
        }

        int n = sync_times;
        sync_times++;
        if (n % GameConfig.sync_every_x != 0)
        {
            return;
        }

        try
        {
            GetUserInfo(GameConfig.GetDeviceId(), "update", null);
        }
        catch (Exception e)
        {
            Log.Info($"<Report> usage report not sent: {e.Message}");
        }
    }

    /// <summary>Builds one report and sends it; <paramref name="loginAction"/> is not used.</summary>
    public void GetUserInfo(string userId, string operatorType, Action? loginAction)
    {
        string url = ReportPath + ReportCipher.PercentEncode(ReportCipher.encrypt(BuildReport(userId, operatorType)));
        if (quitting)
        {
            SendWhileQuitting(url);
            return;
        }

        StartRoutine(HttpGet(url, _ => { }));
    }

    /// <summary>The report's JSON, compact, its keys in their fixed order.</summary>
    public string BuildReport(string userId, string operatorType)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString(KEY_ID, userId);
            json.WriteNumber("level", storedLevel() + 1);
            json.WriteNumber("fullad", GameConfig.GetFulladCnt());
            json.WriteNumber("videoad", GameConfig.GetVideoadCnt());
            json.WriteNumber(KEY_COINS, storedGold());
            json.WriteNumber(KEY_IAP, GameConfig.TryGetIAPCount());
            json.WriteString("country", GameConfig.TryGetCountryCode());
            json.WriteString("model", DeviceModel());
            json.WriteNumber("days", GameConfig.GetUserDays());
            json.WriteString("type", operatorType);
            json.WriteString("version", VersionName);
            json.WriteNumber("point", 0);
            json.WriteString("language", ControlLoading.getSystemLanguageCode());
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Sends the GET and hands the outcome to <paramref name="handler"/>.</summary>
    public IEnumerator HttpGet(string url, Action<MyServerHttpResponse> handler)
    {
        WebRequest? www = HttpUtil.Get(Host, server, url);
        if (www is null)
        {
            handler(new MyServerHttpResponse { Sucess = false });
            yield break;
        }

        yield return HttpUtil.DoHttpRequest(this, www, ok => handler(new MyServerHttpResponse { Sucess = ok, Text_ = ok ? www.Text : null }));
    }

    protected override void OnApplicationQuit()
    {
        quitting = true;
        SynchronizeData();
    }

    // No frame comes after the quit: the request is waited for here, for a short while at most.
    private void SendWhileQuitting(string url)
    {
        WebRequest? www = HttpUtil.Get(Host, server, url);
        if (www is null)
        {
            return;
        }

        bool done = www.WaitDone(QuitWait);
        Log.Info(done ? "<Report> last usage report sent" : "<Report> last usage report abandoned: no answer in time");
        www.Abandon();
    }

    private static string DeviceModel()
    {
        try
        {
            return ControlLoading.JavaRuntime.GetBuildProperty("MODEL");
        }
        catch (Exception e)
        {
            Log.Info($"<Report> device model not readable: {e.Message}");
            return "";
        }
    }
}
