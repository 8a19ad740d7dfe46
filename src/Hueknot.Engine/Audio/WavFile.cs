/*
 * Converts between WAV bytes and float samples. Decode checks the RIFF header, finds the format
 * and data chunks through Chunk, and scales the 16-bit values to floats; Encode writes the same
 * layout with a single chunk of each kind. Bytes that do not fit raise InvalidDataException.
 */
using System.Buffers.Binary;

namespace Hueknot.Engine.Audio;

/// <summary>Reads and writes WAV files of 16-bit PCM.</summary>
public static class WavFile
{
    private const int ChunkHeaderSize = 8;
    private const int FormatSize = 16;
    private const short Pcm = 1;
    private const short BitsPerSample = 16;

    /// <exception cref="InvalidDataException">The bytes are anything else, or are cut short.</exception>
    public static SoundClip Decode(string name, ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !bytes.StartsWith("RIFF"u8) || !bytes[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("Not a WAV file.");

        // Each search starts at the first chunk, so their order does not matter and unknown chunks
        // are skipped.
        ReadOnlySpan<byte> format = Chunk(bytes[12..], "fmt "u8), data = Chunk(bytes[12..], "data"u8);
        if (format.Length < FormatSize || Int16(format, 0) != Pcm || Int16(format, 14) != BitsPerSample)
            throw new InvalidDataException("Only 16-bit PCM is supported.");

        // The division drops an odd last byte.
        var samples = new float[data.Length / sizeof(short)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = Int16(data, i * sizeof(short)) / (float)short.MaxValue;
        return new SoundClip(name, samples, BinaryPrimitives.ReadInt32LittleEndian(format[4..]), Int16(format, 2));
    }

    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
    {
        int dataSize = samples.Length * sizeof(short);
        var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        // Counts everything after this field: 100 mono samples take 200 bytes, so it holds 236 and
        // the file has 244.
        writer.Write(4 + ChunkHeaderSize + FormatSize + ChunkHeaderSize + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Pcm);
        writer.Write((short)channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * channels * sizeof(short));
        writer.Write((short)(channels * sizeof(short)));
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataSize);
        foreach (float sample in samples)
            writer.Write((short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
        return file.ToArray();
    }

    private static short Int16(ReadOnlySpan<byte> bytes, int offset) => BinaryPrimitives.ReadInt16LittleEndian(bytes[offset..]);

    /// <summary>
    /// Returns a view of the chunk's body, not a copy, and throws when no complete chunk has the
    /// id.
    /// </summary>
    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> chunks, ReadOnlySpan<byte> id)
    {
        while (chunks.Length >= ChunkHeaderSize)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunks[4..]);
            // Compared before the cast to int, so a huge size ends the search instead of turning
            // negative.
            if (size > chunks.Length - ChunkHeaderSize)
                break;
            if (chunks.StartsWith(id))
                return chunks.Slice(ChunkHeaderSize, (int)size);
            // Chunks are padded to even length: a size of 5 moves on 14 bytes. Math.Min allows for
            // a last chunk without its padding byte.
            chunks = chunks[Math.Min(chunks.Length, ChunkHeaderSize + (int)(size + size % 2))..];
        }
        throw new InvalidDataException("The WAV file is incomplete.");
    }
}
