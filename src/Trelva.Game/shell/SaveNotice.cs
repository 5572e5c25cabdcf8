using Trelva.Engine;
using Trelva.Engine.Motion;
using Trelva.Engine.UI;

namespace Trelva.Game.Shell;

/// <summary>
/// The small notice between the word list and the board, over everything and without taking a touch. That the data folder cannot
/// be written is shown once in a run, for a few seconds, and play goes on with what is in memory; the same strip
/// tells of a level that cannot be played.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const string Message = "Your progress cannot be saved: {0}";
    public const float ShowSeconds = 5f;

    /// <summary>How far below the lowest word slot the strip's centre stands, in design units.</summary>
    public const float BelowSlots = 60;

    public Text? text;

    /// <summary>The dark strip that carries the line.</summary>
    public Node? strip;

    /// <summary>
    /// The word list's slots: while they show, the strip stands just below the lowest of them, in the band the
    /// board keeps free under the list, so it hides no slot, title or tile. Before they show it stays where built.
    /// </summary>
    public Node? slots;

    public bool Shown { get; private set; }

    public void Show(string folder)
    {
        if (Shown)
        {
            return;
        }

        Shown = true;
        Tell(string.Format(System.Globalization.CultureInfo.InvariantCulture, Message, folder), stay: false);
    }

    /// <summary>The line on the strip now (empty before anything was shown).</summary>
    public string Showing => text?.Value ?? "";

    /// <summary>Shows <paramref name="message"/> for a few seconds, or until the run ends when nothing can follow it.</summary>
    public void Tell(string message, bool stay)
    {
        if (text is not null)
        {
            text.Value = message;
        }

        CancelInvoke(nameof(Hide));
        Node.SetActive(true);
        GetComponent<CanvasGroup>()?.DoFade(1, 0.3f);
        if (!stay)
        {
            Invoke(Hide, ShowSeconds);
        }
    }

    protected override void Update()
    {
        if (strip is null || slots is null)
        {
            return;
        }

        float? lowest = null;
        foreach (Node slot in slots.Children)
        {
            if (slot.ActiveInHierarchy)
            {
                lowest = Math.Min(lowest ?? float.MaxValue, slot.WorldBounds.Min.Y);
            }
        }

        if (lowest is float bottom)
        {
            strip.WorldPosition = new System.Numerics.Vector2(strip.WorldPosition.X, bottom - BelowSlots);
        }
    }

    public void Hide() => GetComponent<CanvasGroup>()?.DoFade(0, 0.5f);
}
