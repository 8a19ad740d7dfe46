namespace Hueknot.Studio;

/// <summary>Counts as a reader says them.</summary>
internal static class English
{
    /// <summary>"1 move", "0 moves", "2 moves", for a noun that takes an s.</summary>
    public static string Count(int count, string noun) => $"{count} {Noun(count, noun)}";

    /// <summary>The noun as it follows <paramref name="count"/>: "move" after 1, "moves" after any other.</summary>
    public static string Noun(int count, string noun) => count == 1 ? noun : $"{noun}s";
}
