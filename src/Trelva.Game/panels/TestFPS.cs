/*
 * Counts frames and sums their times; once over a second has gathered, it writes the average rate
 * to the node's Text and starts a new window.
 */
using System.Globalization;
using Trelva.Engine;
using Trelva.Engine.UI;

namespace Trelva.Game.Panels;

/// <summary>Developer aid: frames per second over the last second, on its text.</summary>
public partial class TestFPS : Behaviour
{
    public float frame;
    public float time;

    protected override void Start()
    {
        frame = 0;
        time = 0;
    }

    protected override void Update()
    {
        frame += 1;
        time += Time.DeltaTime;
        if (time > 1)
        {
            if (GetComponent<Text>() is { } text)
            {
                // Divides by the measured window, not by 1: 61 frames in 1.02 s show 59.8.
                text.Value = (frame / time).ToString("0.0", CultureInfo.InvariantCulture);
            }

            frame = 0;
            time = 0;
        }
    }
}
