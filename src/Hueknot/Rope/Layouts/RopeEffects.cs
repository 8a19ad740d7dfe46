/*
 * Builds the effects of a freed rope's paint (burst, flying drop and splash) and holds the curves
 * and emitters that the bomb's effects share. Each template makes its emitters and passes them to
 * Emitters, which gives each a node and a place in the stack. Those that take a given colour are
 * gathered in an array called paint, which also goes to the effect component; emitters left out of
 * it keep their own colour.
 */
using Hueknot.Engine.Animation;
using Hueknot.Engine.Animation.Particles;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Effects;
using Hueknot.Rope.Effects;
using static Hueknot.Rope.Layouts.SceneNodes;

namespace Hueknot.Rope.Layouts;

/// <summary>The templates of the rope scene's particle effects. This part is a freed rope's paint on its way.</summary>
internal static partial class RopeEffects
{
    /// <summary>
    /// In these curves time is a share of the particle's life, from 0 to 1. This one ends at 0.2,
    /// so a particle is still visible when it dies.
    /// </summary>
    private static readonly Curve s_Shrink = [(0, 1), (1, 0.2f, Ease.InQuad)];
    /// <summary>
    /// Goes with s_Fade in Ring: the ring widens while it vanishes.
    /// </summary>
    private static readonly Curve s_Spread = [(0, 0.3f), (1, 1, Ease.OutCubic)];
    private static readonly Curve s_Fade = [(0, 1), (1, 0, Ease.InQuad)];

    /// <summary>Swells at once, and dwindles away.</summary>
    private static readonly Curve s_Pop = [(0, 0.35f), (0.3f, 1, Ease.OutCubic), (1, 0, Ease.InQuad)];

    /// <summary>For what goes by dwindling: paint that fades looks like mud on the dark board.</summary>
    private static readonly Curve s_Solid = [(0, 1)];

    /// <summary>
    /// The twinkles are not in the paint array, so they keep their own colour, and coming last they
    /// lie in front.
    /// </summary>
    [Template(EffController.kBoomPath)]
    private static Node Boom()
    {
        // A single picture, turned by a random angle so that bursts don't look alike.
        var splat = new ParticleEmitter
        {
            Burst = 1, Life = 0.5f, Size = 2.5f, Angle = (0, 360), Sprite = SceneSprites.Load("paint_splat"),
            SizeOverLife = s_Pop, AlphaOverLife = s_Solid,
        };
        // The array goes both into the node and to the effect, so that the effect colours the very
        // emitters that are shown.
        ParticleEmitter[] paint = [Droplets(12, direction: (0, 360), speed: (5, 9), start: 0.5f), splat];
        return Emitters("ef_vazezu_boom", [.. paint, Twinkles()]).With(new PoolEffect { specifiedColorParticleSystems = paint });
    }

    /// <summary>
    /// The streak lies at the order of Hint itself, under the spray, the drop and its gloss, which
    /// Emitters puts at 1, 2 and 3 above it.
    /// </summary>
    [Template(EffController.kDropPath)]
    private static Node Drop()
    {
        // Flight is both the effect's duration and the base of the blobs' life, which is 2.1
        // seconds, so the drop is still there on landing.
        const float Flight = 1.1f, Width = 0.8f;
        var spray = new ParticleEmitter
        {
            Loops = true, Rate = 16, Life = (0.3f, 0.45f), Size = (0.14f, 0.26f), Speed = (0.5f, 1.4f), Gravity = 4,
            LeavesBehind = true, SizeOverLife = s_Shrink, AlphaOverLife = s_Solid,
        };
        // The gloss is left out, so the highlight on the drop isn't painted over.
        ParticleEmitter[] paint = [spray, Blob("paint_drop")];
        // At 0.68 units the streak is a little narrower than the drop, which hides its front end.
        // It is no emitter, so the effect gets it in a field of its own.
        var streak = new Trail
        {
            Seconds = 0.13f, Width = 0.85f * Width, SortingLayer = SortingLayers.Foreground2, SortingOrder = (int)BoardOrder.Hint,
        };
        return Emitters("ef_vazezu_drip", [.. paint, Blob("paint_drop_gloss")])
            .With(streak)
            .With(new RopeFreeDropEff { duration = Flight, streak = streak, specifiedColorParticleSystems = paint });

        // It outlives the flight, since an effect that ends returns to its pool without landing.
        static ParticleEmitter Blob(string sprite) => new()
        {
            Burst = 1, Life = Flight + 1, Size = Width, Sprite = SceneSprites.Load(sprite), AlphaOverLife = s_Solid,
        };
    }

    /// <summary>
    /// The ring is flattened to look like a ripple seen at a slant, and comes first so that the
    /// paint rises in front of it.
    /// </summary>
    [Template(EffController.kSplashPath)]
    private static Node Splash()
    {
        var crown = new ParticleEmitter
        {
            Burst = 1, Life = 0.42f, Size = 2.1f, Sprite = SceneSprites.Load("paint_crown"),
            SizeOverLife = s_Pop, AlphaOverLife = s_Solid,
        };
        // Directions from 50 to 130 degrees make a fan about straight up; gravity brings the
        // droplets down again.
        ParticleEmitter[] paint = [Droplets(8, direction: (50, 130), speed: (6, 9), start: 0.3f), crown];
        return Emitters("ef_vazezu_wave", [Ring(2, 0.5f, aspect: 0.26f), .. paint])
            .With(new PoolEffect { specifiedColorParticleSystems = paint });
    }

    /// <summary>The emitters lie over the board, each in front of those before it.</summary>
    private static Node Emitters(string name, params ParticleEmitter[] emitters)
    {
        // One node per emitter, since each needs its own sorting order. The first gets Hint + 1,
        // the explosion's fifth Hint + 5, which keeps them all above the board's own parts.
        var node = new Node(name);
        foreach (var (index, emitter) in emitters.Index())
        {
            (emitter.SortingLayer, emitter.SortingOrder) = (SortingLayers.Foreground2, (int)BoardOrder.Hint + 1 + index);
            node.AddChild(new Node("Particles").With(emitter));
        }
        return node;
    }

    /// <summary>
    /// One ring that spreads and fades; an aspect of 1 leaves it round.
    /// </summary>
    private static ParticleEmitter Ring(float size, float life, float aspect = 1) => new()
    {
        Burst = 1, Life = life, Size = size, Aspect = aspect, Shape = ParticleShape.Ring,
        SizeOverLife = s_Spread, AlphaOverLife = s_Fade,
    };

    /// <param name="start">How far from the middle they set out.</param>
    private static ParticleEmitter Droplets(int count, Between direction, Between speed, float start) => new()
    {
        Burst = count, Life = (0.4f, 0.6f), Direction = direction, Radius = start, Speed = speed, Drag = 2.5f, Gravity = 18,
        Size = (0.32f, 0.55f), Shape = ParticleShape.Drop, FacesMotion = true, SizeOverLife = s_Shrink, AlphaOverLife = s_Solid,
    };

    /// <summary>
    /// The short delay lets the burst open before the twinkles appear around it.
    /// </summary>
    private static ParticleEmitter Twinkles() => new()
    {
        Delay = 0.08f, Burst = 4, Life = (0.4f, 0.6f), Radius = (0.9f, 1.2f), Speed = (0.5f, 1.5f), Drag = 3,
        Size = (0.4f, 0.65f), Shape = ParticleShape.Sparkle, SizeOverLife = s_Pop, AlphaOverLife = s_Solid,
    };
}
