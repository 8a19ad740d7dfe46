namespace Hueknot.Engine.Rendering;

/// <summary>The names of the sorting layers, from back to front.</summary>
public static class SortingLayers
{
    public const string Background = "Background";
    public const string Default = "Default";
    public const string Foreground = "Foreground";
    public const string Foreground2 = "Foreground2";
    public const string Top = "Top";
    public const string Overlay = "Overlay";

    private static readonly string[] s_Names = [Background, Default, Foreground, Foreground2, Top, Overlay];

    /// <summary>The place of a layer; 0 for <see cref="Default"/>.</summary>
    internal static int RankOf(string name) => Array.IndexOf(s_Names, name) is >= 0 and var index
        ? index - Array.IndexOf(s_Names, Default)
        : throw new ArgumentException($"There is no sorting layer \"{name}\".", nameof(name));
}
