/*
 * Turns calls that arrive as Java method names into .NET events. A derived class supplies the Java
 * interface name and the log lines; Invoke matches the name exactly and raises the event on the
 * calling thread, so handlers must not assume the main thread. Names it does not know go to
 * InvokeOther, which does nothing unless overridden.
 */
using Trelva.Engine.Logging;
using Trelva.Platform.Java;

namespace Trelva.Game.Ads;

/// <summary>What the maker's library's interstitial and rewarded listeners share: each Java call raises its event.</summary>
public abstract class JavaFullScreenAdListener(string javaInterface, string loadedLine, string? failedLine) : JavaProxy(javaInterface)
{
    public event EventHandler? OnSuccess;

    public event EventHandler? OnFailure;

    public event EventHandler? OnShow;

    public event EventHandler? OnClick;

    public event EventHandler? OnDismiss;

    public override void Invoke(string method, params object?[] args)
    {
        switch (method)
        {
            case "onSuccess":
                Log.Info(loadedLine);
                OnSuccess?.Invoke(this, EventArgs.Empty);
                break;
            case "onFailure":
                // A null line only silences the log; the failure event is raised either way.
                if (failedLine is not null)
                {
                    Log.Info(failedLine);
                }

                OnFailure?.Invoke(this, EventArgs.Empty);
                break;
            case "onShow":
                // Only here do the Java arguments travel on, packed by ShowArgs; the other events
                // carry none.
                OnShow?.Invoke(this, ShowArgs.Of(args));
                break;
            case "onClick":
                OnClick?.Invoke(this, EventArgs.Empty);
                break;
            case "onDismiss":
                OnDismiss?.Invoke(this, EventArgs.Empty);
                break;
            default:
                InvokeOther(method);
                break;
        }
    }

    /// <summary>A call only this listener's interface has.</summary>
    protected virtual void InvokeOther(string method)
    {
    }
}
