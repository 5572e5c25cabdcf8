/*
 * Checks touch and back-key input as a behaviour sees it from inside Update. The tests feed raw
 * events to a headless host and step frames, while InputProbe turns what Input reports into one
 * string per frame. The collected strings are then compared in order, so a missing or extra frame
 * fails as well as a wrong phase.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Input;

namespace Trelva.Engine.Tests;

public class InputTests
{
    /// <summary>Notes what the input says in every Update.</summary>
    private sealed class InputProbe : Behaviour
    {
        public List<string> Seen { get; } = new();

        protected override void Update()
        {
            string touch = Input.TouchCount == 0 ? "none" : $"{Input.Touch.Phase}@{Input.Touch.Position.X},{Input.Touch.Position.Y}";
            Seen.Add(touch + (Input.BackPressed ? "+back" : ""));
        }
    }

    [Fact]
    public void A_touch_goes_through_its_phases_in_screen_points_with_y_up_and_back_lasts_one_frame()
    {
        using var t = new TestScene(540, 960);
        var probe = new Node("P", t.Canvas("C")).AddComponent(new InputProbe());
        t.Host.Step();
        t.Host.TouchDown(new Vector2(10, 900));
        t.Host.Step();
        t.Host.Step();
        t.Host.TouchMove(new Vector2(20, 880));
        t.Host.Step();
        t.Host.TouchUp();
        t.Host.Step();
        // PressBack runs a frame itself: the six Step calls here account for six of the seven
        // entries, and the last Step shows the flag gone.
        t.Host.PressBack();
        t.Host.Step();

        Assert.Equal(new[]
        {
            "none", "Began@10,900", "Stationary@10,900", "Moved@20,880", "Ended@20,880", "none+back", "none",
        }, probe.Seen);
    }

    [Fact]
    public void A_press_in_progress_when_the_app_pauses_is_forgotten_not_ended()
    {
        using var t = new TestScene();
        var probe = new Node("P", t.Canvas("C")).AddComponent(new InputProbe());
        t.Host.TouchDown(new Vector2(100, 100));
        t.Host.Step();
        t.Host.TouchUp();
        t.Host.Pause();
        // Resume runs a frame, which gives the second entry; the pending release must not appear
        // there as Ended.
        t.Host.Resume();
        Assert.Equal(new[] { "Began@100,100", "none" }, probe.Seen);
    }
}
