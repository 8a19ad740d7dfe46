using Hueknot.Engine.Rendering;

namespace Hueknot.Data.Caches;

/// <summary>A shared texture. Whoever is handed one holds a reference, and gives it back with <see cref="Release"/>.</summary>
public interface ITextureCache
{
    string GetPicNameID();

    PicTextureType GetPicTextureType();

    /// <summary>Null once it has been destroyed.</summary>
    Texture? GetTexture();

    void Retain();

    void Release();
}

/// <summary>The cache entry of one of a picture's textures.</summary>
public class TextureCache(Texture texture, string picNameID, PicTextureType type) : ContentCache, ITextureCache
{
    private Texture? m_Texture = texture;
    private float m_ProtectedUntil;

    public string GetPicNameID() => picNameID;

    public PicTextureType GetPicTextureType() => type;

    public Texture? GetTexture() => m_Texture;

    /// <summary>Keeps the texture for that long, whether or not anybody holds it.</summary>
    public void SetProtectedTime(float seconds) => m_ProtectedUntil = Clock.Time + seconds;

    public override float GetTimeCheckForRelease() => type switch
    {
        PicTextureType.NoPaint_High or PicTextureType.Paint_High => 0.5f,
        PicTextureType.NoPaint_Middle => 1,
        _ => 1.5f,
    };

    public override void Tick(bool force = false)
    {
        if (force || Clock.Time >= m_ProtectedUntil)
            base.Tick(force);
    }

    /// <param name="immediately">Now, and not at the end of the frame.</param>
    public void Destroy(bool immediately)
    {
        if (immediately)
            m_Texture?.DestroyNow();
        else
            m_Texture?.Destroy();
        m_Texture = null;
    }
}
