using System.CommandLine;
using System.Diagnostics;
using Hueknot.Framework.Windows;
using Hueknot.Studio.Playing;

namespace Hueknot.Studio.Shots;

/// <summary><c>shots</c>: a picture of every window.</summary>
internal static class ShotsCommand
{
    /// <summary>The end of a window's process that wrote its shot on an install that it found damaged, and said so.</summary>
    private const int WrittenOnDamagedInstall = 2;

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR").Writable();
        // Named in the help, since there are too many to list there.
        var only = new Option<string>("--only") { Description = "The class of the one window to open.", HelpName = "WINDOW" }
            .OneOf(() => WindowSamples.All.Select(sample => sample.Window.Name));
        var command = new Command("shots", "Opens every window with sample data and writes <WindowClass>.png.") { folder, only };
        command.SetAction(parsed => parsed.GetValue(only) is { } window
            ? ShootOne(window, parsed.GetValue(folder)!.FullName)
            : ShootAll(parsed.GetValue(folder)!.FullName));
        return command;
    }

    /// <summary>A game cannot be started twice in one process, so each window gets a process of its own.</summary>
    private static int ShootAll(string folder)
    {
        // Said here once, rather than by the process of each window.
        if (DataFolderHost.Refusal(folder: null) is { } refusal)
        {
            Console.Error.WriteLine(refusal);
            return 1;
        }
        // Made once the command line is accepted, and here: each window's process tries the folder as it reads its own, and
        // would find it half made, or taken away, by another's try.
        Directory.CreateDirectory(folder);
        var windows = typeof(BaseWindow).Assembly.GetTypes().Where(type => type.IsDefined(typeof(UIResPathAttribute), inherit: false)).ToList();
        int written = 0, failed = 0;
        var errors = new ErrorsOfWindows(Console.Error);
        Parallel.ForEach(windows, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, window =>
        {
            var start = Program.StartInfo("shots", folder, "--only", window.Name);
            start.RedirectStandardError = true;
            using var child = new Process { StartInfo = start };
            // Lines come one at a time, in order.
            List<string> lines = [];
            child.ErrorDataReceived += (_, line) =>
            {
                if (line.Data is { } text)
                    lines.Add(text);
            };
            child.Start();
            child.BeginErrorReadLine();
            // Once the error stream is read to its end too.
            child.WaitForExit();
            errors.Pass(lines);
            if (child.ExitCode is 0 or WrittenOnDamagedInstall)
                Interlocked.Increment(ref written);
            if (child.ExitCode != 0)
                Interlocked.Increment(ref failed);
        });
        Console.WriteLine($"{written} of {windows.Count} windows");
        return failed == 0 ? 0 : 1;
    }

    private static int ShootOne(string window, string folder)
    {
        // --only takes no other.
        var sample = Array.Find(WindowSamples.All, sample => sample.Window.Name == window)!;
        using var host = DataFolderHost.Open(folder: null);
        if (host is null)
            return 1;
        var game = new GameDriver(host).StartAt(sample.Level);
        sample.Open(game);
        host.StepSeconds(sample.Seconds);
        if (UIManager.Instance.GetAllShownWindows()?.Any(sample.Window.IsInstanceOfType) != true)
            throw new InvalidOperationException($"{window} is not on the screen.");

        string path = Path.Combine(folder, $"{window}.png");
        if (Shot.Save(host, path) is { } fault)
        {
            Console.Error.WriteLine(fault);
            return 1;
        }
        Console.WriteLine(path);
        return host.IsInstallDamaged ? WrittenOnDamagedInstall : 0;
    }
}
