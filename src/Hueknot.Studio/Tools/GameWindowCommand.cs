using System.CommandLine;
using Hueknot.Desktop;
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Platform;
using Hueknot.Framework.Events;

namespace Hueknot.Studio.Tools;

/// <summary>A command that runs the game in its window with a tool laid over it.</summary>
internal static class GameWindowCommand
{
    /// <param name="open">Called once the game has loaded its data, just before it enters the save's level.</param>
    public static Command Create(string name, string description, Action<ParseResult> open)
    {
        // The tools skip levels and hand out props, which the player's own save is spared.
        var data = new Option<DirectoryInfo>("--data") { Description = "The data folder; Studio/ in the player's by default." }
            .Writable(byDefault: () => Folders.PlayerData + "/Studio");
        var command = new Command(name, description) { data };
        command.SetAction(parsed =>
        {
            Folders.Data = parsed.GetValue(data)!.FullName;
            return new WindowHost { Title = $"{SystemFacts.ProductName} {name}" }.Run(() =>
            {
                GameResponse.Common.onDataInitFinish += _ => open(parsed);
                DesktopGame.Start();
            });
        });
        return command;
    }
}
