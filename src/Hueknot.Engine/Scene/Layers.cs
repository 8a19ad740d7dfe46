namespace Hueknot.Engine.Scene;

/// <summary>The 32 layers by which cameras and queries choose nodes. A name gets its number when it is first used.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 1;

    /// <summary>The mask of every layer.</summary>
    public const int Everything = -1;

    private static readonly List<string> s_Names = ["Default", "UI"];

    public static int Named(string name)
    {
        int layer = s_Names.IndexOf(name);
        if (layer >= 0)
            return layer;
        if (s_Names.Count == 32)
            throw new InvalidOperationException($"No layer is left for \"{name}\".");
        s_Names.Add(name);
        return s_Names.Count - 1;
    }

    public static int Mask(params ReadOnlySpan<string> names)
    {
        int mask = 0;
        foreach (string name in names)
            mask |= 1 << Named(name);
        return mask;
    }

    public static bool Includes(int mask, int layer) => (mask & 1 << layer) != 0;
}
