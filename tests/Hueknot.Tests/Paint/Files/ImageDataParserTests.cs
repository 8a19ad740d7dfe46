/*
 * Feeds hand-built, damaged and oversized picture files to ImageDataParser and checks what comes
 * back. The tests put files together from a mode byte and length-prefixed blocks through Block,
 * and compare the parsed parts as text through Blocks. Errors collect in the host until a test
 * takes them, so a rejection is checked before the next file is parsed. The mutation test goes
 * further and opens what was parsed in the shared paint controller, round after round.
 */
using System.Text;
using Hueknot.Engine.Platform;
using Hueknot.Paint.Files;

namespace Hueknot.Tests.Paint.Files;

public sealed class ImageDataParserTests : PaintTest
{
    /// <summary>
    /// Mode 0 means plain. Metadata, line image and icon must be there; the tests append the
    /// optional original colours and room areas behind them, in that order.
    /// </summary>
    private static readonly byte[] s_Head = [0, .. Block("{}"), .. Block("line"), .. Block("icon")];

    [IsolatedFact]
    public void ReadsTheLayoutPlainOrCodedWithOrWithoutItsOptionalBlocks()
    {
        ImageData bare = ImageDataParser.ToImageData(s_Head)!;
        Assert.Equal(("line", "icon", null, null), Blocks(bare));
        // Metadata of {} names neither field, so these are the defaults that have to survive
        // parsing.
        Assert.Equal((1, 0.5), (bare.metaData.useLineCutout, bare.metaData.lineCutoutThreshold));

        // An empty fourth block keeps the place of the original colours and reads as null, not as
        // an empty array.
        byte[] withAreas = [.. s_Head, .. Block(""), .. Block("areas")];
        Assert.Equal(("line", "icon", null, "areas"), Blocks(ImageDataParser.ToImageData(withAreas)!));
        // Mode 2 puts a key byte behind the mode and XORs the rest with it, length prefixes
        // included.
        byte[] coded = [2, 0x5A, .. withAreas.Skip(1).Select(value => (byte)(value ^ 0x5A))];
        Assert.Equal(("line", "icon", null, "areas"), Blocks(ImageDataParser.ToImageData(coded)!));

        // The fourth block claims 99 bytes while 9 follow. The file still reads, but the areas
        // behind the bad length are lost with it.
        byte[] overlong = [.. s_Head, 99, 0, 0, 0, .. Block("areas")];
        Assert.Equal(("line", "icon", null, null), Blocks(ImageDataParser.ToImageData(overlong)!));

        ImageData source = TiledPicture.Create();
        source.imageOriginalColorBytes = [1, 2, 3];
        ImageData read = ImageDataParser.ToImageData(ImageDataWriter.ToBytes(source, compress: true, key: 77))!;
        Assert.Equivalent(source, read);
    }

    [IsolatedFact]
    public void RejectsBrokenFilesWithOneErrorAndWithoutAllocatingWhatTheyClaim()
    {
        // In order: no mode byte, no key, a length of int.MaxValue, a length of -1, an icon one
        // byte short, plain metadata under the gzip mode 1, then metadata that is empty, null or
        // cut off.
        byte[][] files =
        [
            [],
            [2],
            [0, 0xFF, 0xFF, 0xFF, 0x7F],
            [0, 0xFF, 0xFF, 0xFF, 0xFF],
            s_Head[..^1],
            [1, .. s_Head[1..]],
            [0, .. Block(""), .. Block("line"), .. Block("icon")],
            [0, .. Block("null"), .. Block("line"), .. Block("icon")],
            [0, .. Block("{\"size\":"), .. Block("line"), .. Block("icon")],
        ];
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (byte[] file in files)
        {
            Assert.Null(ImageDataParser.ToImageData(file));
            LogEntry error = Assert.Single(Host.TakeErrors());
            Assert.StartsWith("[Error] ImageDataParser : ToImageData(): failed! msg = ", error.ToString());
            Assert.Equal("", error.Stack);
        }

        // Allocating the 2 GB that the third file claims would break this limit at once.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 20_000_000);
        Assert.Null(ImageDataParser.ToImageData(null));
    }

    [IsolatedFact]
    public void RefusesBlocksThatUnpackPastTheirBoundsWithoutUnpackingThemAndReadsEveryRealPicture()
    {
        Assert.All(Directory.GetFiles(Folders.Content, "*.npic", SearchOption.AllDirectories),
            path => Assert.NotNull(ImageDataParser.ToImageData(File.ReadAllBytes(path))));
        byte[] rest = [.. Block("line"), .. Block("icon")];
        byte[][] bombs = [GzipBomb.Of(), GzipBomb.Lying()];

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (byte[] bomb in bombs)
        {
            Assert.Null(ImageDataParser.ToImageData([1, .. Block(bomb), .. rest], "picNameID = b"));
            AssertError("the ImageMetaData is not valid gzip data: The data unpacks past 128 KB., picNameID = b");
            // The mode here is 0, yet the area block is measured as gzip, so its limit does not
            // hang on the mode for compressed files.
            Assert.Null(ImageDataParser.ToImageData([.. s_Head, .. Block(""), .. Block(bomb)], "picNameID = b"));
            AssertError("the room areas unpack past 16 MB, picNameID = b");
        }

        // Plain metadata is held to the same bound, though it would parse.
        string padded = "{}" + new string(' ', ImageDataParser.kLargestMetadataBytes - 1);
        Assert.Null(ImageDataParser.ToImageData([0, .. Block(padded), .. rest], "picNameID = b"));
        AssertError("the ImageMetaData runs past 128 KB, picNameID = b");
        // The padded text has 2 + kLargestMetadataBytes - 1 characters, one too many. Without its
        // last space it is exactly as long as allowed and is accepted.
        Assert.NotNull(ImageDataParser.ToImageData([0, .. Block(padded[..^1]), .. rest]));

        // The analysis, too, stops at the bound, for a file that was kept before it was refused.
        Assert.Null(ImageDataParser.RoomAreaDataFromBytes(GzipBomb.Lying(), "picNameID = b"));
        AssertError("the RoomAreaData is not valid gzip data: The data unpacks past 16 MB., picNameID = b");
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 3 * GzipBomb.Of().Length + (64 << 20));
    }

    [IsolatedFact]
    public void AMutatedFileGivesAnErrorOrAPictureAndLeavesTheEngineUsable()
    {
        ImageData source = TiledPicture.Create();
        source.metaData.roomDatas![0].useAreaData = source.metaData.useOriginPicColor = 1;
        source.imageOriginalColorBytes = TiledPicture.Lines().ToPng();
        source.roomAreaDataBytes =
            ImageDataWriter.RoomAreaDataToBytes(new() { datas = [new() { indexList = [0], sizeList = [9] }] });
        // Left uncompressed, the metadata keeps its numbers as readable digits, which the rounds
        // below can change without breaking the JSON.
        byte[] intact = ImageDataWriter.ToBytes(source, compress: false);
        int[] digits = [.. Enumerable.Range(0, intact.Length).Where(i => char.IsAsciiDigit((char)intact[i]))];

        // A fixed seed repeats the same mutations on each run, so a failure can be reproduced.
        var random = new Random(6);
        var outcomes = new HashSet<string>();
        for (int i = 0; i < 120; i++)
        {
            // Of ten rounds one cuts the file short, four change a single byte and five overwrite
            // eight digits. XOR with 1 to 255 always alters the byte, while a digit may happen to
            // get its old value.
            byte[] file = i % 10 == 0 ? intact[..random.Next(intact.Length)] : [.. intact];
            if (i % 10 is > 0 and < 5)
                file[random.Next(file.Length)] ^= (byte)random.Next(1, 256);
            for (int changes = i % 10 >= 5 ? 8 : 0; changes > 0; changes--)
                file[digits[random.Next(digits.Length)]] = (byte)random.Next('1', '9' + 1);

            string outcome = ImageDataParser.ToImageData(file) is not { } data ? "unread" : Open(data) ? "opened" : "failed";
            if (outcome == "opened")
                Controller.PaintRooms([.. Picture.rooms.Skip(1)], tween: true);
            Host.Step(2);
            var errors = Host.TakeErrors();
            // A picture that opened may still have logged errors; one that did not must have said
            // why.
            Assert.True(outcome == "opened" || errors.Count > 0);
            Assert.All(errors, error => Assert.Matches("^(ImageDataParser|TextureProcessTask)", error.Message));
            outcomes.Add(outcome);
        }

        // The mutations must have led to unread, failed and opened alike, or a path went untested.
        Assert.Equal(3, outcomes.Count);
        Assert.True(Open());
    }

    private static byte[] Block(string text) => Block(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// A four-byte length comes first: on a little-endian machine "icon" becomes 4, 0, 0, 0 and its
    /// four letters.
    /// </summary>
    private static byte[] Block(byte[] bytes) => [.. BitConverter.GetBytes(bytes.Length), .. bytes];

    private static (string?, string?, string?, string?) Blocks(ImageData data) =>
        (Text(data.imageBytes), Text(data.imageIconBytes), Text(data.imageOriginalColorBytes), Text(data.roomAreaDataBytes));

    /// <summary>
    /// Null stays null, so that a missing block can be told from an empty one.
    /// </summary>
    private static string? Text(byte[]? bytes) => bytes is null ? null : Encoding.UTF8.GetString(bytes);
}
