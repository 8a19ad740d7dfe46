/*
 * Draws a random item from a list, or a random point on the screen, using the caller's Random.
 */
using Hueknot.Engine.Rendering;

namespace Hueknot.Studio.Monkeys;

internal static class RandomExtensions
{
    /// <summary>Null when there is nothing to choose from.</summary>
    public static T? Pick<T>(this Random random, List<T> choices) where T : class =>
        choices.Count == 0 ? null : choices[random.Next(choices.Count)];

    /// <summary>
    /// The two axes are drawn separately.
    /// </summary>
    public static Vector2 ScreenPoint(this Random random) => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;
}
