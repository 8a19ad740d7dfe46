using System.CommandLine;
using Hueknot.Engine.Hosting;
using Hueknot.Tools.Editor;

namespace Hueknot.Studio.Tools;

/// <summary><c>editor</c>: opens the level editor.</summary>
internal static class EditorCommand
{
    public const string Title = "Hueknot level editor";

    public static Command Create()
    {
        var command = new Command("editor", "Opens the level editor in a window.");
        // Levels live in memory only, so the editor may be open beside the game on the player's own folder.
        command.SetAction(_ => new WindowHost { Title = Title, HoldsDataFolder = false }.Run(EditorScene.Load));
        return command;
    }
}
