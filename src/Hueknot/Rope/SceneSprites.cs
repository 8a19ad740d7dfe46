using Hueknot.Engine.Assets;
using Hueknot.Engine.Rendering;

namespace Hueknot.Rope;

/// <summary>The art of the rope scenes, by name.</summary>
internal static class SceneSprites
{
    /// <summary>A clear stand-in where the art is missing or damaged, which is said once.</summary>
    public static Sprite Load(string name) => BuiltIn.Require<Sprite>($"Sprites/Scene/{name}");

    /// <summary>The sprite whose name is the colour's between two texts; null for a value that is no colour.</summary>
    public static Sprite? Load(string prefix, RopeColorStyle style, string suffix) =>
        Enum.IsDefined(style) ? Load($"{prefix}{style}{suffix}") : null;
}
