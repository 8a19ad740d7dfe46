/*
 * Moves pixels between textures, materials and render targets by drawing into a rented target and
 * reading the result back. Most copies end in Render, which rents, draws, reads and returns in
 * that order, while RenderToTexture2D with a size turns its rented target into the result instead.
 * Methods that create a texture return null for a missing source, and the others leave the
 * destination as it was. The scaling methods build on these, halving large sources step by step
 * before the last copy.
 */
using System.Diagnostics.CodeAnalysis;
using Hueknot.Engine.Rendering;

namespace Hueknot.Paint.Textures;

/// <summary>Copies, resamples and renders textures through temporary targets. A missing source or target does nothing.</summary>
public static class TextureHelper
{
    private static readonly Rect s_Whole = new(0, 0, 1, 1);

    public static void GPUCopy(Texture? source, PixelTexture? destination, bool makeDestNoLongerReadable, bool apply = true)
    {
        // Dropping the readable pixels happens in the upload, so makeDestNoLongerReadable has no
        // effect when apply is false.
        if (source is not null && destination is not null)
            Render(destination, target => target.Blit(source), apply, keepPixels: !makeDestNoLongerReadable);
    }

    [return: NotNullIfNotNull(nameof(source))]
    public static PixelTexture? CreateFrom(
        Texture? source, int width, int height, bool makeDestNoLongerReadable, bool apply = true)
    {
        if (source is null)
            return null;

        // Drawing carries over only the pixels, so the sampling settings are copied by hand.
        var copy = new PixelTexture(width, height) { Filter = source.Filter, Wrap = source.Wrap };
        GPUCopy(source, copy, makeDestNoLongerReadable, apply);
        return copy;
    }

    public static void RenderToTexture2D(Material? material, PixelTexture? destination, bool apply = true)
    {
        if (material is not null && destination is not null)
            Render(destination, target => target.Blit(null, material), apply);
    }

    /// <remarks>The target is given up to the texture, which then needs no upload of its own before it is drawn.</remarks>
    public static PixelTexture? RenderToTexture2D(Material? material, int width, int height)
    {
        if (material is null)
            return null;
        var target = RenderTarget.Rent(width, height);
        target.Blit(null, material);
        return target.IntoTexture();
    }

    /// <summary>A material is drawn at the final size, so the source's does not matter.</summary>
    public static PixelTexture? RenderToTexture2D_UseSizeMip(
        Material? material, int sourceWidth, int sourceHeight, int width, int height) =>
        RenderToTexture2D(material, width, height);

    public static PixelTexture? RenderTextureToTexture2D(Texture? source, int width, int height) =>
        CreateFromRT(source, width, height);

    /// <summary>Scales down by halves first, so that every pixel of a much larger source has its say.</summary>
    public static PixelTexture? RenderTextureToTexture2D_UseSizeMip(Texture? source, int width, int height)
    {
        if (source is null)
            return null;

        // Halving keeps the source's proportions, so it is used only when the aspect ratios differ
        // by less than 0.1. Otherwise the source is stretched to the new size in one step.
        bool keepsShape = MathF.Abs((float)source.Width / source.Height - (float)width / height) < 0.1f;
        Texture current = source;
        RenderTarget? rented = null;
        // Stops while the width is still at least the wanted one: 1024 to 400 goes through 512,
        // since 256 would be too small, and 700 to 350 needs no halving at all.
        while (keepsShape && current.Width / 2 > width)
        {
            var half = RenderTarget.Rent(current.Width / 2, Math.Max(1, current.Height / 2));
            half.Blit(current);
            // The previous half was the source of the blit above, so it can go back only now. On
            // the first pass there is none, and the caller's own source is never returned.
            RenderTarget.Return(rented);
            current = rented = half;
        }

        PixelTexture? result = RenderTextureToTexture2D(current, width, height);
        // The last half is read by the copy above and has to stay rented until that is done.
        RenderTarget.Return(rented);
        return result;
    }

    public static PixelTexture? CreateFromRT(Texture? source, int width, int height, PixelFormat format = PixelFormat.Rgba8)
    {
        if (source is null)
            return null;

        var texture = new PixelTexture(width, height, format);
        LoadFromRT(texture, source, doApply: true);
        return texture;
    }

    public static void LoadFromRT(PixelTexture? texture, Texture? source, bool doApply)
    {
        // A render target of the same size can be read as it is. Anything else, including a target
        // of another size, is first drawn into a temporary one, which scales it. A null texture
        // fails the comparison and ends in GPUCopy, which ignores it.
        if (source is RenderTarget target && target.Width == texture?.Width && target.Height == texture.Height)
            Read(texture, target, doApply, keepPixels: true);
        else
            GPUCopy(source, texture, makeDestNoLongerReadable: false, doApply);
    }

    /// <summary>Draws the source over the whole target, and the pattern over a rectangle of the target's pixels.</summary>
    public static void RenderPattern(RenderTarget? target, Texture? source, Texture? pattern, Rect patternRect)
    {
        if (target is null || source is null || pattern is null)
            return;

        // DrawQuad takes areas in 0..1 of the target, so pixels are divided by its size: in a
        // target 200 wide, a pattern at x 100 with width 50 lands at 0.5 with width 0.25.
        var size = new Vector2(target.Width, target.Height);
        Material material = MaterialSet.renderPatternMat;
        material.MainTexture = source;
        // The source goes first, because the pattern has to lie on top of it.
        target.DrawQuad(s_Whole, s_Whole, material);
        material.MainTexture = pattern;
        target.DrawQuad(new Rect(patternRect.Min / size, patternRect.Size / size), s_Whole, material);
        // The material is shared by all calls, and would otherwise hold on to the caller's
        // pattern.
        material.MainTexture = null;
    }

    public static void SafeBlit(Texture? source, RenderTarget? target)
    {
        if (source is not null)
            target?.Blit(source);
    }

    /// <summary>Has <paramref name="draw"/> fill a temporary target of the texture's size, and reads that back.</summary>
    internal static PixelTexture Render(
        PixelTexture texture, Action<RenderTarget> draw, bool apply = true, bool keepPixels = true)
    {
        var target = RenderTarget.Rent(texture.Width, texture.Height);
        draw(target);
        // Has to come before the return, after which the target may be rented and drawn over by
        // someone else.
        Read(texture, target, apply, keepPixels);
        RenderTarget.Return(target);
        return texture;
    }

    private static void Read(PixelTexture texture, RenderTarget target, bool apply, bool keepPixels)
    {
        texture.ReadFrom(target);
        // Without apply the upload is left to the caller, who can change the pixels further before
        // it.
        if (apply)
            texture.Upload(keepPixels);
    }

    private static class MaterialSet
    {
        /// <summary>
        /// Created on first use and then kept, so the shader is looked up once.
        /// </summary>
        public static Material renderPatternMat => field ??= new Material(Shader.Find("ZuvurErid/Transparent"));
    }
}
