/*
 * Packs an ImageData into the layout that ImageDataParser takes apart: a flag byte, a key byte if
 * coded, then length-prefixed blocks in fixed order. ToBytes gathers it all in the clear and codes
 * it in one pass at the end. Room areas come in already packed by RoomAreaDataToBytes.
 */
using System.Text;
using Hueknot.Framework.Serialization;

namespace Hueknot.Paint.Files;

/// <summary>Writes the files that <see cref="ImageDataParser"/> reads.</summary>
public static class ImageDataWriter
{
    private const int kGZipLevel = 3;

    /// <param name="key">Codes the file with this byte; null leaves it plain.</param>
    public static byte[] ToBytes(ImageData data, bool compress = true, byte? key = null)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((byte)((compress ? ImageDataParser.kFlag_Compress : 0) | (key is null ? 0 : ImageDataParser.kFlag_Encode)));
        if (key is not null)
            writer.Write(key.Value);
        int headerLength = (int)stream.Length;

        WriteBlock(writer, ToJson(data.metaData, compress));
        WriteBlock(writer, data.imageBytes);
        WriteBlock(writer, data.imageIconBytes);
        // A missing image still gets a block of length 0, which reads back as null and keeps the
        // room areas in fifth place.
        WriteBlock(writer, data.imageOriginalColorBytes ?? []);
        if (data.roomAreaDataBytes is not null)
            WriteBlock(writer, data.roomAreaDataBytes);

        byte[] bytes = stream.ToArray();
        // The length prefixes are coded too, but the header stays plain; XOR with 0 changes
        // nothing.
        ImageDataParser._Decode(bytes.AsSpan(headerLength), key ?? 0);
        return bytes;
    }

    /// <summary>
    /// Gzipped whatever the file's own flag says, because RoomAreaDataFromBytes always unpacks.
    /// </summary>
    public static byte[] RoomAreaDataToBytes(RoomAreaData areas) => ToJson(areas, compress: true);

    private static byte[] ToJson(object record, bool compress)
    {
        byte[] text = Encoding.UTF8.GetBytes(JsonHelper.ToJson(record)!);
        return compress ? ZipHelper.GZipCompress(text, kGZipLevel)! : text;
    }

    private static void WriteBlock(BinaryWriter writer, byte[] block)
    {
        writer.Write(block.Length);
        writer.Write(block);
    }
}
