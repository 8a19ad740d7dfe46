/*
 * Builds a command that runs the game through GameWindowCommand with the solution recorder laid
 * over it. When the game's data has loaded, the recorder is opened first, and a level given by
 * option is then started one frame later through the same UI event that a level click raises.
 */
using System.CommandLine;
using Hueknot.Engine.Platform;
using Hueknot.Framework.Core;
using Hueknot.Framework.Events;
using Hueknot.Framework.Styling;
using Hueknot.Game;
using Hueknot.Tools.Recorder;

namespace Hueknot.Studio.Tools;

/// <summary><c>recorder</c>: the game with the tool that films solutions.</summary>
internal static class RecorderCommand
{
    public static Command Create()
    {
        var level = new Option<int?>("--level") { Description = "The level to start in; the save's current one by default." }
            .OneOf(OptionRules.Table.Levels);
        var command = GameWindowCommand.Create(
            "recorder", "Opens the game; R films the level's solution, P chooses the output folder.", parsed =>
            {
                Open();
                // The callback runs just before the game enters the save's level, so the jump
                // waits a frame to come after that entry.
                if (parsed.GetValue(level) is { } levelId)
                    CoroutineController.DelayDoActionNextFrame(() => StartLevel(levelId));
            });
        command.Add(level);
        return command;
    }

    /// <summary>The records are the shipped solutions until a file has been chosen elsewhere.</summary>
    public static RopeRecordShowComponent Open()
    {
        // A remembered folder that has since been deleted fails this test too, and is replaced.
        if (!Directory.Exists(RopeRecordVideoDefine.RecordFileLastOpenFolderPath))
            RopeRecordVideoDefine.RecordFileLastOpenFolderPath = Folders.Content + "/solutions";
        WidgetKit.View(out var show, new RopeRecordShowComponent { useRecord = true }).EnterWorld();
        return show;
    }

    private static void StartLevel(int levelId)
    {
        if (DataHelper.GetLevelConfig(levelId) is null)
            Console.Error.WriteLine($"There is no level {levelId}.");
        else
            UIBridge.onNormalLevelItemClick?.Invoke(new() { levelId = levelId });
    }
}
