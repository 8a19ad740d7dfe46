using Hueknot.Engine.Platform;

namespace Hueknot.TestSupport;

/// <summary>
/// Stands in a kill halfway through one write of a file: while the writer waits there, with half of the new bytes on disk,
/// the folder is copied as the kill would leave it. The write then goes on, and the game with it, for the test to stop.
/// </summary>
/// <remarks>It is the engine's, one to a load context: make it where the game runs, in that game's own context.</remarks>
public sealed class KillInAWrite : IDisposable
{
    private readonly Action<string, FileStream, ReadOnlySpan<byte>> m_Previous = SafeFile.WriteContents;
    private readonly string m_Target;
    private readonly string m_Left;
    private int m_Writes;
    private volatile bool m_HasLanded;

    /// <param name="file">Its path in <paramref name="folder"/>.</param>
    /// <param name="write">Which write of it the kill lands in, from 1.</param>
    /// <param name="copy">Where the folder is copied to, which must not exist yet.</param>
    public KillInAWrite(string folder, string file, int write, string copy)
    {
        m_Target = Path.GetFullPath(Path.Combine(folder, file));
        m_Left = Path.Combine(copy, file);
        Old = File.Exists(m_Target) ? File.ReadAllBytes(m_Target) : null;
        SafeFile.WriteContents = (path, stream, bytes) =>
        {
            int written = Path.GetFullPath(path) == m_Target ? Interlocked.Increment(ref m_Writes) : 0;
            if (written != write)
            {
                stream.Write(bytes);
                if (written != 0 && written < write)
                    Old = bytes.ToArray();
                return;
            }
            New = bytes.ToArray();
            int half = bytes.Length / 2;
            stream.Write(bytes[..half]);
            // The file being written is held, so its copy is made from what has been written to it.
            string open = Path.GetFullPath(stream.Name);
            FolderCopy.Make(folder, copy, open);
            string left = Path.Combine(copy, Path.GetRelativePath(folder, open));
            Directory.CreateDirectory(Path.GetDirectoryName(left)!);
            File.WriteAllBytes(left, bytes[..half]);
            m_HasLanded = true;
            stream.Write(bytes[half..]);
        };
    }

    public bool HasLanded => m_HasLanded;

    /// <summary>What the file held before the write that the kill lands in; null for no file.</summary>
    private byte[]? Old { get; set; }

    /// <summary>What that write puts in it.</summary>
    private byte[]? New { get; set; }

    /// <summary>The file in the copy is whole: its old bytes, or its new ones, never a mix.</summary>
    public void AssertLeftOldOrNew()
    {
        Assert.True(m_HasLanded, $"The kill has not landed in {m_Target}.");
        byte[]? left = File.Exists(m_Left) ? File.ReadAllBytes(m_Left) : null;
        Assert.True(IsSame(left, Old) || IsSame(left, New),
            $"{m_Left} holds {Size(left)}, neither its old {Size(Old)} nor its new {Size(New)}.");

        static bool IsSame(byte[]? one, byte[]? other) =>
            one is null ? other is null : other is not null && one.SequenceEqual(other);
        static string Size(byte[]? bytes) => bytes is null ? "no file" : $"{bytes.Length} bytes";
    }

    public void Dispose() => SafeFile.WriteContents = m_Previous;
}
