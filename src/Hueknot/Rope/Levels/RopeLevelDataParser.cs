using System.Diagnostics.CodeAnalysis;
using Hueknot.Framework.Serialization;

namespace Hueknot.Rope.Levels;

/// <summary>Reads and writes level files: the record as JSON, gzipped, then scrambled.</summary>
public static class RopeLevelDataParser
{
    private const int kCompressionLevel = 3;

    /// <summary>About four times the largest real level, a challenge of 12 KB.</summary>
    public const int kLargestLevelBytes = 64 << 10;

    /// <summary>
    /// Unscrambles <paramref name="bytes"/> in place. Null when they are missing, empty or damaged, as a file that unpacks past
    /// <see cref="kLargestLevelBytes"/> is.
    /// </summary>
    /// <exception cref="System.Text.Json.JsonException">The file is whole, but does not hold a level.</exception>
    public static RopeLevelData? ToRopeLevelData(byte[]? bytes) => _ToRopeLevelData(bytes);

    [return: NotNullIfNotNull(nameof(data))]
    public static byte[]? ToBytes(RopeLevelData? data) => data is null ? null : _ToBytes(data);

    private static RopeLevelData? _ToRopeLevelData(byte[]? bytes)
    {
        _Decode(bytes);
        byte[]? json = ZipHelper.GZipDecompress(bytes, kLargestLevelBytes, out _);
        return json is null ? null : JsonHelper.ToObject<RopeLevelData>(EncodingUtil.UTF8.GetString(json));
    }

    private static byte[] _ToBytes(RopeLevelData data)
    {
        byte[] bytes = ZipHelper.GZipCompress(EncodingUtil.UTF8.GetBytes(JsonHelper.ToJson(data)), kCompressionLevel);
        _Encode(bytes);
        return bytes;
    }

    /// <summary>The scramble is its own inverse.</summary>
    private static void _Decode(Span<byte> bytes) => _Encode(bytes);

    private static void _Encode(Span<byte> bytes)
    {
        for (int i = 0; i < bytes.Length; i++)
            bytes[i] ^= (byte)(167 + 31 * i);
    }
}
