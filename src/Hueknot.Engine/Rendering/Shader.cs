using System.Text.RegularExpressions;
using Hueknot.Engine.Assets;

namespace Hueknot.Engine.Rendering;

/// <summary>
/// A program in SkSL: <c>half4 main(float2 uv)</c> answers premultiplied colour for uv in 0..1, y up, and reads each
/// <c>uniform shader</c> with <c>eval(uv)</c>. The engine fills <c>_MainTex</c>, <c>_Tint</c>, <c>_Time</c> and a texture's
/// <c>_Name_Size</c> where they are declared. Besides SkSL, a file may hold these lines:
/// <code>
/// #if A || B &amp;&amp; !C, #elif, #else, #endif   over the material's keywords; PASS_2 is on in pass 2
/// #blend alpha|add|multiply|modulate|replace
/// #include Folder/Name                    the text of that built-in shader
/// #raw _MaskTex                           read these textures as stored, not premultiplied
/// #default _Color 1 1 1 1                 the value of a property that nobody has set
/// </code>
/// </summary>
public sealed partial class Shader
{
    private const string PassPrefix = "PASS_";

    private readonly string m_Source;
    private readonly List<string> m_Keywords = [];
    private readonly Dictionary<ShaderProperty, Vector4> m_Defaults;
    private readonly Dictionary<(ulong Keywords, int Pass), ShaderVariant?> m_Variants = [];

    /// <exception cref="FormatException">A # line is not understood.</exception>
    public Shader(string name, string source)
    {
        (Name, m_Source) = (name, Include().Replace(source, line => SourceOf(line.Groups["name"].Value)));
        m_Defaults = new ShaderCode(m_Source, keyword =>
        {
            if (!m_Keywords.Contains(keyword))
                m_Keywords.Add(keyword);
            return false;
        }).Defaults;
    }

    public string Name { get; }

    /// <summary>The built-in shader in Shaders/<paramref name="name"/>.sksl, or null when there is none.</summary>
    public static Shader? Find(string name) => BuiltIn.Load<Shader>("Shaders/" + name);

    internal Vector4 DefaultOf(ShaderProperty property) => m_Defaults.GetValueOrDefault(property);

    /// <summary>Null when it does not compile, which is logged once.</summary>
    internal ShaderVariant? VariantFor(HashSet<string> keywords, int pass)
    {
        ulong mask = 0;
        for (int i = 0; i < m_Keywords.Count; i++)
            mask |= keywords.Contains(m_Keywords[i]) ? 1ul << i : 0;
        if (!m_Variants.TryGetValue((mask, pass), out var variant))
            m_Variants[(mask, pass)] = variant = Compile(keywords, pass);
        return variant;
    }

    [GeneratedRegex(@"^#include +(?<name>\S+)", RegexOptions.Multiline)]
    private static partial Regex Include();

    private static string SourceOf(string name) =>
        Find(name)?.m_Source ?? throw new FormatException($"No shader '{name}' to include");

    private ShaderVariant? Compile(HashSet<string> keywords, int pass)
    {
        try
        {
            var code = new ShaderCode(m_Source, keyword => keywords.Contains(keyword) || keyword == PassPrefix + pass);
            return new ShaderVariant(code);
        }
        catch (FormatException error)
        {
            Log.Error($"Shader '{Name}' does not compile: {error.Message}");
            return null;
        }
    }
}
