using Trelva.Engine;
using Trelva.Engine.Motion;
using Trelva.Engine.UI;

namespace Trelva.Game.Economy;

/// <summary>One chapter picture: fades in when it comes, fades out and removes itself when the next one arrives.</summary>
public partial class ThemeFade : Behaviour
{
    public const float FadeSeconds = 0.8f;

    /// <summary>The soft particles drifting over the picture, faded with it.</summary>
    public List<Node> particleSystems = new();

    public bool display;

    private Image? Picture => Node.GetComponent<Image>();

    public void Display()
    {
        display = true;
        FadeTo(1, FadeSeconds);
    }

    public void DisplayNow()
    {
        display = true;
        FadeTo(1, 0);
    }

    public void Disappear()
    {
        display = false;
        FadeTo(0, FadeSeconds);
    }

    /// <summary>Fades out, then removes the picture.</summary>
    public void Drop()
    {
        display = false;
        if (Picture is null || Node.Host is null)
        {
            Destroy();
            return;
        }

        Node.Host.Tweens.Kill(Node);
        Picture.DoFade(0, FadeSeconds).OnComplete(Destroy);
    }

    public void Destroy() => Node.Destroy();

    public void ToDisplay() => display = true;

    private void FadeTo(float alpha, float seconds)
    {
        Image? picture = Picture;
        if (picture is null)
        {
            return;
        }

        Node.Host?.Tweens.Kill(Node);
        if (seconds <= 0 || Node.Host is null)
        {
            picture.Color = picture.Color.WithAlpha(alpha);
            return;
        }

        picture.DoFade(alpha, seconds);
    }
}
