/*
 * Builds the particle effects of the pour as nodes, with no state beyond a shared palette. The
 * public methods return a single emitter or a named group of them, and the private helpers hold
 * the settings of one repeated kind, such as a ring, a blot or a rocket. Parts are staggered by
 * their Delay and not by timers, so a whole effect needs nothing but the activation of its node.
 * Only Glint removes itself; the others stay in the tree and can be played again.
 */
using Hueknot.Engine.Animation;
using Hueknot.Engine.Animation.Particles;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Home.Pour;

/// <summary>The effects of painting, sized for a picture of 720. Each plays whenever its node is activated.</summary>
public static class PaintEffects
{
    /// <summary>
    /// Splash gives each colour a blot by its index here: the first five fly out, and the sixth,
    /// with distance 0, stays in the middle. Adding or removing a colour therefore changes the
    /// shape of the splash, not just the colours of the drops, sparks and confetti.
    /// </summary>
    private static readonly Color[] s_Paints = [Theme.Red, Theme.Yellow, Theme.Green, Theme.Blue, Theme.Purple, Theme.Accent];

    /// <summary>Blots that stick to the picture until it is painted, and the drops that fly off them.</summary>
    public static Node Splash() =>
        Effect("Splash",
        [
            Emitter(Shock(Color.White, size: 900, delay: 0)),
            .. s_Paints.Select((paint, i) =>
                Emitter(Blot(paint, direction: 100 + i * 144, distance: i < 5 ? 1500 : 0, delay: i * 0.02f))),
            Emitter(new()
            {
                Burst = 46, Shape = ParticleShape.Dot, Palette = s_Paints, Size = (18, 46), Life = (0.5f, 0.9f),
                Radius = (20, 80),
                Direction = (-20, 200), Speed = (700, 1700), Gravity = 3200, Drag = 1.5f, FacesMotion = true, Aspect = 0.72f,
                SizeOverLife = [(0.5f, 1), (1, 0.3f)],
            }),
        ]);

    /// <summary>The sparks that a flying barrel leaves behind.</summary>
    public static Node Glitter() => Emitter(new()
    {
        Rate = 50, Duration = 0.75f, LeavesBehind = true, Shape = ParticleShape.Sparkle, Palette = s_Paints, Size = (34, 64),
        Life = (0.35f, 0.6f), Area = new Vector2(200, 200), Speed = (20, 90), SizeOverLife = [(0, 0.3f), (0.25f, 1), (1, 0)],
    });

    /// <summary>A glint that draws the eye to fresh paint. It plays once, and removes itself.</summary>
    public static Node Glint(float delay)
    {
        // Shared by the sparkle and the removal below, so the two cannot drift apart; the ring, at
        // 0.4 s, ends sooner.
        const float Life = 0.6f;

        Node glint = Effect("Glint",
            Emitter(Shock(Color.White, size: 130, delay)),
            Emitter(new()
            {
                Burst = 1, Delay = delay, Shape = ParticleShape.Sparkle, Size = (80, 120), Life = Life, Spin = (-60, 60),
                SizeOverLife = [(0, 0), (0.35f, 1), (1, 0)], AlphaOverLife = [(0, 1)],
            }));
        // With a delay of 0.12 s the glint is destroyed after 0.72 s, just as its sparkle ends.
        Tween.Sequence().At(delay + Life, () => glint.Destroy()).OwnedBy(glint);
        return glint;
    }

    /// <summary>Three rockets over the picture's frame.</summary>
    public static Node Fireworks() =>
        Effect("Fireworks",
            Rocket(Theme.Red, delay: 0).At(-300, 380),
            Rocket(Theme.Blue, delay: 0.16f).At(310, 300),
            Rocket(Theme.Purple, delay: 0.34f).At(20, 540));

    /// <summary>A whole display, with confetti from both sides.</summary>
    public static Node GrandFireworks() =>
        Effect("GrandFireworks",
            Fireworks(),
            Twinkles(),
            Cannon(direction: (52, 84)).At(-560, -600),
            Cannon(direction: (96, 128)).At(560, -600),
            Rocket(Theme.Green, delay: 0.5f).At(-330, -180),
            Rocket(Theme.Accent, delay: 0.64f).At(330, -120),
            Rocket(Theme.Blue, delay: 0.8f).At(-250, 560),
            Rocket(Theme.Red, delay: 0.94f).At(290, 580));

    private static Node Effect(string name, params ReadOnlySpan<Node> parts) => Group(0, 0, parts).Named(name);

    private static Node Emitter(ParticleEmitter emitter) => Group(0, 0).Named("Emitter").With(emitter);

    /// <summary>
    /// Splash's step of 144 degrees sends the first five blots out 72 degrees apart, in star order:
    /// 100, 244, 28, 172 and 316, each varied by up to 10. A blot shrinks from 62% of its life,
    /// about 0.45 s. The first is 0.65 s old at kPaintTime, so the picture is painted while the
    /// blots are still shrinking.
    /// </summary>
    private static ParticleEmitter Blot(Color paint, float direction, float distance, float delay) => new()
    {
        Burst = 1, Delay = delay, Sprite = Icons.Load("Home/paint_blot"), Color = paint, Size = (290, 340), Life = 0.72f,
        Direction = (direction - 10, direction + 10), Speed = distance, Drag = 9, Angle = (0, 360),
        SizeOverLife = [(0, 0.15f), (0.22f, 1, Ease.OutBack), (0.62f, 1.03f), (1, 0, Ease.InQuad)], AlphaOverLife = [(0, 1)],
    };

    /// <summary>
    /// The ring fades to nothing as it opens to its full size, so it is not seen to be cut off at
    /// the end.
    /// </summary>
    private static ParticleEmitter Shock(Color color, float size, float delay) => new()
    {
        Burst = 1, Delay = delay, Shape = ParticleShape.Ring, Color = color, Size = size, Life = 0.4f,
        SizeOverLife = [(0, 0.1f), (1, 1, Ease.OutQuad)], AlphaOverLife = [(0, 0.9f), (1, 0)],
    };

    /// <summary>
    /// Ring, dots and stars share one delay, so they burst together where the node is placed;
    /// nothing climbs. The stars last longest, up to 1.05 s, so a rocket delayed by 0.94 s is over
    /// by 1.99 s.
    /// </summary>
    private static Node Rocket(Color color, float delay) =>
        Effect("Rocket",
            Emitter(Shock(color, size: 360, delay)),
            Emitter(new()
            {
                Burst = 26, Delay = delay, Shape = ParticleShape.Dot, Color = color, Size = (38, 54), Aspect = 0.3f,
                FacesMotion = true,
                Life = (0.6f, 0.85f), Speed = (820, 1000), Drag = 4.2f, Gravity = 260, SizeOverLife = [(0.4f, 1), (1, 0.2f)],
            }),
            Emitter(new()
            {
                Burst = 12, Delay = delay, Shape = ParticleShape.Star, Palette = [Theme.Yellow, Theme.Accent, color],
                Size = (34, 60),
                Life = (0.7f, 1.05f), Speed = (250, 760), Drag = 3.6f, Gravity = 420, Spin = (-260, 260),
                SizeOverLife = [(0, 0.4f), (0.2f, 1), (1, 0.3f)],
            }));

    /// <summary>
    /// Five sparkles at once, then 16 a second for 0.8 s, over an area that stays inside a picture
    /// of 720.
    /// </summary>
    private static Node Twinkles() => Emitter(new()
    {
        Burst = 5, Rate = 16, Duration = 0.8f, Shape = ParticleShape.Sparkle, Area = new Vector2(620, 620), Size = (60, 120),
        Life = (0.4f, 0.6f), SizeOverLife = [(0, 0), (0.4f, 1), (1, 0)],
    });

    /// <summary>
    /// The callers' ranges mirror each other, as 180 - 84 = 96 and 180 - 52 = 128, so both sides
    /// throw inwards; change them together. Each cannon fires 46 pieces, then 50 a second for 0.5
    /// s, about 71 in all.
    /// </summary>
    private static Node Cannon(Between direction) => Emitter(new()
    {
        Burst = 46, Rate = 50, Duration = 0.5f, Shape = ParticleShape.Square, Palette = s_Paints, Size = (22, 36), Aspect = 0.62f,
        Direction = direction, Speed = (1500, 4000), Drag = 2.4f, Gravity = 1100, Life = (2, 2.8f), Angle = (0, 360),
        Spin = (-300, 300), Tumble = (2, 6), AlphaOverLife = [(0.8f, 1), (1, 0)],
    });
}
