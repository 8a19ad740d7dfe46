/*
 * Checks that a rope level survives the trip from scrambled, gzipped JSON to objects and back, and
 * that absent, damaged or oversized input gives null. FileOf packs a JSON text and hands it to
 * Scrambled, so the tests build their input without the parser's own ToBytes. The size test also
 * measures allocations, to prove that rejected files are turned away early.
 */
using System.Text;
using System.Text.Json;
using Hueknot.Framework.Serialization;
using Hueknot.Rope.Levels;

namespace Hueknot.Tests.Rope.Levels;

public class RopeLevelDataParserTests
{
    private const string Json = """
        {"sceneData":{"pinObjName":"PinSlot_C_2","deviceDatas":[{"deviceObjName":"tank","pinSlotID":1}]},
         "ropeDatas":[{"colorStyle":"mauve","uvScale":{"x":1,"y":5},"bpData":{"positions":[{"x":0.5,"y":-2,"z":0.25}]}}],
         "levelType":1}
        """;

    [Fact]
    public void A_file_is_scrambled_gzipped_json_and_survives_being_written_again()
    {
        RopeLevelData level = RopeLevelDataParser.ToRopeLevelData(FileOf(Json))!;
        // The second parse reads what ToBytes wrote, so the assertions below cover the writer as
        // well as the reader.
        level = RopeLevelDataParser.ToRopeLevelData(RopeLevelDataParser.ToBytes(level))!;

        RopeData rope = Assert.Single(level.ropeDatas!);
        Assert.Equal((1, "PinSlot_C_2"), (level.levelType, level.sceneData!.pinObjName));
        Assert.Equal(1, level.sceneData.deviceDatas![0].pinSlotID);
        Assert.Equal(("mauve", new Vector2(1, 5)), (rope.colorStyle, rope.uvScale.ToVec2()));
        Assert.Equal(new Vector3(0.5f, -2, 0.25f), rope.bpData!.positions![0].ToVec3());
    }

    [Fact]
    public void Missing_or_damaged_bytes_give_no_level()
    {
        byte[] flipped = FileOf(Json);
        flipped[40] ^= 1;
        // Dropping nine bytes removes the eight-byte gzip trailer and the last byte of compressed
        // data. The flipped bit reaches the same place in the packed data, because scrambling
        // works byte by byte.
        foreach (byte[]? bytes in new[] { null, [], FileOf(""), FileOf(Json)[..^9], flipped, Encoding.UTF8.GetBytes(Json) })
            Assert.Null(RopeLevelDataParser.ToRopeLevelData(bytes));

        Assert.Null(RopeLevelDataParser.ToBytes(null));
        // Bytes that unpack properly but hold JSON of the wrong shape, here a number for a list,
        // throw instead of giving null.
        Assert.Throws<JsonException>(() => RopeLevelDataParser.ToRopeLevelData(FileOf("""{"ropeDatas":7}""")));
    }

    [Fact]
    public void A_file_that_unpacks_past_its_bound_gives_no_level_and_is_not_unpacked()
    {
        // Trailing spaces are legal JSON, so only the size of the third file can get it refused.
        byte[][] files = [Scrambled(GzipBomb.Of()), Scrambled(GzipBomb.Lying()), FileOf(Json + new string(' ', 64 << 10))];
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.All(files, file => Assert.Null(RopeLevelDataParser.ToRopeLevelData(file)));
        // The counter covers the current thread only; all three files together may allocate at
        // most 8 MiB.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 8 << 20);
    }

    private static byte[] FileOf(string json) => Scrambled(ZipHelper.GZipCompress(Encoding.UTF8.GetBytes(json), 3));

    /// <summary>
    /// The key byte depends on the position and the cast keeps its low eight bits: 167 at index 0,
    /// 198 at 1, and 260 at 3, which acts as 4. XOR undoes itself, so the same step scrambles and
    /// unscrambles.
    /// </summary>
    private static byte[] Scrambled(byte[] packed) => [.. packed.Select((value, i) => (byte)(value ^ (167 + 31 * i)))];
}
