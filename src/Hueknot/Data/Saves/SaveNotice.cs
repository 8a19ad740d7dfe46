using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Hueknot.Engine.Platform;
using Hueknot.Game;

namespace Hueknot.Data.Saves;

/// <summary>
/// Tells the player, in the device's message window, what they would otherwise believe kept: a save that cannot be written,
/// and one that could not be read and was set aside. Each is said once a sitting, and only logged after that; whatever comes
/// before the game's texts have loaded waits for them. Main thread only.
/// </summary>
public static class SaveNotice
{
    private static readonly HashSet<string> s_Said = [];
    private static List<Action>? s_Waiting = [];

    /// <summary>Says what has waited, and from now on each thing at once. Called when the game's data has loaded.</summary>
    public static void Start()
    {
        if (StoredSettings.SetAsideAs is { } settings)
            CouldNotRead(SaveKind.Settings, settings);
        List<Action> waiting = s_Waiting ?? [];
        s_Waiting = null;
        waiting.ForEach(say => say());
    }

    /// <param name="aside">Where the file that could not be read is kept.</param>
    public static void CouldNotRead(SaveKind kind, string aside) => Say($"unreadable {kind}", () =>
    {
        bool isSettings = kind == SaveKind.Settings;
        string text = Text(isSettings
            ? "Your settings could not be read. They were kept as {0}"
            : "Your saved game could not be read. It was kept as {0}");
        Show(isSettings ? "Settings reset" : "New game", string.Format(CultureInfo.InvariantCulture, text, Shown(aside)));
    });

    /// <summary>The player's save or a painted picture could not be written.</summary>
    /// <param name="failure">What the file system said, if it said anything.</param>
    /// <remarks>Both are the player's progress, and share one notice: the second would only say the first again.</remarks>
    public static void CouldNotWrite(string path, Exception? failure)
    {
        WriteFault fault = SafeFile.FaultOf(failure, path);
        Say("unwritable", () => SayCouldNotWrite(path, fault));
    }

    private static void SayCouldNotWrite(string path, WriteFault fault)
    {
        string what = Text("Your progress could not be saved");
        string why = Text(fault switch
        {
            WriteFault.DiskFull => "The disk is full",
            WriteFault.NotAllowed => "The folder is read-only",
            WriteFault.FolderInTheWay => "A folder is in the way",
            _ => "Something stopped the save",
        });
        string folder = fault == WriteFault.FolderInTheWay ? path : Path.GetDirectoryName(Path.GetFullPath(path)) ?? path;
        string where = string.Format(CultureInfo.InvariantCulture, Text("In the folder {0}"), Shown(folder));
        Show("Not saved", $"{what} {why} {Text("Keep playing, the game saves again next time")}\n\n{where}");
    }

    private static void Say(string kind, Action say)
    {
        if (!s_Said.Add(kind))
            return;
        if (s_Waiting is { } waiting)
            waiting.Add(say);
        else
            say();
    }

    private static void Show(string titleKey, string message) => GameUtil.ShowSystemMessageBox(Text(titleKey), message);

    private static string Text(string key) => DataHelper.GetLocalizationText(key);

    /// <summary>
    /// The window breaks lines at spaces only, and shrinks its text for a word that is wider than a line: so a path is
    /// broken after the separators, at about the length of a line, and a name longer than a line within it.
    /// </summary>
    private static string Shown(string path)
    {
        const int kLineLength = 28;
        var text = new StringBuilder("<b>");
        int lineLength = 0;
        foreach (string name in Regex.Split(Path.GetFullPath(path), @"(?<=[/\\])"))
        {
            for (int start = 0; start < name.Length; start += kLineLength)
            {
                string part = name.Substring(start, Math.Min(kLineLength, name.Length - start));
                if (lineLength > 0 && lineLength + part.Length > kLineLength)
                {
                    text.Append('\n');
                    lineLength = 0;
                }
                text.Append(part);
                lineLength += part.Length;
            }
        }
        return text.Append("</b>").ToString();
    }
}

/// <summary>What the player has saved, as they would name it.</summary>
public enum SaveKind
{
    /// <summary>Levels, props and pictures: the player's save.</summary>
    Progress,

    Settings,
}
