/*
 * Makes SDL's asynchronous file dialogs look like plain calls that return the chosen paths. The
 * public methods only prepare arguments for Show, which starts the dialog and waits until OnClosed
 * has stored an answer in s_Answer or a quit is requested. That field is static and holds one
 * answer, so dialogs must be opened one at a time.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hueknot.Engine.Platform;
using SDL;
using static SDL.SDL_FileDialogType;
using static SDL.SDL3;

namespace Hueknot.Engine.Hosting.Windowing;

/// <summary>The desktop's own file dialogs. No frames run while one is open.</summary>
internal sealed unsafe class SystemDialogs(SDL_Window* window) : IFileDialogs
{
    // SDL answers on any thread.
    private static volatile string[]? s_Answer;

    public string[] OpenFiles(string title, string folder, string extension, bool allowMany) =>
        Show(SDL_FILEDIALOG_OPENFILE, title, Inside(folder), extension, allowMany);

    public string? OpenFolder(string title, string folder) =>
        Show(SDL_FILEDIALOG_OPENFOLDER, title, Inside(folder)).FirstOrDefault();

    public string? SaveFile(string title, string folder, string fileName, string extension) =>
        Show(SDL_FILEDIALOG_SAVEFILE, title, Inside(folder) + fileName, extension).FirstOrDefault();

    /// <summary>
    /// The separator at the end lets SaveFile append its file name: "/home/art" becomes
    /// "/home/art/". An empty folder adds nothing, which leaves SaveFile with the bare name.
    /// </summary>
    private static string Inside(string folder) =>
        folder.Length == 0 ? "" : Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnClosed(nint userData, byte** paths, int filter)
    {
        // SDL passes null for an error, but a list that starts with null when the user cancels.
        if (paths is null)
            FileDialogs.ReportAbsence(SDL_GetError() ?? "no reason given");
        List<string> chosen = [];
        for (; paths is not null && *paths is not null; paths++)
            chosen.Add(Marshal.PtrToStringUTF8((nint)(*paths))!);
        // Set even when nothing was chosen, since only an answer that is not null ends the wait in
        // Show.
        s_Answer = [.. chosen.Where(path => path.Length > 0)];
    }

    private string[] Show(SDL_FileDialogType type, string title, string location, string extension = "", bool allowMany = false)
    {
        var settings = SDL_CreateProperties();
        SDL_SetPointerProperty(settings, SDL_PROP_FILE_DIALOG_WINDOW_POINTER, (nint)window);
        SDL_SetStringProperty(settings, SDL_PROP_FILE_DIALOG_TITLE_STRING, title);
        SDL_SetBooleanProperty(settings, SDL_PROP_FILE_DIALOG_MANY_BOOLEAN, allowMany);
        if (location.Length > 0)
            SDL_SetStringProperty(settings, SDL_PROP_FILE_DIALOG_LOCATION_STRING, location);

        // SDL may read the filter until it calls back, which is why the wait lies inside this
        // block. The bytes need their own closing zero.
        fixed (byte* pattern = System.Text.Encoding.UTF8.GetBytes(extension + '\0'))
        {
            var filter = new SDL_DialogFileFilter { name = pattern, pattern = pattern };
            if (extension.Length > 0)
            {
                SDL_SetPointerProperty(settings, SDL_PROP_FILE_DIALOG_FILTERS_POINTER, (nint)(&filter));
                SDL_SetNumberProperty(settings, SDL_PROP_FILE_DIALOG_NFILTERS_NUMBER, 1);
            }

            // Cleared before the dialog is shown, as the callback may run before that call
            // returns.
            s_Answer = null;
            SDL_ShowFileDialogWithProperties(type, &OnClosed, 0, settings);
            while (s_Answer is null && !Lifecycle.QuitRequested)
            {
                // Some desktops deliver the answer only while events are pumped. The events
                // themselves stay in SDL's queue for ReadEvents.
                SDL_PumpEvents();
                SDL_Delay(20);
            }
        }
        SDL_DestroyProperties(settings);
        return s_Answer ?? [];
    }
}
