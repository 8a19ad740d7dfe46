/*
 * Writes the game's pictures and videos to one folder, under names taken from the clock, and turns
 * file errors into the results that DesktopDevice reports to the game.
 */
using Hueknot.Engine.Platform;
using Hueknot.Services.Sdk;

namespace Hueknot.Desktop.Device;

/// <summary>The photo album: a folder of the game's own under the user's pictures. Nothing in it is ever replaced.</summary>
internal static class Album
{
    private static string Folder => $"{Folders.Pictures}/{SystemFacts.ProductName}";

    public static SavePhotoResult AddPicture(byte[]? png) =>
        png is { Length: > 0 } ? Add(() => png, ".png") : SavePhotoResult.Failed;

    public static SavePhotoResult AddVideo(string path) => Add(() => File.ReadAllBytes(path), Path.GetExtension(path));

    /// <summary>
    /// The bytes come from a function so that reading a video's source file happens inside the try,
    /// where a file error becomes a result too.
    /// </summary>
    private static SavePhotoResult Add(Func<byte[]> read, string extension)
    {
        try
        {
            byte[] bytes = read();
            Directory.CreateDirectory(Folder);
            SafeFile.Write(UnusedPath(extension), bytes);
            return SavePhotoResult.Success;
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.Warning($"Nothing could be saved to {Folder}: {error.Message}");
            return error is UnauthorizedAccessException ? SavePhotoResult.Failed_AccessRestrict : SavePhotoResult.Failed;
        }
    }

    private static string UnusedPath(string extension)
    {
        // Dots part the time because file names on Windows cannot hold colons.
        string stem = FormattableString.Invariant($"{Folder}/{SystemFacts.ProductName} {Clock.Now:yyyy-MM-dd HH.mm.ss}");
        string path = stem + extension;
        // A second save within the same second gets " (2)" before its extension, the next " (3)".
        for (int copy = 2; Path.Exists(path); copy++)
            path = $"{stem} ({copy}){extension}";
        return path;
    }
}
