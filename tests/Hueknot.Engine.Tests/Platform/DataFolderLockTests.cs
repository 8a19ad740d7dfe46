using Hueknot.Engine.Hosting;
using Hueknot.Engine.Platform;

namespace Hueknot.Engine.Tests.Platform;

/// <summary>The lock is the system's own, so another process is seen through the system's own tool.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly string m_Folder = Directory.CreateTempSubdirectory("hueknot-").FullName;

    private string LockFile => $"{m_Folder}/{DataFolderLock.FileName}";

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void Games_in_one_process_share_a_folder_that_is_let_go_once_the_last_has_ended()
    {
        var first = DataFolderLock.Take(m_Folder)!;
        var beside = DataFolderLock.Take(m_Folder)!;
        Assert.True(first.IsHeld && beside.IsHeld);
        Assert.False(IsFreeForAnotherProcess());

        first.Dispose();
        Assert.False(IsFreeForAnotherProcess());
        beside.Dispose();
        Assert.True(IsFreeForAnotherProcess());
    }

    [IsolatedFact]
    public void A_folder_that_another_process_holds_is_refused_untouched_until_that_process_is_killed()
    {
        File.WriteAllText($"{m_Folder}/settings.json", "{}");
        using (var holder = new ChildProcess(["flock", LockFile, "sh", "-c", "echo held; sleep 60"]))
        {
            Assert.Equal("held", holder.ReadLine());
            string[] before = Listing();

            Assert.Null(DataFolderLock.Take(m_Folder));
            var refusal = Assert.Throws<DataFolderInUseException>(() => new HeadlessHost(m_Folder));
            Assert.Equal($"{SystemFacts.ProductName} is already running on {m_Folder}.", refusal.Message);
            Assert.Equal(before, Listing());
        }

        using var taken = DataFolderLock.Take(m_Folder);
        Assert.True(taken?.IsHeld);
    }

    private bool IsFreeForAnotherProcess()
    {
        using var probe = new ChildProcess(["flock", "--nonblock", LockFile, "true"]);
        return probe.WaitForExit() == 0;
    }

    private string[] Listing() =>
    [
        .. new DirectoryInfo(m_Folder).EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
            .Select(entry => $"{entry.FullName} {(entry as FileInfo)?.Length} {entry.LastWriteTimeUtc:O}").Order(),
    ];
}
