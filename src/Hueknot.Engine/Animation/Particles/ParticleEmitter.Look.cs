using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;

namespace Hueknot.Engine.Animation.Particles;

public sealed partial class ParticleEmitter : ICanvasItem
{
    public ParticleShape Shape { get; init; }

    /// <summary>Drawn in place of <see cref="Shape"/>.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>A particle's width.</summary>
    public Between Size { get; init; } = 1;

    /// <summary>A factor on a particle's height.</summary>
    public float Aspect { get; init; } = 1;

    /// <summary>Turns each particle's right side to where it is going.</summary>
    public bool FacesMotion { get; init; }

    /// <summary>How many times a second a particle flips over, like confetti.</summary>
    public Between Tumble { get; init; }

    /// <summary>A factor on the size, over the share of a particle's life from 0 to 1.</summary>
    public Curve SizeOverLife { get; init; } = [(0, 1)];

    /// <summary>A factor on the opacity, over the share of a particle's life. By default it fades at the end.</summary>
    public Curve AlphaOverLife { get; init; } = [(0.6f, 1), (1, 0)];

    void ICanvasItem.DrawInTree(Painter painter, float alpha)
    {
        if (SortingOrder == 0)
            DrawParticles(painter, alpha);
    }

    internal override bool IsSeenBy(Camera camera)
    {
        if (Count == 0)
            return false;
        if (Node.GetInParent<Canvas>() is not { } canvas)
            return base.IsSeenBy(camera);
        return SortingOrder != 0 && canvas.Root.IsSeenBy(camera);
    }

    internal override void Draw(Painter painter) => DrawParticles(painter, GraphicGroup.CombinedAlpha(Node));

    private void DrawParticles(Painter painter, float alpha)
    {
        foreach (var particle in m_Particles)
        {
            float share = particle.Age / particle.Life;
            float size = particle.Size * SizeOverLife.At(share);
            float flip = MathF.Cos(MathF.PI * particle.Tumble * particle.Age);
            float angle = float.DegreesToRadians(particle.Angle + particle.Spin * particle.Age)
                + (FacesMotion ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) : 0);

            var local = Matrix4x4.CreateScale(size, size * Aspect * flip, 1) * Matrix4x4.CreateRotationZ(angle);
            local.Translation = particle.Position.WithZ(0);
            var toWorld = Node.LocalToWorld;
            if (LeavesBehind)
                toWorld.Translation = particle.Birthplace;

            painter.SetSpace(local * toWorld);
            var color = particle.Color.WithAlpha(particle.Color.A * AlphaOverLife.At(share) * alpha);
            ParticleShapes.Draw(painter, Shape, Sprite, color, Material);
        }
    }
}
