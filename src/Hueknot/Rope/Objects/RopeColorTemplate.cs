/*
 * Maps a rope's style to its colours, with white for whatever has no entry. Load fills the shared
 * Current, through which the template is reached.
 */
using Hueknot.Engine.Assets;

namespace Hueknot.Rope.Objects;

/// <summary>The colours in which ropes are drawn.</summary>
public sealed class RopeColorTemplate
{
    public const string kAssetPathInResources = "Rope/RopeColorTemplate";

    public static RopeColorTemplate? Current;

    public ColorTemplate? ropeColorInfo = new();

    /// <summary>
    /// Only a null Current is filled, so repeated calls keep the first template.
    /// </summary>
    public static void Load() => Current ??= BuiltIn.Load<RopeColorTemplate>(kAssetPathInResources);

    /// <summary>
    /// A null table, a null entry and an unlisted style all end in the white fallback, which is new
    /// on each call; a listed style returns the template's own object, so changing that changes it
    /// for every user.
    /// </summary>
    public ColorInfo GetRopeColorInfo(RopeColorStyle style) => style switch
    {
        RopeColorStyle.red => ropeColorInfo?.red,
        RopeColorStyle.blue => ropeColorInfo?.blue,
        RopeColorStyle.yellow => ropeColorInfo?.yellow,
        RopeColorStyle.purple => ropeColorInfo?.purple,
        RopeColorStyle.green => ropeColorInfo?.green,
        _ => null,
    } ?? new ColorInfo(Color.White);

    public sealed class ColorTemplate
    {
        public ColorInfo red = new(new Color(1, 0, 0));
        public ColorInfo blue = new(new Color(0, 0, 1));
        public ColorInfo yellow = new(new Color(1, 0.9216f, 0.0157f));
        public ColorInfo purple = new(new Color(1, 0, 1));
        public ColorInfo green = new(new Color(0, 1, 0));
    }

    public sealed class ColorInfo(Color color)
    {
        public Color color = color;
        public Color ambientColor = new(0.2f, 0.2f, 0.2f);
    }
}
