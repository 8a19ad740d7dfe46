using Hueknot.Engine.Animation;
using Hueknot.Engine.Animation.Clips;
using Hueknot.Engine.Animation.Particles;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Effects;
using Hueknot.Framework.Styling;
using Hueknot.Rope.Effects;
using static Hueknot.Rope.Layouts.SceneNodes;

namespace Hueknot.Rope.Layouts;

/// <summary>The templates of the bursts, drops, sparks and hints of the rope scene.</summary>
internal static class RopeEffects
{
    private static readonly Curve s_Shrink = [(0, 1), (1, 0.2f, Ease.InQuad)];
    private static readonly Curve s_Spread = [(0, 0.3f), (1, 1, Ease.OutCubic)];
    private static readonly Curve s_Fade = [(0, 1), (1, 0, Ease.InQuad)];
    private static readonly Color[] s_Fire = [Color.Hex(0xFFF3B0), Theme.Yellow, Theme.Accent, Theme.Red];

    public static Node HandleHint() => new Node("HandleHint", Art("hint_ring", BoardOrder.Hint), Art("hint_arrow", BoardOrder.Hint).Placed(y: 1.3f))
        .With(new ClipPlayer(Pulse().Y("hint_arrow", Curve.Swing(0, 0.3f, 0.9f))))
        .With(new BaseEffect());

    public static Node SlotHint() => new Node("SlotHint", Art("hint_ring", BoardOrder.Hint))
        .With(new ClipPlayer(Pulse()))
        .With(new BaseEffect());

    public static Node FuseSparks() => Emitters("Sparks",
        new() { Loops = true, Rate = 14, Life = 0.2f, Size = (0.4f, 0.6f), Shape = ParticleShape.Glow, Color = s_Fire[1] },
        new()
        {
            Loops = true, Rate = 30, Life = (0.2f, 0.4f), Speed = (0.6f, 1.8f), Gravity = 3, Size = (0.14f, 0.26f),
            Shape = ParticleShape.Sparkle, Palette = s_Fire[..3], SizeOverLife = s_Shrink,
        });

    /// <summary>Plays on a bomb that has been given more steps.</summary>
    public static Node BombRelief(out BaseEffect effect) =>
        Emitters("Relief", Ring(2.4f, 0.5f), Twinkles()).With(new BaseEffect(), out effect);

    [Template(EffController.kBoomPath)]
    private static Node Boom()
    {
        ParticleEmitter[] paint = [Ring(2.6f, 0.4f), Droplets(14, (0, 360), (3, 7))];
        return Emitters("ef_vazezu_boom", [.. paint, Twinkles()]).With(new PoolEffect { specifiedColorParticleSystems = paint });
    }

    [Template(EffController.kDropPath)]
    private static Node Drop()
    {
        const float Flight = 1.1f;
        var blob = new ParticleEmitter
        {
            Burst = 1, Life = Flight + 1, Size = 0.62f, Sprite = SceneSprites.Load("paint_drop"), AlphaOverLife = [(0, 1)],
            SizeOverLife = [(0, 0.4f), (0.08f, 1, Ease.OutBack)],
        };
        var tail = new ParticleEmitter
        {
            Loops = true, Rate = 70, Life = (0.16f, 0.26f), Size = (0.3f, 0.46f), Speed = (0, 0.4f), LeavesBehind = true, SizeOverLife = s_Shrink,
        };
        return Emitters("ef_vazezu_drip", tail, blob).With(new RopeFreeDropEff { duration = Flight });
    }

    [Template(EffController.kSplashPath)]
    private static Node Splash() => Emitters("ef_vazezu_wave", Ring(1.9f, 0.5f, aspect: 0.28f), Droplets(12, (55, 125), (3, 6)))
        .With(new PoolEffect());

    [Template(EffController.kExplosionPath)]
    private static Node Explosion() => Emitters("ef_vazezu_bigboom",
            new()
            {
                Burst = 16, Life = (0.7f, 1), Speed = (3, 9), Drag = 3.5f, Size = (1.8f, 3), SizeOverLife = s_Spread,
                Palette = [Color.Hex(0x8D96BD), Color.Hex(0xC9CEE6)],
            },
            new() { Burst = 22, Life = (0.35f, 0.6f), Speed = (2, 11), Drag = 5, Size = (1.4f, 2.6f), Palette = s_Fire, SizeOverLife = s_Shrink },
            new() { Burst = 1, Life = 0.3f, Size = 12, Shape = ParticleShape.Glow, Color = s_Fire[0], AlphaOverLife = s_Fade },
            Ring(11, 0.45f),
            new()
            {
                Burst = 18, Life = (0.6f, 1), Speed = (7, 15), Drag = 2, Gravity = 9, Size = (0.35f, 0.7f), Spin = (-400, 400),
                Shape = ParticleShape.Star, Palette = s_Fire,
            })
        .With(new PoolEffect());

    /// <summary>The emitters lie over the board, each in front of those before it.</summary>
    private static Node Emitters(string name, params ParticleEmitter[] emitters)
    {
        var node = new Node(name);
        foreach (var (index, emitter) in emitters.Index())
        {
            (emitter.SortingLayer, emitter.SortingOrder) = (SortingLayers.Foreground2, (int)BoardOrder.Hint + index);
            node.AddChild(new Node("Particles").With(emitter));
        }
        return node;
    }

    private static MotionClip Pulse() => new MotionClip("hint", 0.9f, loops: true)
        .Scale("hint_ring", Curve.Swing(0.9f, 1.1f, 0.9f))
        .Alpha("hint_ring", Curve.Swing(1, 0.55f, 0.9f));

    private static ParticleEmitter Ring(float size, float life, float aspect = 1) => new()
    {
        Burst = 1, Life = life, Size = size, Aspect = aspect, Shape = ParticleShape.Ring, SizeOverLife = s_Spread, AlphaOverLife = s_Fade,
    };

    private static ParticleEmitter Droplets(int count, Between direction, Between speed) => new()
    {
        Burst = count, Life = (0.35f, 0.6f), Direction = direction, Speed = speed, Drag = 2, Gravity = 16, Size = (0.22f, 0.42f),
        Shape = ParticleShape.Drop, FacesMotion = true, SizeOverLife = s_Shrink,
    };

    private static ParticleEmitter Twinkles() => new()
    {
        Burst = 6, Life = (0.35f, 0.55f), Radius = (0.3f, 0.6f), Speed = (1, 2.5f), Drag = 3, Size = (0.3f, 0.55f),
        Shape = ParticleShape.Sparkle, SizeOverLife = s_Shrink,
    };
}
