using Trelva.Engine;
using Trelva.Engine.Motion;
using Trelva.Engine.UI;

namespace Trelva.Game.Shell;

/// <summary>
/// The small notice at the top of the screen that the data folder cannot be written: shown once in a run, for a few
/// seconds, over everything and without taking a touch. Play goes on with what is in memory.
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
        if (text is not null)
        {
            text.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, Message, folder);
        }

        Node.SetActive(true);
        CanvasGroup? group = GetComponent<CanvasGroup>();
        group?.DoFade(1, 0.3f);
        Invoke(Hide, ShowSeconds);
    }

    public void Hide() => GetComponent<CanvasGroup>()?.DoFade(0, 0.5f);
}
