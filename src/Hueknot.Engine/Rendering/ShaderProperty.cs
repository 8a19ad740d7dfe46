using System.Collections.Concurrent;

namespace Hueknot.Engine.Rendering;

/// <summary>The name of a shader's uniform, looked up once. Keep it in a field where it is set every frame.</summary>
public readonly record struct ShaderProperty
{
    private static readonly ConcurrentDictionary<string, int> s_Ids = new();
    private static int s_LastId;

    private readonly int m_Id;

    public ShaderProperty(string name) => m_Id = s_Ids.GetOrAdd(name, static _ => Interlocked.Increment(ref s_LastId));

    /// <summary>Receives the texture that is being drawn: a sprite, an image's texture, the source of a blit.</summary>
    public static ShaderProperty MainTexture { get; } = new("_MainTex");

    /// <summary>A shader that declares it receives the drawable's colour and applies it itself.</summary>
    internal static ShaderProperty Tint { get; } = new("_Tint");

    /// <summary>Receives the scaled clock's seconds.</summary>
    internal static ShaderProperty Time { get; } = new("_Time");

    public static implicit operator ShaderProperty(string name) => new(name);
}
