/*
 * Checks how SafeFile sorts failed writes into faults and that a failed write leaves no stray
 * file, with each test working in a temporary folder of its own that Dispose deletes.
 */
using Hueknot.Engine.Platform;

namespace Hueknot.Engine.Tests.Platform;

public sealed class SafeFileTests : IDisposable
{
    private readonly string m_Folder = Directory.CreateTempSubdirectory("hueknot-").FullName;

    [Fact]
    public void A_failed_write_tells_why_and_leaves_nothing_behind()
    {
        string inTheWay = m_Folder + "/save", missing = m_Folder + "/gone/save";
        Directory.CreateDirectory(inTheWay);

        // The third write goes straight to /dev/full, a Linux device that always reports a full
        // disk, so it tests FaultOf alone.
        Assert.Equal(
            [WriteFault.FolderInTheWay, WriteFault.Other, WriteFault.DiskFull],
            [
                SafeFile.FaultOf(Record.Exception(() => SafeFile.Write(inTheWay, [1, 2])), inTheWay),
                SafeFile.FaultOf(Record.Exception(() => SafeFile.Write(missing, [1, 2])), missing),
                SafeFile.FaultOf(Record.Exception(() => File.WriteAllBytes("/dev/full", [1, 2])), m_Folder + "/full"),
            ]);
        Assert.Equal([inTheWay], Directory.GetFileSystemEntries(m_Folder, "*", SearchOption.AllDirectories));
    }

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);
}
