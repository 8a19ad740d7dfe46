using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Hueknot.Engine.Platform;
using Hueknot.Framework.Core;
using Hueknot.Framework.Serialization;

namespace Hueknot.Paint.Files;

/// <summary>
/// Reads picture data files: a flag byte, a key byte when coded, then length-prefixed blocks of metadata, line image and
/// icon, optionally followed by the original-colour image and the room areas.
/// </summary>
public static class ImageDataParser
{
    public const int kFlag_Compress = 1;
    public const int kFlag_Encode = 2;

    /// <summary>About four times the largest real metadata, the peacock's 31 KB.</summary>
    public const int kLargestMetadataBytes = 128 << 10;

    /// <summary>
    /// No real picture carries room areas. Listed run by run, every room of the largest real picture takes 240 KB at 1024
    /// pixels a side; this is four times that at 4096, the largest picture that is decoded.
    /// </summary>
    public const int kLargestRoomAreaBytes = 16 << 20;

    /// <summary>Null, after an error line, when the bytes are no picture data file.</summary>
    /// <param name="source">Names the file in that line, as "picNameID = ..., url = ...".</param>
    public static ImageData? ToImageData(byte[]? bytes, string? source = null)
    {
        if (bytes is null)
            return null;

        try
        {
            var reader = new BlockReader(bytes);
            byte[] metadata = reader.Mandatory("metadata");
            var data = new ImageData
            {
                imageBytes = reader.Mandatory("line image"),
                imageIconBytes = reader.Mandatory("icon"),
                imageOriginalColorBytes = reader.Optional(),
                roomAreaDataBytes = reader.Optional(),
                metaData = FromJson<ImageMetaData>(metadata, reader.IsCompressed, kLargestMetadataBytes),
            };

            // The room areas are read by the analysis, but a file whose areas unpack past their bound is refused now,
            // so that it is neither kept nor analysed, but fetched again. No real picture has any: they pay nothing.
            if (data.roomAreaDataBytes is { } areas && ZipHelper.GZipUnpacksPast(areas, kLargestRoomAreaBytes))
                throw new InvalidDataException($"the room areas unpack past {BoundedRead.Describe(kLargestRoomAreaBytes)}");
            return data;
        }
        catch (Exception e)
        {
            Debuger.LogCaught($"ImageDataParser : ToImageData(): failed! msg = {e.Message}{Naming(source)}", e);
            return null;
        }
    }

    /// <inheritdoc cref="ToImageData"/>
    public static RoomAreaData? RoomAreaDataFromBytes(byte[]? bytes, string? source = null)
    {
        if (bytes is not { Length: > 0 })
            return null;

        try
        {
            return FromJson<RoomAreaData>(bytes, isCompressed: true, kLargestRoomAreaBytes);
        }
        catch (Exception e)
        {
            Debuger.LogCaught($"ImageDataParser : RoomAreaDataFromBytes(): failed! msg = {e.Message}{Naming(source)}", e);
            return null;
        }
    }

    /// <summary>XORs in place with the key's low byte, so it codes as well as decodes.</summary>
    /// <remarks>A picture's blocks run to megabytes and are read while a level plays, so this goes a vector at a time.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void _Decode(Span<byte> bytes, int key)
    {
        var mask = new Vector<byte>((byte)key);
        int done = 0;
        for (; done <= bytes.Length - Vector<byte>.Count; done += Vector<byte>.Count)
            (new Vector<byte>(bytes[done..]) ^ mask).CopyTo(bytes[done..]);
        foreach (ref byte value in bytes[done..])
            value ^= (byte)key;
    }

    /// <summary>A block is held to <paramref name="largest"/> as text, whether the file packs it or not.</summary>
    private static T FromJson<T>(byte[] block, bool isCompressed, int largest) where T : class
    {
        if (!isCompressed && block.Length > largest)
            throw new InvalidDataException($"the {typeof(T).Name} runs past {BoundedRead.Describe(largest)}");
        string? error = null;
        byte[] text = (isCompressed ? ZipHelper.GZipDecompress(block, largest, out error) : block)
            ?? throw new InvalidDataException($"the {typeof(T).Name} is not valid gzip data: {error}");
        return JsonHelper.ToObject<T>(Encoding.UTF8.GetString(text))
            ?? throw new InvalidDataException($"the {typeof(T).Name} is empty");
    }

    private static string Naming(string? source) => source is null ? "" : $", {source}";

    private sealed class BlockReader
    {
        private readonly byte[] m_Bytes;
        private readonly byte m_Key;
        private int m_Position;

        public BlockReader(byte[] bytes)
        {
            m_Bytes = bytes;
            bool isCoded = bytes.Length > 0 && (bytes[0] & kFlag_Encode) != 0;
            m_Position = isCoded ? 2 : 1;
            if (Remaining < 0)
                throw new InvalidDataException("the header is incomplete");
            m_Key = isCoded ? bytes[1] : (byte)0;
        }

        public bool IsCompressed => (m_Bytes[0] & kFlag_Compress) != 0;

        private int Remaining => m_Bytes.Length - m_Position;

        public byte[] Mandatory(string name)
        {
            int length = ReadLength();
            if (length < 0 || length > Remaining)
                throw new InvalidDataException($"the {name} block does not fit the file");
            return Read(length);
        }

        public byte[]? Optional()
        {
            int length = ReadLength();
            if (length <= Remaining)
                return length < 1 ? null : Read(length);

            // What follows is the start of this block, not the length of another.
            m_Position = m_Bytes.Length;
            return null;
        }

        private int ReadLength() => Remaining < sizeof(int) ? -1 : BinaryPrimitives.ReadInt32LittleEndian(Read(sizeof(int)));

        private byte[] Read(int length)
        {
            byte[] block = m_Bytes.AsSpan(m_Position, length).ToArray();
            m_Position += length;
            if (m_Key != 0)
                _Decode(block, m_Key);
            return block;
        }
    }
}
