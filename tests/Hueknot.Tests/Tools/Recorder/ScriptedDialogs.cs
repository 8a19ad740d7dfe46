/*
 * Stands in for the system's dialogs once Install has made it the current one. The three kinds of
 * dialog all go through OpenFiles, so they share one Answer and each call is noted in Opened.
 */
using Hueknot.Engine.Platform;

namespace Hueknot.Tests.Tools.Recorder;

/// <summary>File dialogs that give a set answer, and note how they were opened.</summary>
internal sealed class ScriptedDialogs : IFileDialogs
{
    public string[] Answer { get; set; } = [];

    public List<(string Title, string Folder)> Opened { get; } = [];

    public static ScriptedDialogs Install() => (ScriptedDialogs)(FileDialogs.Current = new ScriptedDialogs());

    public string[] OpenFiles(string title, string folder, string extension, bool allowMany)
    {
        Opened.Add((title, folder));
        return Answer;
    }

    /// <summary>
    /// An empty Answer gives null, as when the user cancels.
    /// </summary>
    public string? OpenFolder(string title, string folder) => OpenFiles(title, folder, "", false).FirstOrDefault();

    public string? SaveFile(string title, string folder, string fileName, string extension) => OpenFolder(title, folder);
}
