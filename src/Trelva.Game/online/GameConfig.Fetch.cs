using System.Collections;
using Trelva.Engine;
using Trelva.Engine.Logging;
using Trelva.Engine.Storage;
using Trelva.Engine.Timing;
using Trelva.Engine.Web;
using Trelva.Game.Content;

namespace Trelva.Game.Online;

/// <summary>
/// The fetch of the configuration document at start-up: download with a 3-second time-out, cache, then
/// <see cref="Init"/> with the cache (or the packaged "Config" when there is none). Exactly one of the download
/// and the time-out runs <see cref="Init"/> and counts the fetch as done for the loading scene.
/// </summary>
public partial class GameConfig
{
    public const string ConfigPath = "/trelva_tr.json";
    public const string CacheFileName = "config_online.json";
    public const string PackagedConfig = "Config";

    /// <summary>Time allowed for the download, in seconds of game time.</summary>
    public float timeout = 3.0f;

    public bool Ready;

    public bool downloadComplete;

    /// <summary>The game server; null makes no request at all (the cache or the packaged document is applied).</summary>
    public ServerAddress? server;

    private Routine? download;
    private WebRequest? www;

    // A document that arrived but could not be written to the cache is still applied in this run.
    private string? unsavedDownload;

    /// <summary>Declared for the engine's download progress; nothing raises it.</summary>
    public event Action<float>? downloadProgress
    {
        add { }
        remove { }
    }

    public event Action? downloadFailed;

    public event Action? downloadCompleted;

    public event Action? onInitCompleted;

    /// <summary>The callbacks the time-out runs when the download did not end in time.</summary>
    public event Action? callbaclAfterTimeOut;

    /// <summary>The cache of the last downloaded document: "config_online.json" in the data folder.</summary>
    public string onlineFilePath => Path.Combine(Host.DataPath, CacheFileName);

    public bool isOnlineFileExist => File.Exists(onlineFilePath);

    public void TryFetchConfigFileWithInit() => TryFetchConfigFileOnline(Init);

    public void TryFetchConfigFileOnline(Action? callback)
    {
        callbaclAfterTimeOut += callback;
        Invoke(StarTimeOutCountdown, timeout);
        download = StartRoutine(downloadCor(callback));
    }

    public void StarTimeOutCountdown()
    {
        if (!downloadComplete)
        {
            if (download is not null)
            {
                StopRoutine(download);
            }

            www?.Abandon();
            Log.Info("<Config> no configuration from the game server within the time-out");
            downloadFailed?.Invoke();
            callbaclAfterTimeOut?.Invoke();
        }

        ControlLoading.completeflag++;
    }

    private IEnumerator downloadCor(Action? callback)
    {
        www = HttpUtil.Get(Host, server, ConfigPath);
        if (www is not null)
        {
            while (!www.IsDone)
            {
                yield return null;
            }
        }

        downloadComplete = true;
        CancelInvoke(StarTimeOutCountdown);
        if (www is not null && IsStatusOk(www.ResponseHeaders))
        {
            Store(www.Bytes);
        }
        else
        {
            Log.Info(www is null ? "<Config> no game server set: using the cached or built-in configuration" : $"<Config> download failed: {www.Error ?? "no status"}");
            downloadFailed?.Invoke();
        }

        yield return Wait.Seconds(0.1f);
        callback?.Invoke();
        ControlLoading.completeflag++;
    }

    /// <summary>The engine reports the status line as the header "STATUS"; only a "200" in it counts.</summary>
    public static bool IsStatusOk(IReadOnlyDictionary<string, string> headers) =>
        headers.Count > 0 && headers.TryGetValue("STATUS", out string? status) && status.Contains("200", StringComparison.Ordinal);

    // Only a document that can be applied replaces the cache: a broken download keeps the last good one.
    private void Store(byte[] body)
    {
        string text;
        try
        {
            text = new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true).GetString(body);
        }
        catch (System.Text.DecoderFallbackException)
        {
            Log.Warn("<Config> downloaded configuration is not UTF-8 text: the cache is kept");
            downloadFailed?.Invoke();
            return;
        }

        ConfigDocument document = ConfigDocument.Parse(text);
        if (!document.IsObject)
        {
            Log.Warn($"<Config> downloaded configuration refused, the cache is kept: {string.Join("; ", document.Problems)}");
            downloadFailed?.Invoke();
            return;
        }

        try
        {
            SafeFile.Write(onlineFilePath, body);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"<Config> the configuration cache cannot be written ({e.Message}); applying the download for this run");
            unsavedDownload = text;
        }

        downloadCompleted?.Invoke();
    }

    /// <summary>The document to apply: this run's download if it could not be cached, the cache, else the packaged one.</summary>
    public string getJsonString()
    {
        if (unsavedDownload is not null)
        {
            return unsavedDownload;
        }

        try
        {
            if (isOnlineFileExist)
            {
                return File.ReadAllText(onlineFilePath);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"<Config> the configuration cache cannot be read ({e.Message}); using the built-in one");
        }

        byte[]? packaged = Host.Resources.Read(PackagedConfig);
        return packaged is null ? "" : System.Text.Encoding.UTF8.GetString(packaged);
    }

    /// <summary>Applies the document, then reports the configuration ready, whatever the document held.</summary>
    public void Init()
    {
        try
        {
            ConfigDocument document = ConfigDocument.Parse(getJsonString());
            Log.Info("<Config> " + (document.IsObject ? document.Compact : "no usable document"));
            foreach (string problem in document.Problems)
            {
                Log.Warn("<Config> " + problem + ": the built-in value stays");
            }

            if (document.IsObject)
            {
                Apply(document);
            }
        }
        catch (Exception e)
        {
            Log.Error("<Config> applying the configuration failed", e);
        }

        Ready = true;
        onInitCompleted?.Invoke();
    }
}
