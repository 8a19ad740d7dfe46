/*
 * Adds short calls to nodes, components, colours, texts, lists and routines. The methods keep no
 * state and mostly stand alone; only the tree walk and the routine runner call themselves.
 */
using System.Collections;
using System.Globalization;

namespace Hueknot.Framework.Utilities;

/// <summary>Shorthands for nodes, colours, texts and routines.</summary>
public static partial class MethodExtensions
{
    /// <summary>
    /// Copies the whole vector, changes one axis and assigns it back, so the other two axes keep
    /// their values.
    /// </summary>
    public static void SetPositionX(this Node node, float x) => node.Position = node.Position with { X = x };

    public static void SetPositionY(this Node node, float y) => node.Position = node.Position with { Y = y };

    public static void SetPositionZ(this Node node, float z) => node.Position = node.Position with { Z = z };

    public static void SetLocalPositionX(this Node node, float x) => node.LocalPosition = node.LocalPosition with { X = x };

    public static void SetLocalPositionY(this Node node, float y) => node.LocalPosition = node.LocalPosition with { Y = y };

    public static void SetLocalPositionZ(this Node node, float z) => node.LocalPosition = node.LocalPosition with { Z = z };

    public static void SetAnchoredPositionX(this NodeRect rect, float x) =>
        rect.AnchoredPosition = rect.AnchoredPosition with { X = x };

    public static void SetAnchoredPositionY(this NodeRect rect, float y) =>
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };

    public static T GetOrAddComponent<T>(this Component component) where T : Component, new() => component.Node.GetOrAdd<T>();

    /// <summary>
    /// Looks at direct children only, and answers a new list that can be changed without touching
    /// the node.
    /// </summary>
    public static List<Node> GetChilds(this Node node, Func<Node, bool> predicate) => [.. node.Children.Where(predicate)];

    /// <summary>Appends every descendant, each child before its own children.</summary>
    public static void GetAllChildRecurse(this Node node, List<Node> results)
    {
        foreach (Node child in node.Children)
        {
            // The list is added to and not cleared, so a caller that reuses one must empty it
            // first.
            results.Add(child);
            child.GetAllChildRecurse(results);
        }
    }

    /// <summary>Rounds down, unlike the implicit conversion.</summary>
    public static Color32 ToColor32(this Color color)
    {
        return new Color32(Floor(color.R), Floor(color.G), Floor(color.B), Floor(color.A));

        // Clamping comes first because the cast to a byte can't hold values outside 0 to 255. A
        // channel of 0.5 becomes 127.
        static byte Floor(float channel) => (byte)(Scalar.Clamp01(channel) * 255);
    }

    public static Color ToColor(this Color32 color) => color;

    /// <summary>
    /// Null gives 0, but an empty text or one such as "1.5" throws.
    /// </summary>
    public static int ToInt(this string? text) => Convert.ToInt32(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture makes the point the decimal sign on every device. A comma counts as a
    /// group separator, so "1,5" reads as 15. Null gives 0.
    /// </summary>
    public static float ToFloat(this string? text) => Convert.ToSingle(text, CultureInfo.InvariantCulture);

    /// <summary>Reads "0" and "1" as well as "false" and "true".</summary>
    public static bool ToBool(this string? text) => text switch { "0" => false, "1" => true, _ => Convert.ToBoolean(text) };

    /// <summary>Runs all steps inside this call, nested routines depth first. No time passes: waits are skipped.</summary>
    public static void ExecuteToEnd(this IEnumerator? routine)
    {
        // A yielded value that is no routine becomes null here, and the nested call returns at
        // once. The routine must reach its end by its own steps: one that waits for a later frame
        // to change something would loop for ever.
        while (routine != null && routine.MoveNext())
            (routine.Current as IEnumerator).ExecuteToEnd();
    }

    public static List<T> CloneAll<T>(this List<T> items) where T : ICloneable => items.ConvertAll(item => (T)item.Clone());
}
