namespace Trelva.Engine.Animation;

/// <summary>
/// An animation state machine defined in code: states that play clips, parameters (bool, int, trigger) and
/// transitions between states on conditions of those parameters. One controller can drive many animators.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimationClip?> states = new();
    private readonly Dictionary<string, (AnimatorParameterType Type, int Default)> parameters = new();
    private readonly List<AnimatorTransition> transitions = new();

    public AnimatorController(string defaultState) => DefaultState = defaultState;

    public string DefaultState { get; }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public IReadOnlyDictionary<string, (AnimatorParameterType Type, int Default)> Parameters => parameters;

    /// <summary>A state that plays the clip (or holds still when null).</summary>
    public AnimatorController State(string name, AnimationClip? clip)
    {
        states[name] = clip;
        return this;
    }

    public AnimatorController Bool(string name, bool initial = false)
    {
        parameters[name] = (AnimatorParameterType.Bool, initial ? 1 : 0);
        return this;
    }

    public AnimatorController Int(string name, int initial = 0)
    {
        parameters[name] = (AnimatorParameterType.Int, initial);
        return this;
    }

    public AnimatorController Trigger(string name)
    {
        parameters[name] = (AnimatorParameterType.Trigger, 0);
        return this;
    }

    public AnimatorController Transition(string? from, string to, params AnimatorCondition[] conditions) =>
        Add(new AnimatorTransition(from, to, conditions));

    public AnimatorController Add(AnimatorTransition transition)
    {
        transitions.Add(transition);
        return this;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    internal AnimationClip? ClipOf(string state) => states.TryGetValue(state, out AnimationClip? clip) ? clip : null;
}
