using System.Numerics;
using System.Text;
using Trelva.Engine;
using Trelva.Engine.UI;

namespace Trelva.Game.Panels;

/// <summary>The word box: a word with only its known letters shown, and its numbered meanings.</summary>
public partial class CanvasWord : Behaviour
{
    public Button? ButtonWordClose;
    public IPanelHost? controlMain;
    public Text? TextWord;
    public Text? TextPlaneWord;

    /// <summary>The card that pops in (the message-box behaviour scales it).</summary>
    public Node? box;

    /// <summary>The window the meanings scroll in; hidden, with the card shortened, when the word has none.</summary>
    public Node? meaningsWindow;

    /// <summary>The card's height for a word without meanings (0: the card keeps its height).</summary>
    public float heightWithoutMeanings;

    private float fullHeight;

    protected override void Awake() => ButtonWordClose?.OnClick.AddListener(Close);

    public void SetWord(string word, int showLength)
    {
        WordMean mean = controlMain?.GetWordMean(word) ?? WordMeanings.GetWordMean(null, word);
        if (TextWord is not null)
        {
            TextWord.Value = GetShowWord(word, showLength);
        }

        if (TextPlaneWord is not null)
        {
            TextPlaneWord.Value = PlaneText(mean);
        }

        FitCard(mean.means.Exists(line => line.Length > 0));
    }

    // A word without meanings (a language with no table yet) gets a short card, not a tall empty one.
    private void FitCard(bool hasMeanings)
    {
        if (box is null || heightWithoutMeanings <= 0)
        {
            return;
        }

        if (fullHeight <= 0)
        {
            fullHeight = box.SizeDelta.Y;
        }

        box.SizeDelta = new Vector2(box.SizeDelta.X, hasMeanings ? fullHeight : heightWithoutMeanings);
        meaningsWindow?.SetActive(hasMeanings);
    }

    /// <summary>The meanings text: a blank line, then each line between blank lines.</summary>
    public static string PlaneText(WordMean mean)
    {
        var text = new StringBuilder("\n");
        foreach (string line in mean.means)
        {
            text.Append('\n').Append(line).Append('\n');
        }

        return text.ToString();
    }

    public static string GetShowWord(string word, int length) =>
        length >= word.Length ? word : word[..Math.Max(0, length)] + new string('?', word.Length - Math.Max(0, length));

    public void MovePlane()
    {
        Node card = box ?? Node;
        card.LocalScale = Vector3.One;
        if (TextPlaneWord is not null)
        {
            TextPlaneWord.Node.AnchoredPosition3D = new Vector3(0, -100, 0);
        }

        card.LocalScale = new Vector3(0.0001f, 0.0001f, 0.0001f);
    }

    private void Close()
    {
        controlMain?.PlaySoundClick();
        controlMain?.CanvasBack();
    }
}
