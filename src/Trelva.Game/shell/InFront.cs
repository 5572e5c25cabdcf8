using Trelva.Engine;

namespace Trelva.Game.Shell;

/// <summary>
/// What stands in front of the game scene: the screens in front, the message box that is up, where closing it
/// returns to, and how Back closes each box.
/// </summary>
public sealed class InFront
{
    private readonly List<(Func<Node?> Box, Func<bool> Rule)> backRules = new();

    /// <summary>The screens in front (the screen flags read and write it).</summary>
    public FrontScreen Screens { get; set; }

    /// <summary>The message box in front, or none.</summary>
    public Node? MessageBox { get; set; }

    /// <summary>Where a closing message box returns to: the start screen or the game screen (or another screen's node).</summary>
    public Node? Previous { get; set; }

    public bool IsUp(Node? box) => box is not null && MessageBox == box;

    public bool Has(FrontScreen screen) => (Screens & screen) == screen;

    public void Set(FrontScreen screen, bool on) => Screens = on ? Screens | screen : Screens & ~screen;

    /// <summary>
    /// How Back closes the box <paramref name="box"/> names (read each time, so a box the scene puts in later counts):
    /// the rule closes it and says whether the screen it came from comes back after it.
    /// </summary>
    public void OnBack(Func<Node?> box, Func<bool> rule) => backRules.Add((box, rule));

    /// <summary>The first rule entered for <paramref name="box"/>, or <paramref name="general"/> when it has none of its own.</summary>
    public Func<bool> BackRuleOf(Node box, Func<bool> general)
    {
        foreach ((Func<Node?> of, Func<bool> rule) in backRules)
        {
            if (of() == box)
            {
                return rule;
            }
        }

        return general;
    }
}
