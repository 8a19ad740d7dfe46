using System.Text;
using Hueknot.Engine.Assets;

namespace Hueknot.Engine.Rendering;

/// <summary>The widths of the edges that keep their size when a sprite is sliced.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top);

/// <summary>
/// A picture with a size in canvas units. In an SVG file the root's width and height, or else its viewBox, give the size, and
/// it may carry <c>data-pivot="x y"</c> (0..1, y up) and <c>data-border="left bottom right top"</c> (or one number for all).
/// </summary>
public sealed class Sprite : EngineObject, IStandIn<Sprite>
{
    /// <summary>The canvas units in one world unit.</summary>
    public const float UnitsPerWorldUnit = 100;

    private readonly bool m_OwnsTexture;

    /// <summary>The whole of a texture, a unit for each pixel. The texture stays the caller's.</summary>
    public Sprite(Texture texture) => (Texture, Size, Name) = (texture, new Vector2(texture.Width, texture.Height), texture.Name);

    private Sprite(Texture texture, bool ownsTexture)
        : this(texture) => m_OwnsTexture = ownsTexture;

    private Sprite(string name, VectorArt art)
    {
        var texture = new ArtTexture(art) { Name = name };
        if (RenderDevice.HasWindow)
            texture.Prepare();
        (m_OwnsTexture, Texture, Size, Name) = (true, texture, art.Size, name);
        if (art.Numbers("data-pivot") is [var x, var y])
            Pivot = new Vector2(x, y);
        Border = art.Numbers("data-border") switch
        {
            [var all] => new SpriteBorder(all, all, all, all),
            [var left, var bottom, var right, var top] => new SpriteBorder(left, bottom, right, top),
            _ => default,
        };
    }

    public Texture Texture { get; }

    public Vector2 Size { get; init; }

    /// <summary>The point that a <see cref="SpriteRenderer"/> puts on its node, in 0..1.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    public SpriteBorder Border { get; init; }

    /// <summary>The built-in sprite at a path such as "Sprites/Scene/red_gem"; null when there is none.</summary>
    public static Sprite? Load(string path) => BuiltIn.Load<Sprite>(path);

    /// <summary>A clear unit square, which draws nothing wherever it is put.</summary>
    public static Sprite StandIn(string name) =>
        new(Texture.StandIn(name), ownsTexture: true) { Name = name };

    /// <summary>A sprite of SVG text made by code.</summary>
    public static Sprite FromSvg(string svg, string name = "") => new(name, new VectorArt(Encoding.UTF8.GetBytes(svg)));

    internal static Sprite FromFile(AssetFile file) => file.Extension == ".svg"
        ? new Sprite(file.Name, new VectorArt(file.Bytes, file.Path + file.Extension, file.Source.IsShipped))
        : new Sprite(file.Source.Load<PixelTexture>(file.Path) ?? throw new InvalidDataException("Its texture is damaged."));

    /// <summary>The texture that is sharp when each of the sprite's units covers so many pixels.</summary>
    internal Texture TextureFor(float pixelsPerUnit) => Texture is ArtTexture art ? art.Nearest(pixelsPerUnit) : Texture;

    protected override void ReleaseResources()
    {
        if (m_OwnsTexture)
            Texture.DestroyNow();
    }
}
