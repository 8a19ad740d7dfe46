using System.Diagnostics;

namespace Hueknot.Tests.Durability;

/// <summary>A file system of its own that holds a copy of a data folder, and can be filled up or made read-only.</summary>
internal sealed class SmallDisk : IDisposable
{
    private const int Megabytes = 16;

    public SmallDisk(string contents)
    {
        Folder = Directory.CreateTempSubdirectory("hueknot-disk-").FullName;
        Run("mount", "-t", "tmpfs", "-o", $"size={Megabytes}m", "tmpfs", Folder);
        FolderCopy.Make(contents, Folder);
    }

    public string Folder { get; }

    /// <summary>Fills the disk to its last byte.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Folder + "/fill", FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        byte[] block = new byte[4096];
        for (int size = block.Length; size > 0;)
        {
            try
            {
                filler.Write(block, 0, size);
            }
            catch (IOException)
            {
                size /= 2;
            }
        }
    }

    public void MakeReadOnly() => Run("mount", "-o", "remount,ro", Folder);

    /// <summary>The bytes of every file on it, by path.</summary>
    public Dictionary<string, byte[]> Files() =>
        Directory.GetFiles(Folder, "*", SearchOption.AllDirectories).ToDictionary(file => file, File.ReadAllBytes);

    public void Dispose()
    {
        Run("umount", Folder);
        Directory.Delete(Folder);
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', arguments)} failed");
    }
}
