using Hueknot.Engine.Animation;
using Hueknot.Engine.Animation.Particles;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Level.Hammer;

/// <summary>A hammer, its swing, and the burst of the gem that it hits.</summary>
/// <param name="reach">From the gem to the point that the hammer turns about as it strikes.</param>
public sealed class HammerRig(Vector2 reach) : Component, IView
{
    private const float kStrikeScale = 3;
    private const float kImpactAngle = 20;

    /// <summary>The middle of the striking face, as a share of the picture.</summary>
    private static readonly Vector2 s_Face = new(0.195f, 0.06f);

    internal Node hammerRoot = null!, hammerScale = null!, hammerRoatation = null!, particleEft = null!;
    internal Image hammerIcon = null!;
    internal ParticleEmitter paint_1 = null!, paint_2 = null!;

    public Node Layout()
    {
        Node picture = Art(Icons.Load("Level/hammer")).As(out hammerIcon);
        Vector2 size = picture.Rect.Size / kStrikeScale;

        // Placed so that the face is on the gem at the angle of impact.
        var unturn = Matrix3x2.CreateRotation(float.DegreesToRadians(-kImpactAngle));
        Vector2 face = Vector2.Transform(-reach / kStrikeScale, unturn);
        picture.Sized(size.X, size.Y).Rect.Pivot = s_Face;
        return Group(
            Group(0, 0, Flash(), Shards(), Splashes()).Hidden().As(out particleEft),
            Group(0, 0, Group(0, 0, Group(0, 0, picture.At(face.X, face.Y)).As(out hammerRoatation)).As(out hammerScale))
                .As(out hammerRoot));
    }

    /// <summary>Holds the hammer level at a point of the rig's space, with no burst.</summary>
    public void Rest(Vector2 position, float scale, float alpha)
    {
        particleEft.SetActive(false);
        (hammerRoot.LocalPosition, hammerScale.LocalScale, hammerRoatation.LocalAngle) = (position.WithZ(0), new Vector3(scale), 0);
        hammerIcon.Color = Color.White.WithAlpha(alpha);
    }

    /// <summary>Where the hammer stands, in the rig's space, to strike a point of the canvas plane.</summary>
    public Vector2 StanceFor(Vector3 worldPos) => Node.ToLocal(worldPos).XY() + reach;

    /// <summary>Winds up on its way to the gem, hits it 0.15 s later, and has faded 0.6 s after that.</summary>
    public Sequence Strike(Vector3 worldPos, Color color, float windUp, Action? onBreakRope)
    {
        particleEft.LocalPosition = Node.ToLocal(worldPos) with { Z = 0 };
        paint_1.Color = paint_2.Color = color;
        return Tween.Sequence().OwnedBy(this)
            .At(0, hammerRoot.TweenLocalPosition(StanceFor(worldPos).WithZ(0), windUp).Eased(Ease.InOutSine))
            .At(0, hammerScale.TweenScale(kStrikeScale, windUp).Eased(Ease.InOutSine))
            .At(0, hammerRoatation.TweenRotation(-90, windUp).Eased(Ease.InOutSine))
            .At(windUp, hammerRoatation.TweenRotation(kImpactAngle, 0.15f).Eased(Ease.InOutSine))
            .At(windUp + 0.1f, () => particleEft.SetActive(true))
            .At(windUp + 0.15f, () => onBreakRope?.Invoke())
            .At(windUp + 0.15f, hammerRoatation.TweenRotation(-15, 0.2f).Eased(Ease.OutQuad))
            .At(windUp + 0.35f, hammerRoatation.TweenRotation(-5, 0.4f).Eased(Ease.InOutSine))
            .At(windUp + 0.5f, hammerIcon.TweenAlpha(0, 0.25f).Eased(Ease.InOutSine));
    }

    private static Node Flash() => Group(0, 0).With(new ParticleEmitter
    {
        Burst = 1,
        Life = 0.35f,
        Size = 420,
        Shape = ParticleShape.Ring,
        SizeOverLife = [(0, 0.2f), (1, 1, Ease.OutCubic)],
        AlphaOverLife = [(0.2f, 1), (1, 0)],
    });

    private Node Shards() => Group(0, 0).With(new ParticleEmitter
    {
        Burst = 16,
        Direction = (5, 175),
        Radius = (10, 40),
        Speed = (550, 1250),
        Gravity = 3400,
        Life = (0.5f, 0.63f),
        Size = (38, 76),
        Sprite = Icons.Load("Level/shard"),
        Angle = (0, 360),
        Spin = (-600, 600),
    }, out paint_1);

    private Node Splashes() => Group(0, 0).With(new ParticleEmitter
    {
        Burst = 22,
        Speed = (500, 1500),
        Drag = 5,
        Gravity = 900,
        Life = (0.35f, 0.6f),
        Size = (14, 34),
        SizeOverLife = [(0.4f, 1), (1, 0.3f)],
    }, out paint_2);
}
