using System.Collections;
using Trelva.Engine;
using Trelva.Engine.Logging;
using Trelva.Engine.Web;

namespace Trelva.Game.Online;

/// <summary>
/// Waits for a web request over frames with the game's 3-second limit. The request runs in the background; this
/// routine only looks at it once per frame, so the game never blocks on the network.
/// </summary>
public static class HttpUtil
{
    public const float TimeOut = 3.0f;

    /// <summary>
    /// Waits for <paramref name="www"/> until it is done or more than 3 seconds of frames have passed, then calls
    /// <paramref name="action"/> with true for a finished request without an error, and releases the request (one
    /// still running is abandoned). Run it as a routine of the component that asked.
    /// </summary>
    public static IEnumerator DoHttpRequest(Behaviour caller, WebRequest www, Action<bool> action)
    {
        float timer = 0;
        bool failed = false;
        while (!www.IsDone)
        {
            if (timer > TimeOut)
            {
                failed = true;
                break;
            }

            timer += caller.Host.Time.DeltaTime;
            yield return null;
        }

        if (!failed && www.Error is not null)
        {
            failed = true;
        }

        Log.Info("request end");
        try
        {
            action(!failed);
        }
        finally
        {
            www.Abandon();
        }
    }

    /// <summary>
    /// Starts a GET of the path on the game server, or returns null when no server is set (nothing is sent).
    /// </summary>
    public static WebRequest? Get(GameHost host, ServerAddress? server, string pathAndQuery)
    {
        if (server is null)
        {
            return null;
        }

        // The engine's own limit is only a backstop: the 3-second rule is kept by the routine above.
        return host.Web.Get(server.Url(pathAndQuery), TimeSpan.FromSeconds(30));
    }
}
