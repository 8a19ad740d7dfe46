namespace Hueknot.Engine.Platform;

/// <summary>The system's file dialogs. Each call returns when the dialog closes; a cancelled one answers nothing.</summary>
/// <remarks>An extension is given without its dot; an empty one allows every file.</remarks>
public interface IFileDialogs
{
    string[] OpenFiles(string title, string folder, string extension, bool allowMany);

    string? OpenFolder(string title, string folder);

    string? SaveFile(string title, string folder, string fileName, string extension);
}

/// <summary>Where the dialogs are found.</summary>
public static class FileDialogs
{
    private static bool s_HasReportedAbsence;

    /// <summary>Set by the window host. Null where there is no window.</summary>
    public static IFileDialogs? Current { get; set; }

    /// <summary>Logs that no dialog can be shown, the first time only. Any thread may call it.</summary>
    public static void ReportAbsence(string reason)
    {
        if (!Interlocked.Exchange(ref s_HasReportedAbsence, true))
            Log.Error($"No file dialog can be shown ({reason}), so each counts as cancelled.");
    }
}
