using Trelva.Engine;

namespace Trelva.Game.Content;

/// <summary>A loading canvas whose bar runs to full on its first frame, once.</summary>
public sealed class CanvasLoading : Behaviour
{
    public LoadingProgress? progress;

    public bool isFirstUpdate = true;

    protected override void Update()
    {
        if (!isFirstUpdate)
        {
            return;
        }

        isFirstUpdate = false;
        progress?.SetComplete(1);
    }

    public void Destroy() => Node.Destroy();
}
