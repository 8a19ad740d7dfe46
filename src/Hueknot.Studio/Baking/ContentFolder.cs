namespace Hueknot.Studio.Baking;

/// <summary>The <c>content/</c> folder that a bake reads its sources from and writes into.</summary>
internal sealed class ContentFolder(string root)
{
    private int m_ChangedFiles;

    public int ChangedFiles => m_ChangedFiles;

    /// <summary>The folder of the checkout that this program was built in.</summary>
    public static ContentFolder OfCheckout()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Hueknot.slnx")))
                return new ContentFolder(Path.Combine(folder.FullName, "content"));
        }
        throw new DirectoryNotFoundException("Studio must run from a checkout of Hueknot.");
    }

    public string PathOf(string relativePath) => Path.Combine(root, relativePath);

    /// <summary>Leaves a file that already has these bytes untouched. Any thread may call it.</summary>
    public void Write(string relativePath, ReadOnlySpan<byte> bytes)
    {
        string path = PathOf(relativePath);
        if (File.Exists(path) && bytes.SequenceEqual(File.ReadAllBytes(path)))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        Interlocked.Increment(ref m_ChangedFiles);
    }
}
