using SkiaSharp;

namespace Hueknot.Engine.Rendering;

/// <summary>What a <see cref="Drawable"/> draws with. Every space is y up, in which textures' images are upright.</summary>
internal sealed partial class Painter
{
    private const int MaxTintFilters = 256;

    private static readonly SKPaint s_Paint = new();
    private static readonly Dictionary<SKColor, SKColorFilter> s_TintFilters = [];

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The camera that is drawing.</summary>
    public Camera Camera { get; private set; } = null!;

    /// <summary>From the world to the pixels of whatever is being drawn into.</summary>
    public Matrix4x4 WorldToPixels { get; private set; } = Matrix4x4.Identity;

    public void Begin(SKCanvas canvas) => Canvas = canvas;

    public void Begin(SKCanvas canvas, Camera camera, in Matrix4x4 worldToPixels) =>
        (Canvas, Camera, WorldToPixels) = (canvas, camera, worldToPixels);

    /// <summary>Makes the canvas draw in a node's local space, or with the identity in the world's.</summary>
    public void SetSpace(in Matrix4x4 localToWorld) => Canvas.SetMatrix((localToWorld * WorldToPixels).ToSkia());

    /// <summary>The shared paint, reset to an antialiased fill. It is good until the next call on any painter.</summary>
    public static SKPaint Brush(Color color)
    {
        s_Paint.Reset();
        s_Paint.IsAntialias = true;
        s_Paint.Color = color.ToSkia();
        return s_Paint;
    }

    /// <summary>
    /// The shared paint, filling with a texture seen through a material, both optional, times <paramref name="tint"/>. Its shader
    /// spans 0..1: use it with texture coordinates, or in a unit square.
    /// </summary>
    public static SKPaint Brush(Texture? texture, Color tint, Material? material, int pass = 0)
    {
        material = material.OrNull();
        texture = texture.OrNull() ?? material?.MainTexture;
        var variant = material?.VariantFor(pass);
        var shader = variant is null ? texture?.Sampler() : material!.Bind(variant, texture, tint);

        var paint = variant is not null ? Tinted(variant.TakesTint ? Color.White : tint, null)
            : texture is not null ? Tinted(tint, texture)
            : Brush(tint);
        paint.Shader = shader;
        paint.BlendMode = (material?.Blend ?? variant?.Blend ?? BlendMode.Alpha).ToSkia();
        return paint;
    }

    /// <summary>Draws <paramref name="mesh"/> in the current space.</summary>
    public void DrawMesh(Mesh mesh, Color tint, Material? material = null) =>
        Canvas.DrawVertices(mesh.SkiaVertices, SKBlendMode.Modulate, Brush(null, tint, material));

    /// <summary>Skia applies a paint's alpha to everything, but its colour only to a texture that has none.</summary>
    private static SKPaint Tinted(Color tint, Texture? texture)
    {
        var paint = Brush(tint);
        var rgb = tint.ToSkia().WithAlpha(255);
        if (rgb == SKColors.White || texture is PixelTexture { Format: PixelFormat.Alpha8 })
            return paint;

        if (!s_TintFilters.TryGetValue(rgb, out var filter))
        {
            if (s_TintFilters.Count >= MaxTintFilters)
            {
                foreach (var old in s_TintFilters.Values)
                    old.Dispose();
                s_TintFilters.Clear();
            }
            s_TintFilters[rgb] = filter = SKColorFilter.CreateBlendMode(rgb, SKBlendMode.Modulate);
        }
        paint.ColorFilter = filter;
        return paint;
    }
}
