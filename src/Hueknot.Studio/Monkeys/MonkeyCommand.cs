/*
 * Builds the monkey command, whose action opens a headless game on the data folder, boots it at
 * the chosen level and lets a MonkeyRun play in stretches of game time. After a stretch that can
 * be followed by another it prints the level reached; at the end come the sightings and the error
 * count.
 */
using System.CommandLine;
using Hueknot.Engine.Hosting;
using Hueknot.Game;
using Hueknot.Studio.Playing;

namespace Hueknot.Studio.Monkeys;

/// <summary><c>monkey</c>: throws random input at the whole game, and checks again and again that it can still be played.</summary>
internal static class MonkeyCommand
{
    private const float SecondsBetweenReports = 600;

    public static Command Create()
    {
        var minutes = new Option<float>("--minutes") { Description = "How long to go on, in game time.", Required = true }
            .NotNegative();
        var seed = new Option<int>("--seed") { Description = "Chooses the input.", DefaultValueFactory = _ => 1 }.NotNegative();
        var level = new Option<int>("--level") { Description = "The level to start in.", DefaultValueFactory = _ => 1 }
            .OneOf(OptionRules.Table.Levels);
        var data = new Option<DirectoryInfo>("--data") { Description = "The data folder; a new one by default." }.Writable();
        var shots = new Option<DirectoryInfo>("--shots") { Description = "Where to put a picture of the screen at each error." }
            .Writable();
        var command = new Command("monkey", "Makes random taps, drags, pauses and key presses over the whole game.")
        {
            minutes, seed, level, data, shots,
        };
        command.SetAction(parsed =>
        {
            using var host = DataFolderHost.Open(parsed.GetValue(data));
            if (host is null)
                return 1;
            var run = new MonkeyRun(host, new Random(parsed.GetValue(seed)), parsed.GetValue(shots)?.FullName);
            run.Start(parsed.GetValue(level));
            // Measured on the game's clock. With 25 minutes the stretches aim at 600, 1200 and
            // 1500 seconds, though the careful player's turn may overrun them; with 0 none is
            // played.
            float end = 60 * parsed.GetValue(minutes);
            while (Clock.Time < end && run.PlayUntil(MathF.Min(end, Clock.Time + SecondsBetweenReports)))
                Console.WriteLine($"minute {(int)(Clock.Time / 60)}: level {DataHelper.GetPlayerCurrentLevelID()}");

            Console.WriteLine(run.Sightings);
            Console.WriteLine(English.Count(run.Errors, "error"));
            // A damaged install fails the run even when no error was counted.
            return run.Errors == 0 && !host.IsInstallDamaged ? 0 : 1;
        });
        return command;
    }
}
