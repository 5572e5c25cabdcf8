using System.Collections;
using Trelva.Engine.Input;
using Trelva.Engine.Logging;
using Trelva.Engine.Timing;

namespace Trelva.Engine;

/// <summary>
/// A component attached to a <see cref="Node"/>. The host calls <see cref="Awake"/> once the node is in a running
/// scene, <see cref="OnEnable"/>/<see cref="OnDisable"/> as it becomes active or inactive, <see cref="Start"/> on
/// its first active frame before its first <see cref="Update"/>, then <see cref="Update"/> and
/// <see cref="LateUpdate"/> every active frame. An exception in any of them is logged with the node's path.
/// </summary>
public abstract class Behaviour
{
    private bool enabled = true;
    private List<TimedCall>? calls;
    private List<Routine>? routines;

    /// <summary>The node this component is attached to.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>A disabled behaviour gets no Start, Update or LateUpdate; its timed calls still run.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            Node?.Host?.SyncEnabled(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && IsAwake && !IsDestroyed && Node.ActiveInHierarchy;

    public bool IsDestroyed { get; internal set; }

    /// <summary>The host running this behaviour's scene; throws when the node is not in a running scene.</summary>
    public GameHost Host => Node?.Host ?? throw new InvalidOperationException($"{GetType().Name} on {Node?.Path ?? "(no node)"} is not in a running scene");

    /// <summary>Frame time, game time and frame count of the host.</summary>
    protected FrameTime Time => Host.Time;

    /// <summary>The touch and the Back key of this frame.</summary>
    protected InputState Input => Host.Input;

    internal bool IsAwake { get; set; }
    internal bool IsStarted { get; set; }

    /// <summary>Whether OnEnable was the last of OnEnable/OnDisable the host called.</summary>
    internal bool IsEnabledInHost { get; set; }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    // ---- lifecycle, overridden by game components ----

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>True when the app goes to the background (window minimised), false when it comes back.</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    // ---- timed calls by method name ----

    /// <summary>Calls the method (pass a method group of this behaviour) after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(Action method, float delay) => Schedule(method, delay, 0);

    /// <summary>Calls the method after <paramref name="delay"/> seconds and then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(Action method, float delay, float rate)
    {
        if (!(rate > 0))
        {
            throw new ArgumentOutOfRangeException(nameof(rate), rate, "a repeat rate must be above 0");
        }

        Schedule(method, delay, rate);
    }

    /// <summary>Cancels every pending call of this behaviour.</summary>
    public void CancelInvoke()
    {
        if (calls is null)
        {
            return;
        }

        foreach (TimedCall call in calls)
        {
            call.Cancelled = true;
        }

        calls.Clear();
    }

    /// <summary>Cancels every pending call of the method of that name (use nameof).</summary>
    public void CancelInvoke(string methodName)
    {
        if (calls is null)
        {
            return;
        }

        for (int i = calls.Count - 1; i >= 0; i--)
        {
            if (calls[i].Name == methodName)
            {
                calls[i].Cancelled = true;
                calls.RemoveAt(i);
            }
        }
    }

    public void CancelInvoke(Action method) => CancelInvoke(method.Method.Name);

    public bool IsInvoking() => calls is { Count: > 0 };

    public bool IsInvoking(string methodName) => calls is not null && calls.Exists(c => c.Name == methodName);

    public bool IsInvoking(Action method) => IsInvoking(method.Method.Name);

    internal void ForgetCall(TimedCall call) => calls?.Remove(call);

    private void Schedule(Action method, float delay, float rate)
    {
        if (method.Method.Name.Contains('<'))
        {
            // A lambda has no name to cancel it by.
            throw new ArgumentException("pass a method of the behaviour (a method group), not a lambda", nameof(method));
        }

        GameHost host = Host;
        calls ??= new List<TimedCall>();
        calls.Add(host.Schedule(this, method.Method.Name, method, Math.Max(0, delay), rate));
    }

    // ---- routines ----

    /// <summary>
    /// Runs the routine's first step now and continues it every frame after the updates. Routines stop when the
    /// node becomes inactive or is destroyed; one cannot start on an inactive node (logged, returns a done routine).
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        GameHost host = Host;
        var handle = new Routine(this, routine);
        if (!Node.ActiveInHierarchy || IsDestroyed)
        {
            Log.Warn($"routine of {GetType().Name} not started: {Node.Path} is inactive");
            handle.Stop();
            return handle;
        }

        routines ??= new List<Routine>();
        routines.RemoveAll(r => r.IsDone);
        routines.Add(handle);
        if (handle.Advance(host.Time.Time))
        {
            host.AddRoutine(handle);
        }

        return handle;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
        {
            routine.Stop();
        }
    }

    public void StopAllRoutines()
    {
        if (routines is null)
        {
            return;
        }

        foreach (Routine routine in routines)
        {
            routine.Stop();
        }

        routines.Clear();
    }
}
