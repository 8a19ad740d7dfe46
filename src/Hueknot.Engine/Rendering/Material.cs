using SkiaSharp;

namespace Hueknot.Engine.Rendering;

/// <summary>How what is drawn combines with what is there.</summary>
/// <remarks>
/// Modulate multiplies channel by channel, alpha too; Multiply is for colour, and leaves alone what it does not cover.
/// </remarks>
public enum BlendMode { Alpha, Add, Multiply, Modulate, Replace }

/// <summary>A shader with values for its properties and keywords. Without a shader it draws its texture as it is.</summary>
public sealed class Material(Shader? shader = null) : EngineObject
{
    public const int DefaultQueue = 3000;

    // A material shared by many drawables keeps a binding for each texture and tint, up to this many.
    private const int MaxBindings = 32;

    private readonly Dictionary<ShaderProperty, Vector4> m_Values = [];
    private readonly Dictionary<ShaderProperty, Texture> m_Textures = [];
    private readonly HashSet<string> m_Keywords = [];
    private readonly Dictionary<(ShaderVariant, Texture?, Color), ShaderBinding> m_Bindings = [];

    /// <summary>The properties that a shader reads when its own material does not set them.</summary>
    public static Material Globals { get; } = new() { Name = "Globals" };

    public Shader? Shader { get; } = shader;

    public override string Name { get; set; } = shader?.Name ?? "";

    /// <summary>Overrides the shader's blend mode.</summary>
    public BlendMode? Blend { get; set; }

    /// <summary>Among drawables of one sorting layer and order, a lower queue is drawn first, whatever their depth.</summary>
    public int Queue { get; set; } = DefaultQueue;

    public Texture? MainTexture
    {
        get => GetTexture(ShaderProperty.MainTexture);
        set => Set(ShaderProperty.MainTexture, value);
    }

    public Material Clone()
    {
        var copy = new Material(Shader) { Name = Name, Blend = Blend, Queue = Queue };
        foreach (var (property, value) in m_Values)
            copy.m_Values[property] = value;
        foreach (var (property, texture) in m_Textures)
            copy.m_Textures[property] = texture;
        copy.m_Keywords.UnionWith(m_Keywords);
        return copy;
    }

    public void Set(ShaderProperty property, float value) => m_Values[property] = new Vector4(value, 0, 0, 0);

    public void Set(ShaderProperty property, Vector2 value) => m_Values[property] = new Vector4(value, 0, 0);

    public void Set(ShaderProperty property, Vector4 value) => m_Values[property] = value;

    /// <summary>The shader receives the colour as it is, not premultiplied.</summary>
    public void Set(ShaderProperty property, Color value) => m_Values[property] = value.ToVector();

    public void Set(ShaderProperty property, Texture? texture)
    {
        if (texture == GetTexture(property) && texture != null)
            return;
        if (texture == null)
            m_Textures.Remove(property);
        else
            m_Textures[property] = texture;
        DropBindings();
    }

    public float GetFloat(ShaderProperty property) => GetVector(property).X;

    /// <summary>The value set, else the shader's default, else zero.</summary>
    public Vector4 GetVector(ShaderProperty property) =>
        m_Values.TryGetValue(property, out var value) ? value : Shader?.DefaultOf(property) ?? default;

    public Color GetColor(ShaderProperty property) => Color.From(GetVector(property));

    public Texture? GetTexture(ShaderProperty property) => m_Textures.GetValueOrDefault(property).OrNull();

    public void SetKeyword(string keyword, bool enabled)
    {
        if (enabled)
            m_Keywords.Add(keyword);
        else
            m_Keywords.Remove(keyword);
    }

    protected override void ReleaseResources()
    {
        m_Textures.Clear();
        DropBindings();
    }

    internal Vector4 Resolve(ShaderProperty property) =>
        m_Values.TryGetValue(property, out var value) || Globals.m_Values.TryGetValue(property, out value)
            ? value
            : Shader?.DefaultOf(property) ?? default;

    internal BlendMode? BlendFor(int pass) => Blend ?? VariantFor(pass)?.Blend;

    /// <summary>Null without a shader, or when it does not compile.</summary>
    internal ShaderVariant? VariantFor(int pass) => IsDestroyed ? null : Shader?.VariantFor(m_Keywords, pass);

    /// <summary>
    /// The material as a Skia shader over 0..1, which stays the material's and is reused while nothing changes.
    /// </summary>
    internal SKShader Bind(ShaderVariant variant, Texture? main, Color tint)
    {
        var key = (variant, main, variant.TakesTint ? tint : default);
        if (!m_Bindings.TryGetValue(key, out var binding))
        {
            if (m_Bindings.Count >= MaxBindings)
                DropBindings();
            m_Bindings[key] = binding = new ShaderBinding(variant);
        }
        return binding.Refresh(this, main, tint);
    }

    /// <summary>Lets go of the images that the bindings hold.</summary>
    internal void DropBindings()
    {
        foreach (var binding in m_Bindings.Values)
            binding.Dispose();
        m_Bindings.Clear();
    }
}
