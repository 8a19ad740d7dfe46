/*
 * Opens the platform's file dialogs and brings their answers into one form. The short overloads
 * fill in the desktop folder or an empty extension and pass on to the longest one, which runs the
 * dialog and sends the result through ProcessPath. Where there are no dialogs, the absence is
 * reported and the caller gets the same answer as for a cancelled one.
 */
using System.Diagnostics.CodeAnalysis;
using Hueknot.Engine.Platform;

namespace Hueknot.Tools.Recorder;

/// <summary>The desktop's file dialogs, answering plain paths with forward slashes.</summary>
public static class FileBrowser
{
    private const string kFileScheme = "file://";

    private static IFileDialogs? Dialogs
    {
        get
        {
            // The report doesn't stop the call: null is still returned, and the callers turn it
            // into an empty answer.
            if (FileDialogs.Current is null)
                FileDialogs.ReportAbsence("there is no window");
            return FileDialogs.Current;
        }
    }

    public static string GetDesktopPath() => Folders.Desktop;

    public static string[]? OpenFilePanel(string title, bool allowMultiSelect) =>
        OpenFilePanel(title, GetDesktopPath(), allowMultiSelect);

    public static string[]? OpenFilePanel(string title, string folderPath, bool allowMultiSelect) =>
        OpenFilePanel(title, folderPath, "", allowMultiSelect);

    /// <summary>Null when nothing was chosen.</summary>
    public static string[]? OpenFilePanel(string title, string folderPath, string extension, bool allowMultiSelect)
    {
        string[] paths = Dialogs?.OpenFiles(title, folderPath, extension, allowMultiSelect) ?? [];
        // Changes the array in place, so the paths returned below are the processed ones.
        ProcessPaths(paths);
        // All is true for an empty array too, so no paths and only empty paths both give null.
        return IsAllPathEmpty(paths) ? null : paths;
    }

    public static string OpenFolderPanel(string title) => OpenFolderPanel(title, GetDesktopPath());

    /// <summary>Empty when nothing was chosen.</summary>
    public static string OpenFolderPanel(string title, string defaultFolderPath) =>
        ProcessPath(Dialogs?.OpenFolder(title, defaultFolderPath) ?? "");

    public static string SaveFilePanel(string title, string defaultName, string extension) =>
        SaveFilePanel(title, GetDesktopPath(), defaultName, extension);

    /// <summary>Empty when nothing was chosen.</summary>
    public static string SaveFilePanel(string title, string folderPath, string defaultName, string extension) =>
        ProcessPath(Dialogs?.SaveFile(title, folderPath, defaultName, extension) ?? "");

    [return: NotNullIfNotNull(nameof(path))]
    public static string? ProcessPath(string? path)
    {
        if (path is not null && path.StartsWith(kFileScheme, StringComparison.Ordinal))
            path = Uri.UnescapeDataString(path).Replace(kFileScheme, "");
        return path?.Replace('\\', '/');
    }

    /// <summary>
    /// Writes back by index, so the list must allow its items to be replaced; an array does.
    /// </summary>
    public static void ProcessPaths(IList<string> paths)
    {
        for (int i = 0; i < paths.Count; i++)
            paths[i] = ProcessPath(paths[i]);
    }

    public static bool IsAllPathEmpty(IEnumerable<string> paths) => paths.All(string.IsNullOrEmpty);
}
