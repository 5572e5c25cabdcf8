/*
 * Drives one node's clip from a state machine whose definition stays in the controller, while
 * parameter values, current state and playback live here. Setters only store values; the next
 * Update tests transitions against them, enters at most one new state, then advances the clip.
 * Whether the clip ended is noted after that advance, so a transition waiting for it is taken a
 * frame later at the earliest.
 */
using Trelva.Engine.Logging;

namespace Trelva.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its node: parameters set by code, transitions checked every frame
/// (the first that holds wins; a trigger it uses is reset), the state's clip played on the node.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, int> values = new();
    private readonly ClipPlayback playback = new();
    private AnimatorController? controller;
    /// <summary>
    /// Written at the end of Update and read by Holds in the next one; Enter resets it so that one
    /// clip's end doesn't count for the next state.
    /// </summary>
    private bool wrapped;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            values.Clear();
            // Null makes the next Update enter the default state, unless Play picks one first.
            CurrentState = null;
            if (value is not null)
            {
                foreach (var (name, p) in value.Parameters)
                {
                    values[name] = p.Default;
                }
            }
        }
    }

    public string? CurrentState { get; private set; }

    public void SetBool(string name, bool value) => Set(name, value ? 1 : 0, AnimatorParameterType.Bool);

    public bool GetBool(string name) => Get(name) != 0;

    public void SetInteger(string name, int value) => Set(name, value, AnimatorParameterType.Int);

    public int GetInteger(string name) => Get(name);

    public void SetTrigger(string name) => Set(name, 1, AnimatorParameterType.Trigger);

    public void ResetTrigger(string name) => Set(name, 0, AnimatorParameterType.Trigger);

    /// <summary>Goes to a state at once, starting its clip.</summary>
    public void Play(string state)
    {
        if (controller is null || !controller.HasState(state))
        {
            Log.Warn($"animator on {Node.Path} has no state {state}");
            return;
        }

        Enter(state);
    }

    private void Set(string name, int value, AnimatorParameterType type)
    {
        if (controller is null || !controller.Parameters.TryGetValue(name, out var p) || p.Type != type)
        {
            Log.Warn($"animator on {Node?.Path} has no {type.ToString().ToLowerInvariant()} parameter {name}");
            return;
        }

        values[name] = value;
    }

    /// <summary>
    /// An unknown name reads as 0 without a warning, so IfNot holds on it and If does not.
    /// </summary>
    private int Get(string name) => values.TryGetValue(name, out int v) ? v : 0;

    protected internal override void Update()
    {
        if (controller is null)
        {
            return;
        }

        if (CurrentState is null)
        {
            Enter(controller.DefaultState);
        }

        // Indexed loops: a foreach over the read-only lists would box an enumerator every frame.
        IReadOnlyList<AnimatorTransition> transitions = controller.Transitions;
        for (int i = 0; i < transitions.Count; i++)
        {
            AnimatorTransition t = transitions[i];
            // A from-any transition skips its own target, or it would restart the clip every frame
            // while its conditions hold; naming the state in From does allow a restart.
            if ((t.From is null ? t.To != CurrentState : t.From == CurrentState) && Holds(t))
            {
                // Comes before Enter, whose clip may fire events at time 0: a trigger set by such
                // an event must survive.
                Consume(t);
                Enter(t.To);
                break;
            }
        }

        AnimationClip? clip = playback.Clip;
        float before = playback.Time;
        playback.Advance(Node, Time.DeltaTime);
        // A loop's wrap shows as time running backwards: a 1 s clip at 0.9 advanced by 0.2 lands
        // on 0.1. That lasts one frame, while Finished stays true until another clip starts.
        wrapped = playback.Finished || (clip is { Loop: true } && playback.Time < before);
    }

    /// <summary>
    /// Conditions are joined by "and", so an empty list holds at once, or at the clip's end with
    /// AfterClipEnds.
    /// </summary>
    private bool Holds(AnimatorTransition t)
    {
        if (t.AfterClipEnds && !wrapped)
        {
            return false;
        }

        for (int i = 0; i < t.Conditions.Count; i++)
        {
            AnimatorCondition c = t.Conditions[i];
            int v = Get(c.Parameter);
            bool ok = c.Mode switch
            {
                ConditionMode.If => v != 0,
                ConditionMode.IfNot => v == 0,
                ConditionMode.Equals => v == c.Threshold,
                ConditionMode.NotEqual => v != c.Threshold,
                ConditionMode.Greater => v > c.Threshold,
                ConditionMode.Less => v < c.Threshold,
                _ => false,
            };
            if (!ok)
            {
                return false;
            }
        }

        return true;
    }

    private void Consume(AnimatorTransition t)
    {
        for (int i = 0; i < t.Conditions.Count; i++)
        {
            AnimatorCondition c = t.Conditions[i];
            // Bools and ints keep their values; a trigger stays set across frames until a
            // transition using it is taken or it is reset.
            if (controller!.Parameters.TryGetValue(c.Parameter, out var p) && p.Type == AnimatorParameterType.Trigger)
            {
                values[c.Parameter] = 0;
            }
        }
    }

    private void Enter(string state)
    {
        CurrentState = state;
        wrapped = false;
        AnimationClip? clip = controller!.ClipOf(state);
        if (clip is null)
        {
            // The node keeps the pose last sampled.
            playback.Clear();
        }
        else
        {
            playback.Start(clip, Node);
        }
    }
}
