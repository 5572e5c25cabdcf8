using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.Particles;
using Trelva.Engine.UI;
using Trelva.Game.Shell;

namespace Trelva.Game.Scenes;

/// <summary>The win confetti: five emitters along the top of the screen and at its sides, in the chapter's colours.</summary>
public static class WinParticlesView
{
    /// <summary>Above the game screen and the level-complete card, under the bonus panel and the message boxes.</summary>
    public const int Order = 150;

    public static ControlParticle Build(Node parent, ControlMain? main)
    {
        var root = new Node("CanvasParticle", parent);
        root.Stretch();
        root.AddComponent<Canvas>().SortingOrder = Order;

        // Confetti stays in the play area: a window wider than the portrait shape shows the chapter picture beside it.
        root.AddComponent<Mask>();
        var places = new (Vector2 Anchor, Vector2 Position, float Direction, float Spread)[]
        {
            (new Vector2(0.5f, 1), new Vector2(0, 40), 270, 60),
            (new Vector2(0.2f, 1), new Vector2(0, 40), 280, 50),
            (new Vector2(0.8f, 1), new Vector2(0, 40), 260, 50),
            (new Vector2(0, 0.55f), Vector2.Zero, 50, 30),
            (new Vector2(1, 0.55f), Vector2.Zero, 130, 30),
        };
        var systems = new ParticleEmitter[places.Length];
        for (int i = 0; i < places.Length; i++)
        {
            Node node = ViewKit.Child(root, "ParticleSystem" + i, places[i].Anchor, places[i].Position, new Vector2(10, 10));
            ParticleEmitter emitter = node.AddComponent(new ParticleEmitter
            {
                MaxParticles = 30,
                Duration = 1.2f,
                EmissionRate = 8,
                MinLifetime = 1.6f,
                MaxLifetime = 2.6f,
                MinSpeed = i < 3 ? 250 : 700,
                MaxSpeed = i < 3 ? 600 : 1100,
                MinSize = 12,
                MaxSize = 22,
                Direction = places[i].Direction,
                Spread = places[i].Spread,
                Radius = i < 3 ? 160 : 20,
                Gravity = new Vector2(0, -700),
                MaxSpin = 540,
                EndSizeFactor = 0.8f,
                EndAlpha = 0,
                Shape = ParticleShape.Strip,
            });
            emitter.Bursts.Add(new Burst(0, i < 3 ? 8 : 12));
            systems[i] = emitter;
        }

        var particle = new ControlParticle
        {
            controlMain = main,
            ParticleSystem0 = systems[0],
            ParticleSystem1 = systems[1],
            ParticleSystem2 = systems[2],
            ParticleSystem3 = systems[3],
            ParticleSystem4 = systems[4],
        };
        root.AddComponent(new RandomSeed { particleSystems = systems });
        return root.AddComponent(particle);
    }
}
