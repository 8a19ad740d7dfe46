/*
 * Checks encryption, compression and binary serialisation against outside tools, known data and
 * damaged input. The shared rule is that bad input gives null instead of an exception or a partial
 * result. Tests that need the data folder or the error log start a host of their own.
 */
using System.Text;
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Platform;
using Hueknot.Framework.Serialization;

namespace Hueknot.Tests.Framework.Serialization;

public class CipherAndPackingTests
{
    /// <summary>
    /// The two Chinese characters make this 37 bytes in UTF-8, which padding brings to 48, so
    /// several blocks and a multi-byte encoding are covered.
    /// </summary>
    private const string Plain = "Knot 绳子 #1, and more than a block";

    // From: openssl enc -aes-128-cbc -a -K KEY -iv KEY, with the key's bytes cut or padded with zeros to 16.
    [IsolatedTheory]
    [InlineData("fifteen-letters", "z2Un0IvA5VbgO1ReKb+XKj73k4TPxKxsMcXEMvj8kymKBTywc0ROYaGRFIpqX9Ug")]
    [InlineData("0123456789abcdef and the rest", "CfJMVP2vm6RUwf5jQsZRNo/nS5/f5tsC+8xE194+6+KVU6fxh+GippSP7UHSbVB8")]
    public void The_cipher_agrees_with_openssl(string key, string enciphered)
    {
        Assert.Equal(enciphered, Plain.Encrypt(key));
        Assert.Equal(Plain, enciphered.Decrypt(key));
    }

    [IsolatedFact]
    public void Only_the_right_key_deciphers()
    {
        string enciphered = Plain.Encrypt("key");
        // By chance about one wrong key in 256 leaves a valid padding, so among a thousand some
        // can be expected to pass that test and must be caught by another.
        Assert.All(Enumerable.Range(0, 1000), i => Assert.Null(enciphered.Decrypt($"key {i}")));
        Assert.Null("not base64!".Decrypt("key"));
        Assert.Equal(("", ""), (Plain.Encrypt(""), "".Decrypt("key")));
    }

    [NeedsToolsFact("gzip")]
    public void Gzip_reads_what_is_compressed()
    {
        using var host = new HeadlessHost();
        // An empty file is the edge case, and 2000 lines give the compressor something to work on.
        foreach (string[] lines in new string[][] { [], [.. Enumerable.Range(0, 2000).Select(i => $"line {i}")] })
        {
            string path = Path.Combine(Folders.Data, "packed.gz");
            SafeFile.Write(path, ZipHelper.GZipCompress(Encoding.UTF8.GetBytes(string.Join('\n', lines)), 3));
            using var gzip = new ChildProcess(["gzip", "-dc", path]);
            // The output is read to its end before the wait, because a child blocked on a full
            // pipe would never exit.
            Assert.Equal(lines, gzip.ReadToEnd());
            Assert.Equal(0, gzip.WaitForExit());
        }
    }

    [Fact]
    public void Only_a_whole_and_undamaged_gzip_stream_is_decompressed()
    {
        byte[] fromGzip = Convert.FromBase64String("H4sIAAAAAAAAAyspzywuUShBkAASBM5FEQAAAA==");
        Assert.Equal("twist twist twist"u8.ToArray(), ZipHelper.GZipDecompress(fromGzip));
        Assert.Equal([], ZipHelper.GZipDecompress(ZipHelper.GZipCompress([], 3))!);

        byte[] zeros = ZipHelper.GZipCompress(new byte[100_000], 3);
        // Every proper prefix is tried, from no bytes to all but the last, so a cut in the header,
        // the data or the trailer must be noticed.
        foreach (byte[] whole in new[] { fromGzip, zeros })
            Assert.All(Enumerable.Range(0, whole.Length), length => Assert.Null(ZipHelper.GZipDecompress(whole[..length])));

        // A gzip stream ends with four bytes of checksum and four of length, so the sixth from the
        // end belongs to the checksum. The loop above needs the intact stream, so the damage comes
        // after it.
        fromGzip[^6] ^= 1;
        Assert.Null(ZipHelper.GZipDecompress(fromGzip, out string? error));
        Assert.NotEmpty(error!);
        Assert.Null(ZipHelper.GZipDecompress(Encoding.UTF8.GetBytes(Plain)));
    }

    [Fact]
    public void A_bounded_unpacking_stops_at_its_bound_whatever_the_trailer_claims()
    {
        byte[] zeros = ZipHelper.GZipCompress(new byte[100_000], 3);
        // The bound is inclusive: exactly 100,000 bytes pass, and one less is refused. The message
        // rounds down, as 99,999 / 1024 is 97.6.
        Assert.Equal(100_000, ZipHelper.GZipDecompress(zeros, 100_000, out _)!.Length);
        Assert.Null(ZipHelper.GZipDecompress(zeros, 99_999, out string? error));
        Assert.Equal("The data unpacks past 97 KB.", error);

        byte[][] bombs = [GzipBomb.Of(), GzipBomb.Lying()];
        // The counter includes memory that has been collected since, so unpacking everything and
        // then dropping it would show. Both bombs together may use 8 MB against a bound of 1 MB
        // each.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.All(bombs, bomb => Assert.Null(ZipHelper.GZipDecompress(bomb, 1 << 20, out _)));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 8 << 20);
    }

    [Fact]
    public void A_zip_archive_gives_its_entry_back() =>
        Assert.Equal([1, 2, 3], ZipHelper.ZipDecompress(ZipHelper.ZipCompress([1, 2, 3]))!);

    [IsolatedFact]
    public void The_binary_serialiser_reads_only_the_type_asked_for()
    {
        using var host = new HeadlessHost();
        byte[]? bytes = SerializeCenter.SerializeObject(new Note { Text = Plain });
        Assert.Equal(Plain, SerializeCenter.DeSerializeObject<Note>(bytes)?.Text);
        // The test class is not marked as serialisable, so it gives null.
        Assert.Null(SerializeCenter.SerializeObject(this));

        // An Intruder is a Note and would fit the variable, but the type must match exactly. The
        // refusal leaves one error.
        Assert.Null(SerializeCenter.DeSerializeObject<Note>(SerializeCenter.SerializeObject(new Intruder())));
        Assert.Single(host.TakeErrors());
    }

    [Serializable]
    public class Note
    {
        public string? Text;
    }

    [Serializable]
    public class Intruder : Note;
}
