/*
 * Serves the engine tests as a probe whose journal shows which calls arrived and in what order.
 * Several recorders can share one journal and be told apart by Label. The public methods at the
 * end are targets for timed calls, which are scheduled and cancelled by method name.
 */
using Trelva.Engine;

namespace Trelva.Engine.Tests;

/// <summary>A behaviour that writes every lifecycle call into a shared journal as "name:Call".</summary>
public sealed class Recorder : Behaviour
{
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "r";

    public Action? OnUpdate { get; set; }

    private void Note(string what) => Journal.Add(Label + ":" + what);

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");

    protected override void Update()
    {
        Note("Update");
        // Runs after the entry is written, so a callback that throws still leaves its Update in
        // the journal.
        OnUpdate?.Invoke();
    }

    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationPause(bool paused) => Note("Pause(" + paused + ")");
    protected override void OnApplicationQuit() => Note("Quit");

    public void A() => Note("A");
    public void B() => Note("B");
    public void C() => Note("C");
    /// <summary>
    /// Throws without noting anything, so its failure shows up in the log rather than the journal.
    /// </summary>
    public void Fail() => throw new InvalidOperationException("boom");
}
