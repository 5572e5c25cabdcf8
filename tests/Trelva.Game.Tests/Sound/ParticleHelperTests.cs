/*
 * Checks two particle helpers on a headless canvas: one moves an emitter to random places at a
 * fixed rate, the other starts and stops five emitters together. Both are attached to nodes and
 * driven by stepping frames, and the results are read from node positions and particle counts.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Hosting;
using Trelva.Engine.Particles;
using Trelva.Game.Shell;

namespace Trelva.Game.Tests.Sound;

public sealed class ParticleHelperTests
{
    [Fact]
    public void AWanderingEmitterJumpsAtItsRateAndStaysInItsRange()
    {
        using var host = new HeadlessHost();
        Node canvas = host.LoadEmptyScene().CreateCanvas("Canvas");
        var node = new Node("Emitter", canvas);
        // The fixed seed makes the jumps the same on each run. A rate of 4 means a jump about
        // every 0.25 s.
        var wander = node.AddComponent(new ParticleSystemPosition { rangeX = new Vector2(-100, 100), rangeY = new Vector2(50, 60), rate = 4, random = new Random(5) });
        var places = new HashSet<Vector2>();
        for (int frame = 0; frame < 60; frame++)
        {
            host.Step();
            places.Add(node.AnchoredPosition);
            Assert.InRange(node.AnchoredPosition.X, -100, 100);
            // The node sits at zero until its first jump, and zero lies outside the 50 to 60
            // range, so it is allowed separately.
            Assert.True(node.AnchoredPosition == Vector2.Zero || node.AnchoredPosition.Y is >= 50 and <= 60);
        }

        // Four jumps a second (the start place counts too).
        Assert.InRange(places.Count, 4, 5);
        // After a full second the timer is still below 0.3, which shows that it starts over at a
        // jump instead of adding up.
        Assert.True(wander.totalTime < 0.3f);
    }

    [Fact]
    public void TheWinConfettiStartsAllFiveAndStopClearsThem()
    {
        using var host = new HeadlessHost();
        Node canvas = host.LoadEmptyScene().CreateCanvas("Canvas");
        ParticleEmitter[] systems = Enumerable.Range(0, 5).Select(i => new Node("P" + i, canvas).AddComponent(new ParticleEmitter())).ToArray();
        foreach (ParticleEmitter system in systems)
        {
            system.Bursts.Add(new Burst(0, 10));
        }

        var confetti = canvas.AddComponent(new ControlParticle
        {
            ParticleSystem0 = systems[0], ParticleSystem1 = systems[1], ParticleSystem2 = systems[2], ParticleSystem3 = systems[3], ParticleSystem4 = systems[4],
        });
        confetti.Play();
        host.Step();
        Assert.All(systems, s => Assert.True(s.ParticleCount > 0));
        confetti.Stop();
        // No frame runs between Stop and this check, so the live particles must be removed at once
        // and not left to die out.
        Assert.All(systems, s => Assert.Equal(0, s.ParticleCount));
        Assert.All(systems, s => Assert.False(s.IsPlaying));
    }
}
