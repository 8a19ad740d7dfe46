using Hueknot.Engine.Rendering;
using Hueknot.Paint.Model;
using Hueknot.Paint.Textures;

namespace Hueknot.Paint.Playback;

/// <summary>The paint of a playback, apart from the session's.</summary>
internal sealed class PaintPlaybackProcessor
{
    private readonly PaintLayer m_Layer;

    /// <param name="picture">Its grid must be the current one, but only during this call.</param>
    public PaintPlaybackProcessor(PaintTextureData picture)
    {
        m_Layer = new PaintLayer(picture, "playbackPaintTex");
        m_Layer.FillInitial();
    }

    public PixelTexture GetPaintTexture() => m_Layer.Texture.GetTexture();

    public void PaintRoom(Room room) => m_Layer.PaintRoom(room);

    public bool ApplyIfNeed() => m_Layer.Texture.ApplyIfNeed();

    public void Destroy() => m_Layer.Texture.Dispose();
}

/// <summary>The target that shows a playback, at half the picture's size.</summary>
internal sealed class PaintPlaybackRenderTex(PaintTextureData picture)
{
    public RenderTarget Target { get; } =
        PictureMaterial.FitTarget(null, Math.Max(1, picture.width / 2), picture.width, picture.height, "playbackRT");

    public void Render(Material material) => Target.Blit(null, material);

    public void Destroy() => Target.DestroyNow();
}
