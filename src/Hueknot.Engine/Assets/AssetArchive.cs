using System.IO.Compression;
using Hueknot.Engine.Platform;

namespace Hueknot.Engine.Assets;

/// <summary>
/// A zip file of assets. Its name is the zip's comment, so that it is the same whether the archive came from a file or from a
/// download. Entries are read into memory and never written to disk.
/// </summary>
public sealed class AssetArchive : AssetSource
{
    /// <summary>About five times the largest real asset, a sound of 370 KB. An archive comes from outside.</summary>
    public const int LargestEntryBytes = 2 << 20;

    // Deflate packs at most 1032 bytes into one, and a stored entry is as long as its packed bytes.
    private const long LargestPackingRatio = 1032;

    private ZipArchive? m_Zip;

    private AssetArchive(ZipArchive zip, string fallbackName, long size)
    {
        m_Zip = zip;
        Name = zip.Comment.Length > 0 ? zip.Comment : fallbackName;
        foreach (ZipArchiveEntry entry in zip.Entries)
        {
            if (Fault(entry, size) is not { } why)
                continue;
            string fault = $"The asset archive \"{Name}\" is damaged: {entry.FullName} {why}.";
            Log.Warning(fault);
            zip.Dispose();
            throw new InvalidDataException(fault);
        }
        AssetNames = [.. zip.Entries.Where(entry => entry.Name.Length > 0).Select(entry => entry.FullName)];
    }

    public string Name { get; }

    /// <summary>The entries in the archive's own order, with their extensions.</summary>
    public IReadOnlyList<string> AssetNames { get; }

    public bool IsLoaded => m_Zip is not null;

    /// <summary>Null when the bytes are not an archive, or one whose entries state lengths that cannot be believed.</summary>
    public static AssetArchive? Open(byte[] bytes, string fallbackName = "")
    {
        try
        {
            return new AssetArchive(new ZipArchive(new MemoryStream(bytes, writable: false)), fallbackName, bytes.Length);
        }
        catch (Exception error) when (error is InvalidDataException or IOException or ArgumentException)
        {
            return null;
        }
    }

    public static AssetRequest<AssetArchive> OpenAsync(byte[] bytes, string fallbackName = "") =>
        new(() => Open(bytes, fallbackName), "Not an asset archive");

    /// <summary>Opens a file, given as a path or a "file://" address, on a later frame.</summary>
    public static AssetRequest<AssetArchive> OpenFileAsync(string address)
    {
        var file = new FileRequest(address);
        return new(() => file.Bytes is { } bytes ? Open(bytes, Path.GetFileName(address)) : null,
            $"No asset archive at {address}", after: file);
    }

    /// <summary>Makes the bytes of an archive; the same files always give the same bytes.</summary>
    public static byte[] Pack(string name, params IEnumerable<(string FileName, byte[] Bytes)> files)
    {
        var packed = new MemoryStream();
        using (var zip = new ZipArchive(packed, ZipArchiveMode.Create) { Comment = name })
        {
            foreach (var (fileName, bytes) in files)
            {
                ZipArchiveEntry entry = zip.CreateEntry(fileName);
                entry.LastWriteTime = new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
                using Stream stream = entry.Open();
                stream.Write(bytes);
            }
        }
        return packed.ToArray();
    }

    /// <summary>Here an asset is also found by its file name alone, and with or without its extension.</summary>
    public override T? Load<T>(string path) where T : class
    {
        foreach (string entry in AssetNames.Where(entry => IsNamed(entry, path)).OrderBy(entry => entry.Length))
        {
            if (Load<T>(Path.ChangeExtension(entry, null), Path.GetExtension(entry).ToLowerInvariant()) is { } asset)
                return asset;
        }
        return null;
    }

    public override byte[]? ReadFile(string fileName)
    {
        if (m_Zip?.Entries.FirstOrDefault(entry => Matches(entry.FullName, fileName)) is not { } found)
            return null;
        // The archive was opened only with entries whose lengths fit; what they unpack to is known only once it is read.
        using Stream stream = found.Open();
        byte[] bytes = BoundedRead.ReadToEnd(stream, (int)found.Length)
            ?? throw new InvalidDataException($"{fileName} in the archive \"{Name}\" unpacks past its stated {found.Length} bytes.");
        if (bytes.Length != found.Length)
            throw new InvalidDataException($"{fileName} in the archive \"{Name}\" is cut short.");
        return bytes;
    }

    /// <summary>Closes the archive. The assets loaded from it are destroyed with it, or live on as the caller's own.</summary>
    public void Unload(bool destroyAssets)
    {
        ForgetLoaded(destroyAssets);
        m_Zip?.Dispose();
        m_Zip = null;
    }

    /// <summary>Why an entry's stated lengths cannot be believed; null when they can.</summary>
    private static string? Fault(ZipArchiveEntry entry, long archiveSize) =>
        entry.Length > LargestEntryBytes ? $"unpacks past {BoundedRead.Describe(LargestEntryBytes)}"
        : entry.CompressedLength > archiveSize || entry.Length > entry.CompressedLength * LargestPackingRatio
            ? "states more bytes than the archive holds"
            : null;

    private static bool IsNamed(string entry, string name) =>
        Matches(entry, name) || Matches(Path.ChangeExtension(entry, null), name)
        || Matches(Path.GetFileName(entry), name) || Matches(Path.GetFileNameWithoutExtension(entry), name);

    private static bool Matches(string a, string b) => a.Equals(b, StringComparison.OrdinalIgnoreCase);
}
