/*
 * Eases an image's alpha toward targetAlpha with one FadeStep.Color step in each Update. Display
 * and Disappear also switch the button, if the view has one, while the remaining setters change
 * the target alone.
 */
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;

namespace Trelva.Game.UI;

/// <summary>Fades its view's image toward a target opacity every frame, and switches the view's button with it.</summary>
public sealed class UIAlpha : Behaviour
{
    public Button? button;
    public Image? image;
    public float r;
    public float g;
    public float b;
    public float a;
    /// <summary>
    /// Starts at 0, so an untouched view fades out while its button stays as it was, since Awake
    /// does not switch it.
    /// </summary>
    public float targetAlpha;
    public float velocity;
    public float smoothTime = 0.1f;

    protected override void Awake()
    {
        image = GetComponent<Image>();
        button = GetComponent<Button>();
    }

    protected override void Update()
    {
        if (image is null)
        {
            return;
        }

        ColorF read = image.Color;
        (r, g, b, a) = (read.R, read.G, read.B, read.A);
        image.Color = FadeStep.Color(read, targetAlpha, ref velocity, smoothTime, Time.DeltaTime);
    }

    public void Display()
    {
        if (button is not null)
        {
            button.Interactable = true;
        }

        targetAlpha = 1;
    }

    public void Disappear()
    {
        if (button is not null)
        {
            // Takes effect at once, so the button stops responding while its image is still
            // visibly fading.
            button.Interactable = false;
        }

        targetAlpha = 0;
    }

    public void DisplayWithoutInteractable() => targetAlpha = 1;

    public void DisappearWithoutInteractable() => targetAlpha = 0;

    public void SetTargetAlpha(float f) => targetAlpha = f;
}
