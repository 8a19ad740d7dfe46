/*
 * Checks that one process at a time has a data folder, while several hosts inside that process may
 * share it. The flock tool plays the other process: it either holds the lock file while a shell
 * sleeps, or probes whether the lock is free. DataFolderLock.Take answers null for a folder held
 * elsewhere, where HeadlessHost throws and the windowed game ends with a message. The last test
 * swaps the system call for a fixed refusal, to reach answers that a normal disk does not give.
 */
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Platform;
using Hueknot.Engine.Tests.Hosting;

namespace Hueknot.Engine.Tests.Platform;

/// <summary>The lock is the system's own, so another process is seen through the system's own tool.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so no two share a folder or its lock.
    /// </summary>
    private readonly string m_Folder = Directory.CreateTempSubdirectory("hueknot-").FullName;

    private string LockFile => $"{m_Folder}/{DataFolderLock.FileName}";

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [NeedsToolsFact("flock")]
    public void Games_in_one_process_share_a_folder_that_is_let_go_once_the_last_has_ended()
    {
        var first = DataFolderLock.Take(m_Folder)!;
        var beside = DataFolderLock.Take(m_Folder)!;
        Assert.True(first.IsHeld && beside.IsHeld);
        Assert.False(IsFreeForAnotherProcess());

        // The lock belongs to the process as a whole: ending one of two holders must not free it.
        first.Dispose();
        Assert.False(IsFreeForAnotherProcess());
        beside.Dispose();
        Assert.True(IsFreeForAnotherProcess());
    }

    [NeedsToolsFact("flock", "sh")]
    public void A_folder_that_another_process_holds_is_refused_untouched_until_that_process_is_killed()
    {
        File.WriteAllText($"{m_Folder}/settings.json", "{}");
        using (var holder = new ChildProcess(["flock", LockFile, "sh", "-c", "echo held; sleep 60"]))
        {
            // The shell starts once flock has the lock, so reading "held" rules out a race with
            // the checks below.
            Assert.Equal("held", holder.ReadLine());
            string[] before = Listing();

            Assert.Null(DataFolderLock.Take(m_Folder));
            var refusal = Assert.Throws<DataFolderInUseException>(() => new HeadlessHost(m_Folder));
            Assert.Equal($"{SystemFacts.ProductName} is already running on {m_Folder}.", refusal.Message);
            // Names, sizes and write times must all be as before, so a refused start may not even
            // touch the lock file.
            Assert.Equal(before, Listing());
        }

        // The lock went with the process, though its file may still lie in the folder: it is the
        // lock that counts, not the file.
        using var taken = DataFolderLock.Take(m_Folder);
        Assert.True(taken?.IsHeld);
    }

    /// <summary>Told not to lock files, the runtime no longer keeps a second game out by itself.</summary>
    [NeedsToolsFact("flock", "sh")]
    public void A_game_told_not_to_lock_files_is_still_kept_off_a_folder_that_another_process_holds()
    {
        // The game puts its own folder beneath XDG_DATA_HOME, so the lock has to be held there,
        // and flock needs the folder to exist before it can create the file.
        string folder = $"{m_Folder}/{SystemFacts.ProductName}";
        Directory.CreateDirectory(folder);
        using var holder = new ChildProcess(["flock", $"{folder}/{DataFolderLock.FileName}", "sh", "-c", "echo held; sleep 60"]);
        Assert.Equal("held", holder.ReadLine());

        // Without a display, a game that got past the lock would end for want of one.
        using var game = new ChildProcess(ChildProcess.DotNet(typeof(DemoScene)), ("XDG_DATA_HOME", m_Folder),
            ("DOTNET_SYSTEM_IO_DISABLEFILELOCKING", "1"), ("DISPLAY", null), ("WAYLAND_DISPLAY", null));

        Assert.Equal(0, game.WaitForExit());
        Assert.Equal([DataFolderLock.InUse(folder)], game.Errors);
    }

    /// <summary>The system's numbers for a lock held elsewhere, for none to be had, and for none on this file system.</summary>
    [IsolatedTheory]
    [InlineData(11, 35, true, "")]
    [InlineData(37, 77, false, "No locks available")]
    [InlineData(95, 45, false, "not supported")]
    [InlineData(95, 102, false, "not supported")]
    public void A_lock_that_the_file_system_refuses_is_said_once_and_the_game_plays(
        int linux, int mac, bool isHeldElsewhere, string reason)
    {
        int refusal = OperatingSystem.IsMacOS() ? mac : linux;
        // Every attempt to lock now gets this number back, whatever the folder's real state.
        DataFolderLock.LockFile = _ => refusal;
        var warnings = new List<string>();
        Log.Written += entry =>
        {
            if (entry.Type == LogType.Warning)
                warnings.Add(entry.Message);
        };

        // A lock held elsewhere stops the host without a warning. The other refusals say nothing
        // about a second game, so the host warns and plays on.
        if (isHeldElsewhere)
        {
            Assert.Throws<DataFolderInUseException>(() => new HeadlessHost(m_Folder));
            Assert.Empty(warnings);
            return;
        }
        using (var host = new HeadlessHost(m_Folder))
        {
            StoredSettings.SetInt("played", 1);
            host.StepSeconds(5);
        }
        // Read after the host has been disposed, to show that settings are still saved without a
        // lock.
        Assert.Contains("\"played\": 1", File.ReadAllText(StoredSettings.FilePath));
        // One warning in all, even after 5 seconds of play.
        string warning = Assert.Single(warnings);
        Assert.Contains($"a second copy of {SystemFacts.ProductName} cannot be kept off", warning);
        Assert.Contains(reason, warning, StringComparison.OrdinalIgnoreCase);
    }

    private bool IsFreeForAnotherProcess()
    {
        // With --nonblock a held lock fails at once instead of waiting. A free one is taken just
        // long enough to run "true", which gives exit code 0.
        using var probe = new ChildProcess(["flock", "--nonblock", LockFile, "true"]);
        return probe.WaitForExit() == 0;
    }

    /// <summary>
    /// Sorted, because the order of enumeration is not guaranteed. Folders have no length and leave
    /// that place blank.
    /// </summary>
    private string[] Listing() =>
    [
        .. new DirectoryInfo(m_Folder).EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
            .Select(entry => $"{entry.FullName} {(entry as FileInfo)?.Length} {entry.LastWriteTimeUtc:O}").Order(),
    ];
}
