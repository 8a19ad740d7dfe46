/*
 * Carries out a shader file's # lines in a single pass, made entirely in the constructor. A stack
 * holds one state for each open #if, and a line reaches the text only while all of them are live.
 * Blend modes and raw textures are likewise taken from live branches only, but defaults from all
 * branches. Shader relies on that when it parses with every keyword off to gather keywords and
 * defaults.
 */
using System.Globalization;
using System.Text;

namespace Hueknot.Engine.Rendering;

/// <summary>A shader file after its # lines have been carried out: plain SkSL, with the same line numbers.</summary>
internal sealed class ShaderCode
{
    private readonly Func<string, bool> m_IsOn;
    private readonly Stack<Branch> m_Branches = [];

    /// <param name="isOn">Asked about every keyword that the file mentions, also in branches that are not taken.</param>
    /// <exception cref="FormatException">A # line is not understood.</exception>
    public ShaderCode(string source, Func<string, bool> isOn)
    {
        m_IsOn = isOn;
        var text = new StringBuilder(source.Length);
        foreach (var line in source.AsSpan().EnumerateLines())
        {
            if (line.TrimStart().StartsWith('#'))
                Apply(line.ToString().Split("//")[0].Trim());
            else if (IsLive)
                text.Append(line);
            // Directives and skipped lines leave an empty line behind, which keeps the numbering
            // equal to the source's.
            text.Append('\n');
        }
        if (m_Branches.Count > 0)
            throw new FormatException("#if without #endif");
        Text = text.ToString();
    }

    /// <summary>
    /// Waiting means no branch of this #if has held yet; Done means one already has, so the rest
    /// are skipped.
    /// </summary>
    private enum Branch { Waiting, Live, Done }

    public string Text { get; }

    public BlendMode? Blend { get; private set; }

    public HashSet<string> RawTextures { get; } = [];

    public Dictionary<ShaderProperty, Vector4> Defaults { get; } = [];

    /// <summary>
    /// With no #if open the stack is empty and All gives true.
    /// </summary>
    private bool IsLive => m_Branches.All(branch => branch == Branch.Live);

    /// <summary>
    /// Components not given stay zero: "1 0.5" becomes (1, 0.5, 0, 0).
    /// </summary>
    private static Vector4 ParseVector(string[] numbers)
    {
        var vector = Vector4.Zero;
        for (int i = 0; i < numbers.Length; i++)
            vector[i] = float.Parse(numbers[i], CultureInfo.InvariantCulture);
        return vector;
    }

    private void Apply(string line)
    {
        switch (line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            case ["#if", _, ..]:
                m_Branches.Push(Holds(line["#if".Length..]) ? Branch.Live : Branch.Waiting);
                break;
            case ["#elif", _, ..] when m_Branches.Count > 0:
                NextBranch(Holds(line["#elif".Length..]));
                break;
            case ["#else"] when m_Branches.Count > 0:
                NextBranch(holds: true);
                break;
            case ["#endif"] when m_Branches.Count > 0:
                m_Branches.Pop();
                break;
            case ["#blend", var name] when Enum.TryParse(name, ignoreCase: true, out BlendMode mode):
                Blend = IsLive ? mode : Blend;
                break;
            case ["#raw", .. var names]:
                RawTextures.UnionWith(IsLive ? names : []);
                break;
            case ["#default", var name, .. { Length: >= 1 and <= 4 } numbers]:
                Defaults[name] = ParseVector(numbers);
                break;
            default:
                throw new FormatException($"Cannot carry out '{line}'");
        }
    }

    /// <summary>
    /// With A on, #if A, #elif B, #else goes Live, Done, Done; with only B on, Waiting, Live, Done.
    /// </summary>
    private void NextBranch(bool holds) =>
        m_Branches.Push(m_Branches.Pop() != Branch.Waiting ? Branch.Done : holds ? Branch.Live : Branch.Waiting);

    /// <summary>
    /// Splitting on || first makes &amp;&amp; bind tighter. Neither loop stops early, because the
    /// keyword gathering in Shader needs every term asked about.
    /// </summary>
    private bool Holds(string condition)
    {
        bool any = false;
        foreach (string alternative in condition.Split("||"))
        {
            bool all = true;
            foreach (string term in alternative.Split("&&", StringSplitOptions.TrimEntries))
                all &= m_IsOn(term.TrimStart('!')) != term.StartsWith('!');
            any |= all;
        }
        return any;
    }
}
