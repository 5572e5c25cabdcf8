/*
 * Holds one letter slot: two background images, switched by Choose, and a text that pops when it
 * is filled. Awake gives the text node a pop clip, which SetTextComplete later plays by name.
 * SetWhite, SetBlack and SetColor all write the text's colour, so the last call decides it.
 */
using Trelva.Engine;
using Trelva.Engine.Animation;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;

namespace Trelva.Game.Panels;

/// <summary>One letter slot of the word list: the place a found word's tile flies to, and where a hint writes its letter.</summary>
public partial class ImageComplete : Behaviour
{
    public const string TextCompleteClip = "TextComplete";

    public Image? imageBlack;
    public Image? imageWhite;
    public Text? textComplete;

    protected override void Awake()
    {
        // A player already on the text node is left as it is, so the pop then depends on its
        // having a clip of this name.
        if (textComplete?.Node.GetComponent<AnimationPlayer>() is null && textComplete is not null)
        {
            var pop = new AnimationClip(TextCompleteClip, 0.3f);
            // Grows from 0.2 to 1.25 times size by 0.18 s, then settles at 1.
            pop.Scale().Eased().Key(0, 0.2f).Key(0.18f, 1.25f).Key(0.3f, 1);
            textComplete.Node.AddComponent<AnimationPlayer>().Add(pop);
        }
    }

    public void SetTextComplete(string s)
    {
        if (textComplete is null)
        {
            return;
        }

        textComplete.Value = s;
        textComplete.Node.GetComponent<AnimationPlayer>()?.Play(TextCompleteClip);
    }

    public bool HasText() => !string.IsNullOrEmpty(textComplete?.Value);

    public void SetWhite() => Choose(white: true);

    public void SetBlack() => Choose(white: false);

    public void SetColor(ColorF color)
    {
        // The inactive image is tinted too, so a later switch keeps the colour.
        foreach (Image? image in new[] { imageBlack, imageWhite })
        {
            if (image is not null)
            {
                image.Color = color;
            }
        }

        if (textComplete is not null)
        {
            textComplete.Color = color;
        }
    }

    public void DestroyCompelete() => Node.Destroy();

    private void Choose(bool white)
    {
        imageWhite?.Node.SetActive(white);
        imageBlack?.Node.SetActive(!white);
        if (textComplete is not null)
        {
            // Dark letters on the light slot, light letters on the clear one.
            textComplete.Color = white ? ColorF.White : new ColorF(0.23f, 0.25f, 0.29f, 1);
        }
    }
}
