using System.Globalization;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;
using Trelva.Game.UI;

namespace Trelva.Game.Panels;

/// <summary>
/// The findable badge of one word of the list: a small dot, with the word's length in it, that says the word can be
/// found on the board now. Its click, press and release do nothing.
/// </summary>
public partial class ImageCanRemove : Behaviour
{
    public string word = "";
    public Image? image;
    public Image? imageInner;
    public Text? text;
    public UIAlpha? alpha;
    public TextAlpha? textAlpha;

    /// <summary>The word list whose word takes the badge's colour too.</summary>
    public CanvasGameText? panel;

    protected override void Awake() => alpha ??= Node.GetComponentInChildren<UIAlpha>(includeInactive: true);

    /// <summary>The badge's word: its length shows as the badge's text.</summary>
    public void SetWord(string w)
    {
        word = w;
        if (text is not null)
        {
            text.Value = w.Length.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void Show()
    {
        alpha?.DisplayWithoutInteractable();
        textAlpha?.Display();
    }

    public void Hide()
    {
        alpha?.DisappearWithoutInteractable();
        textAlpha?.Disappear();
    }

    /// <summary>The word is found: its badge says nothing more.</summary>
    public void HideText()
    {
        if (imageInner is not null)
        {
            imageInner.Enabled = false;
        }

        if (text is not null)
        {
            text.Enabled = false;
        }

        Hide();
    }

    /// <summary>
    /// Colours the badge (its image, inner image and text; each keeps the opacity its fading gives it) and the word it
    /// stands for in the list.
    /// </summary>
    public void SetColor(float r, float g, float b, float a)
    {
        var color = new ColorF(r, g, b, a);
        foreach (Graphic? part in new Graphic?[] { image, imageInner, text })
        {
            if (part is not null)
            {
                part.Color = color.WithAlpha(part.Color.A);
            }
        }

        if (word.Length > 0)
        {
            panel?.SetWordColor(word, color);
        }
    }
}
