/*
 * Builds the effects of a bomb from particle emitters, which Emitters stacks in the order given.
 * The fuse's sparks loop for as long as they are shown, while the relief and the explosion are
 * single bursts. RopeParts.Bomb builds the first two into each bomb, hidden; the explosion is a
 * template of its own, found by its path and pooled.
 */
using Hueknot.Engine.Animation;
using Hueknot.Engine.Animation.Particles;
using Hueknot.Framework.Effects;
using Hueknot.Framework.Styling;
using Hueknot.Rope.Effects;

namespace Hueknot.Rope.Layouts;

// A bomb's fuse, its reprieve and its end.
internal static partial class RopeEffects
{
    private static readonly Color s_WhiteHot = Color.Hex(0xFFF3B0);
    /// <summary>
    /// Static fields are set in the order they are written, so s_WhiteHot must stay above this
    /// line. The explosion's stars use this palette too.
    /// </summary>
    private static readonly Color[] s_Sparks = [s_WhiteHot, Theme.Yellow, Theme.Accent];

    /// <summary>
    /// A glow, flying sparks and short flashes, from back to front. Rate times life gives how many
    /// are alive at once: about 3 glows (14 × 0.2), 8 sparks and 2 flashes.
    /// </summary>
    public static Node FuseSparks() => Emitters("Sparks",
        new() { Loops = true, Rate = 14, Life = 0.2f, Size = (0.7f, 0.9f), Shape = ParticleShape.Glow, Color = Theme.Accent },
        new()
        {
            Loops = true, Rate = 22, Life = (0.25f, 0.45f), Direction = (-30, 150), Speed = (1.2f, 2.6f), Gravity = 5,
            Size = (0.16f, 0.28f), Shape = ParticleShape.Sparkle, Palette = s_Sparks, SizeOverLife = s_Shrink,
        },
        new()
        {
            Loops = true, Rate = 20, Life = 0.11f, Size = (0.42f, 0.62f), Angle = (0, 90), Shape = ParticleShape.Sparkle,
            Color = s_WhiteHot,
        });

    /// <summary>Plays on a bomb that has been given more steps.</summary>
    public static Node BombRelief(out BaseEffect effect) =>
        Emitters("Relief", Ring(2.4f, 0.5f), Twinkles()).With(new BaseEffect(), out effect);

    /// <summary>
    /// From back to front: shock ring, pale smoke, fiery puffs, blast and stars. The smoke lives at
    /// least 0.8 seconds and the fire at most 0.75, so smoke is what remains. The blast is
    /// full-sized after 0.3 of its 0.42 seconds of life, about 0.13 seconds. No emitter is listed
    /// for recolouring, as the colours are fixed.
    /// </summary>
    [Template(EffController.kExplosionPath)]
    private static Node Explosion() => Emitters("ef_vazezu_bigboom",
            Ring(11, 0.3f),
            Puffs(12, life: (0.8f, 1.05f), speed: (11, 15), size: (2.2f, 3.1f), Color.Hex(0xC9CEE6), Color.Hex(0xEEF1FA)),
            Puffs(12, life: (0.5f, 0.75f), speed: (4, 10), size: (2.2f, 3), Theme.Yellow, Theme.Accent, Theme.Red),
            new()
            {
                Burst = 1, Life = 0.42f, Size = 8, Angle = (-15, 15), Sprite = SceneSprites.Load("boom_blast"),
                SizeOverLife = [(0, 0.45f), (0.3f, 1, Ease.OutCubic), (1, 0, Ease.InBack)], AlphaOverLife = s_Solid,
            },
            new()
            {
                Burst = 18, Life = (0.7f, 1), Radius = 1.5f, Speed = (9, 16), Drag = 3, Gravity = 10, Size = (0.45f, 0.85f),
                Spin = (-400, 400), Shape = ParticleShape.Star, Palette = s_Sparks, SizeOverLife = s_Shrink,
            })
        .With(new PoolEffect());

    /// <summary>
    /// The drag soon brakes the puffs, and the negative gravity then lets them rise like smoke.
    /// </summary>
    private static ParticleEmitter Puffs(int count, Between life, Between speed, Between size, params Color[] palette) => new()
    {
        Burst = count, Life = life, Speed = speed, Drag = 4.5f, Gravity = -3, Size = size, Angle = (-25, 25), Spin = (-40, 40),
        Sprite = SceneSprites.Load("boom_puff"), Palette = palette, SizeOverLife = s_Pop, AlphaOverLife = s_Solid,
    };
}
