using Hueknot.Data.Loading;
using Hueknot.Data.Net;

namespace Hueknot.Data.Archives;

/// <summary>The scramble of encoded archives. An instance is the decoder that both loaders need to open them.</summary>
public class AssetbundleDataParser : IFileLoadDecoder, INetLoadDecoder
{
    private static ReadOnlySpan<byte> Header => "HKA1"u8;

    public static byte[] EncodeBundleBytes(ReadOnlySpan<byte> bytes) => [.. Header, .. Scramble(bytes)];

    /// <summary>Null for bytes that were not encoded.</summary>
    public static byte[]? DecodeBundleBytes(ReadOnlySpan<byte> bytes) =>
        bytes.StartsWith(Header) ? Scramble(bytes[Header.Length..]) : null;

    public byte[]? DecodeBytes(byte[] bytes, FileType fileType) => DecodeBundleBytes(bytes);

    public byte[]? DecodeBytes(byte[] bytes, NetFileType fileType) => DecodeBundleBytes(bytes);

    /// <summary>Its own inverse.</summary>
    private static byte[] Scramble(ReadOnlySpan<byte> bytes)
    {
        var scrambled = new byte[bytes.Length];
        for (int i = 0; i < bytes.Length; i++)
            scrambled[i] = (byte)(bytes[i] ^ (89 + 53 * i));
        return scrambled;
    }
}
