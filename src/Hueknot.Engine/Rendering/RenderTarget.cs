using SkiaSharp;

namespace Hueknot.Engine.Rendering;

/// <summary>
/// A texture that is drawn into, eight bits a channel, transparent at first. Colour is stored premultiplied; a shader that
/// adds or replaces may also use the four channels as separate data.
/// </summary>
public sealed partial class RenderTarget : Texture
{
    private static readonly Painter s_Painter = new();
    private static readonly Rect s_Whole = new(0, 0, 1, 1);

    private TargetStore? m_Store;

    public RenderTarget(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height) = (width, height);
    }

    // On software OpenGL, making the mipmaps of a target that has changed takes longer than a whole frame may.
    internal override SKSamplingOptions Sampling => new(base.Sampling.Filter);

    private TargetStore Store => m_Store ??= TargetStore.Create(Width, Height);

    public void Clear(Color color)
    {
        BeginDrawing(replacesAll: true).Clear(color.ToSkia());
        EndDrawing();
    }

    /// <summary>
    /// Stretches <paramref name="source"/> over the whole target, through <paramref name="material"/> (as its _MainTex) if one is
    /// given. What was there is replaced, unless the material or its shader names a blend mode.
    /// </summary>
    public void Blit(Texture? source, Material? material = null, int pass = 0) =>
        Draw(s_Whole, s_Whole, source, material, pass, material?.BlendFor(pass) ?? BlendMode.Replace);

    /// <summary>Draws one quad over what is there. <paramref name="area"/> is in 0..1 of the target, y up.</summary>
    public void DrawQuad(Rect area, Rect uv, Material material, int pass = 0) =>
        Draw(area, uv, null, material, pass, material.BlendFor(pass) ?? BlendMode.Alpha);

    /// <summary>
    /// A cheaper <see cref="Blit"/> of a material that would change nothing outside <paramref name="areas"/>, which are in
    /// 0..1 of the target. The rest may or may not be drawn as well.
    /// </summary>
    public void Patch(Material material, List<Rect> areas)
    {
        if (areas.Count == 0)
            return;

        // A whole picture replaces a record, where a patch would lengthen it.
        if (Store is not TargetStore.Immediate)
        {
            Blit(null, material);
            return;
        }

        Draw(replacesAll: false, () => s_Painter.DrawOnce(areas, material, material.BlendFor(0) ?? BlendMode.Replace));
    }

    /// <summary>One pixel's channels as stored.</summary>
    public unsafe Color32 GetPixel(int x, int y)
    {
        Color32 color = default;
        Read(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul), (nint)(&color), x, y);
        return color;
    }

    /// <summary>A new readable texture of the contents.</summary>
    public PixelTexture ToTexture(PixelFormat format = PixelFormat.Rgba8)
    {
        var texture = new PixelTexture(Width, Height, format);
        texture.ReadFrom(this);
        return texture;
    }

    /// <summary>
    /// A new readable texture of the contents, for which the target is destroyed. Opaque contents are drawn from the target's
    /// memory on the graphics card until the texture's pixels are next uploaded, which spares an upload of the same.
    /// </summary>
    public PixelTexture IntoTexture()
    {
        var texture = ToTexture();
        if (m_Store is TargetStore.Immediate && texture.IsOpaque())
            texture.ShowUntilUpload(GiveUpImage());
        DestroyNow();
        return texture;
    }

    /// <summary>A canvas in the target's pixels, y up, good until <see cref="EndDrawing"/>.</summary>
    internal SKCanvas BeginDrawing(bool replacesAll)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        DropImage();
        return Store.Begin(replacesAll);
    }

    internal void EndDrawing()
    {
        DropImage();
        Store.End();
    }

    /// <summary>Sends what has been drawn to the device now, so that its cost falls here and not at the frame's end.</summary>
    internal void Submit() => Store.Submit();

    internal void Read(SKImageInfo layout, nint pixels, int x, int y)
    {
        if (!Image.ReadPixels(layout, pixels, layout.RowBytes, x, y))
            throw new InvalidOperationException($"Render target '{Name}' could not be read at ({x}, {y}).");
    }

    protected override void ReleaseResources()
    {
        base.ReleaseResources();
        m_Store?.Dispose();
    }

    private protected override SKImage CreateImage() => Store.Snapshot();

    private protected override void OnSampled() => Store.OnSampled();

    private void Draw(Rect area, Rect uv, Texture? source, Material? material, int pass, BlendMode blend) =>
        Draw(blend == BlendMode.Replace && area == s_Whole, () => s_Painter.DrawOnce(source, area, uv, material, pass, blend));

    private void Draw(bool replacesAll, Action draw)
    {
        var canvas = BeginDrawing(replacesAll);
        try
        {
            canvas.Scale(Width, Height);
            s_Painter.Begin(canvas);
            draw();
        }
        finally
        {
            EndDrawing();
        }
    }
}
