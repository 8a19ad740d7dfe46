using SkiaSharp;

namespace Hueknot.Engine.UI.Typesetting;

/// <summary>The fonts installed on the machine. Nothing is read until a character needs one.</summary>
internal static class SystemFonts
{
    private static Lazy<SKFont?>[]? s_Files;

    /// <summary>A typeface that has the character, or null.</summary>
    public static SKTypeface? Covering(int codePoint)
    {
        if (SKFontManager.Default.MatchCharacter(codePoint) is { } match)
            return match;

        // On Linux our Skia comes without fontconfig, and its font manager knows no fonts.
        s_Files ??= [.. FontFiles().Select(file => new Lazy<SKFont?>(() => Open(file)))];
        return s_Files.Select(file => file.Value).FirstOrDefault(font => font?.ContainsGlyph(codePoint) == true)?.Typeface;
    }

    private static SKFont? Open(FileInfo file) =>
        SKTypeface.FromFile(file.FullName) is { } typeface ? new SKFont(typeface) : null;

    /// <summary>Plain styles first, and among those the largest files, which cover the most.</summary>
    private static IEnumerable<FileInfo> FontFiles()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string[] folders = ["/usr/share/fonts", "/usr/local/share/fonts", $"{home}/.local/share/fonts", $"{home}/.fonts"];
        string[] unwanted = ["Mono", "Serif", "Italic", "Oblique", "Condensed", "Light", "Thin", "Emoji", "Unifont"];
        return folders.Where(Directory.Exists)
            .SelectMany(folder => new DirectoryInfo(folder)
                .EnumerateFiles("*", new EnumerationOptions { RecurseSubdirectories = true }))
            .Where(file => file.Extension.ToLowerInvariant() is ".ttf" or ".ttc" or ".otf" && file.Exists)
            .OrderBy(file => unwanted.Any(style => file.Name.Contains(style, StringComparison.OrdinalIgnoreCase)))
            .ThenByDescending(file => file.Length);
    }
}
