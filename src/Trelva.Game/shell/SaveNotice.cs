using Trelva.Engine;
using Trelva.Engine.Motion;
using Trelva.Engine.UI;

namespace Trelva.Game.Shell;

/// <summary>
/// The small notice at the top of the screen, over everything and without taking a touch. That the data folder cannot
/// be written is shown once in a run, for a few seconds, and play goes on with what is in memory; the same strip
/// tells of a level that cannot be played.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const string Message = "Your progress cannot be saved: {0}";
    public const float ShowSeconds = 5f;

    public Text? text;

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

    public void Hide() => GetComponent<CanvasGroup>()?.DoFade(0, 0.5f);
}
