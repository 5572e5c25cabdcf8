/*
 * Turns scripted input into the headless backend's pointer and Back state, flipping y because
 * callers count up from the bottom: on a screen 1000 pixels high, y 200 is stored as 800.
 */
using System.Numerics;
using Trelva.Engine.Backend;
using Trelva.Engine.Hosting;

namespace Trelva.Game.Session;

/// <summary>Drives the pointer of the headless backend.</summary>
public sealed class HeadlessInputDriver(HeadlessBackend backend) : IInputDriver
{
    public void Press(Vector2 screenPoint)
    {
        MoveTo(screenPoint);
        backend.PointerDown = true;
    }

    public void MoveTo(Vector2 screenPoint) => backend.Pointer = new Vec2(screenPoint.X, backend.ScreenHeight - screenPoint.Y);

    public void Release() => backend.PointerDown = false;

    public void PressBack() => backend.PressBack();
}
