using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;
using Hueknot.Engine.Platform;

namespace Hueknot.Framework.Serialization;

/// <summary>Gzip and single-entry zip packing of byte arrays.</summary>
public static class ZipHelper
{
    private const int kGZipHeaderSize = 10;
    private const int kGZipTrailerSize = 8;

    /// <summary>The gzip stream of no bytes, which <see cref="GZipStream"/> does not write.</summary>
    private static ReadOnlySpan<byte> EmptyGZip => [0x1F, 0x8B, 8, 0, 0, 0, 0, 0, 0, 3, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    [return: NotNullIfNotNull(nameof(bytes))]
    public static byte[]? GZipCompress(byte[]? bytes, int level) =>
        bytes == null ? null : GZipCompress(new MemoryStream(bytes), level);

    [return: NotNullIfNotNull(nameof(input))]
    public static byte[]? GZipCompress(Stream? input, int level)
    {
        if (input == null)
            return null;
        var output = new MemoryStream();
        using (var gzip = new GZipStream(output, new ZLibCompressionOptions { CompressionLevel = level }, leaveOpen: true))
            input.CopyTo(gzip);
        return output.Length > 0 ? output.ToArray() : EmptyGZip.ToArray();
    }

    /// <summary>Null unless the bytes are one whole, undamaged gzip stream.</summary>
    public static byte[]? GZipDecompress(byte[]? bytes) => GZipDecompress(bytes, out _);

    /// <inheritdoc cref="GZipDecompress(byte[])"/>
    public static byte[]? GZipDecompress(byte[]? bytes, out string? error) => GZipDecompress(bytes, Array.MaxLength, out error);

    /// <summary>
    /// Null unless the bytes are one whole, undamaged gzip stream whose content is at most <paramref name="largest"/> bytes.
    /// For bytes from outside: it stops as soon as the content passes that, so a few bytes cannot claim the memory.
    /// </summary>
    public static byte[]? GZipDecompress(byte[]? bytes, int largest, out string? error)
    {
        try
        {
            error = null;
            return Inflate(bytes ?? [], largest);
        }
        catch (InvalidDataException e)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>Whether the bytes end as a gzip stream whose trailer gives its content as longer than <paramref name="largest"/>.</summary>
    /// <remarks>Costs nothing, but the trailer holds the length modulo 4 GiB and may lie: only a bounded read is sure.</remarks>
    public static bool GZipClaimsMoreThan(ReadOnlySpan<byte> bytes, int largest) =>
        bytes is [0x1F, 0x8B, ..] && bytes.Length >= kGZipHeaderSize + kGZipTrailerSize
        && BinaryPrimitives.ReadUInt32LittleEndian(bytes[^4..]) > (uint)largest;

    /// <summary>
    /// Whether the bytes are a gzip stream whose content runs past <paramref name="largest"/> bytes, found by unpacking it
    /// without keeping what it unpacks to. A stream that is damaged before that answers false: its damage is its reader's
    /// to find.
    /// </summary>
    public static bool GZipUnpacksPast(byte[] bytes, int largest)
    {
        if (GZipClaimsMoreThan(bytes, largest))
            return true;
        try
        {
            using var gzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
            return BoundedRead.RunsPast(gzip, largest);
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    [return: NotNullIfNotNull(nameof(bytes))]
    public static byte[]? ZipCompress(byte[]? bytes, string entryName = "data")
    {
        if (bytes == null)
            return null;
        var output = new MemoryStream();
        using (var archive = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true, EncodingUtil.UTF8))
        using (Stream entry = archive.CreateEntry(entryName).Open())
            entry.Write(bytes);
        return output.ToArray();
    }

    /// <summary>The first entry of a zip archive; null when it has none.</summary>
    public static byte[]? ZipDecompress(byte[]? bytes)
    {
        if (bytes == null)
            return null;
        using var archive = new ZipArchive(new MemoryStream(bytes), ZipArchiveMode.Read);
        return archive.Entries.Count == 0 ? null : ReadToEnd(archive.Entries[0].Open());
    }

    private static byte[] Inflate(byte[] bytes, int largest)
    {
        if (bytes.Length < kGZipHeaderSize + kGZipTrailerSize)
            throw new InvalidDataException("The data is too short to be a gzip stream.");
        string tooLong = $"The data unpacks past {BoundedRead.Describe(largest)}.";
        if (GZipClaimsMoreThan(bytes, largest))
            throw new InvalidDataException(tooLong);
        byte[] content;
        using (var gzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress))
            content = BoundedRead.ReadToEnd(gzip, largest) ?? throw new InvalidDataException(tooLong);

        // GZipStream checks the trailer when it gets there, but ends quietly when the input stops short of it.
        if (BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(^4)) != (uint)content.Length
            || (content.Length == 0 && !bytes.AsSpan().EndsWith(EmptyGZip[^kGZipTrailerSize..])))
            throw new InvalidDataException("The gzip stream is cut short.");
        return content;
    }

    private static byte[] ReadToEnd(Stream stream)
    {
        var output = new MemoryStream();
        using (stream)
            stream.CopyTo(output);
        return output.ToArray();
    }
}
