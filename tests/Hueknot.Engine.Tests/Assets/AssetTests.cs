/*
 * Checks how assets are found, cached, reported when damaged, and unpacked from archives. Each
 * test writes its own files with Put below the folder that BuiltIn reads, then loads them by path
 * and type. Logged errors are part of what is checked: a damaged file gives one line without a
 * trace, while a fault in code keeps its trace. The archive tests work on packed bytes, some of
 * them altered to state false lengths.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Hueknot.Engine.Assets;
using Hueknot.Engine.Audio;
using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;

namespace Hueknot.Engine.Tests.Assets;

public class AssetTests : HostedTest
{
    /// <summary>
    /// A valid sound of a tenth of a second. Tests cut off its last ten bytes to get a damaged one.
    /// </summary>
    private static readonly byte[] s_Beep = WavFile.Encode(new float[800], sampleRate: 8000);

    /// <summary>
    /// xUnit constructs the class anew for each test, so each one reads through a new AssetFolder.
    /// </summary>
    public AssetTests() => BuiltIn.Files = new AssetFolder(Folders.Data + "/resources");

    [IsolatedFact]
    public void Resources_are_found_by_type_and_by_path_without_extension()
    {
        // The text starts with a UTF-8 byte order mark, which Text must leave out. The name has a
        // dot of its own, so only the last extension may be dropped.
        Put("Data/table.v2.json", [0xEF, 0xBB, 0xBF, .. "[1]"u8]);
        Put("绳子/level.bytes", [1, 2]);
        // Lands beside the resources folder. The file exists, yet a path that climbs out of the
        // folder must give null.
        Put("../secret.txt", [1]);
        Template.Register("UI/Card", () => new Node("card"));

        Assert.Equal("[1]", BuiltIn.Load<DataAsset>("Data/table.v2")?.Text);
        Assert.Equal([1, 2], BuiltIn.Load<DataAsset>("绳子/level")?.Bytes);
        Assert.Equal("card", BuiltIn.Load<Template>("UI/Card")?.Name);
        // The path is right but the type is not, which gives null just as an unknown path does.
        Assert.Null(BuiltIn.Load<SoundClip>("Data/table.v2"));
        Assert.Null(BuiltIn.Load<DataAsset>("Data/other"));
        Assert.Null(BuiltIn.Load<DataAsset>("../secret"));
    }

    [IsolatedFact]
    public void A_resource_is_loaded_once_until_it_is_destroyed()
    {
        Put("Sound/beep.wav", s_Beep);
        SoundClip first = BuiltIn.Load<SoundClip>("Sound/beep")!;
        // Asking by a base type finds the same cached clip, but the request holds nothing until
        // the host has stepped.
        AssetRequest<EngineObject> request = BuiltIn.LoadAsync<EngineObject>("Sound/beep");

        Assert.Null(request.Asset);
        Host.Step();
        Assert.Same(first, request.Asset);

        // A destroyed asset must not be handed out from the cache, so the next load makes a new
        // one.
        first.DestroyNow();
        Assert.True(BuiltIn.Load<SoundClip>("Sound/beep").IsAlive());
    }

    [IsolatedFact]
    public void Loading_a_folder_skips_other_types_and_logs_a_damaged_file()
    {
        Put("Sound/b.wav", s_Beep);
        Put("Sound/more/a.wav", s_Beep);
        Put("Sound/cut.wav", s_Beep[..^10]);
        // A file of another type is passed over without an error, unlike the cut sound.
        Put("Sound/notes.txt", [1]);
        // Shares its first letters with the requested folder but is not in it, so a bare prefix
        // match would wrongly include it.
        Put("Sounds/c.wav", s_Beep);

        Assert.Equal(["b", "a"], BuiltIn.LoadAll<SoundClip>("Sound").Select(clip => clip.Name));
        AssertError("Sound/cut.wav");
    }

    [IsolatedFact]
    public void A_damaged_file_is_one_line_and_a_fault_in_a_loader_keeps_the_trace_of_where_it_was()
    {
        AssetLoaders.Register(Recipe.Read, ".recipe");
        Put("Sound/cut.wav", s_Beep[..^10]);
        // Shares its path without extension with the PNG below, so one request for Art/cut tries
        // both files and logs both.
        Put("Art/cut.svg", "<svg width='2' height='2'><rect"u8.ToArray());
        Put("Art/cut.png", [0x89, .. "PNG"u8]);
        Put("Art/torn.svg", "<svg width='2' height='2'><rect"u8.ToArray());
        Put("cake.recipe", [1]);

        Assert.Null(BuiltIn.Load<SoundClip>("Sound/cut"));
        Assert.Null(BuiltIn.Load<PixelTexture>("Art/cut"));
        // A sprite reads no more than the root of its file until it is drawn.
        _ = BuiltIn.Load<Sprite>("Art/torn")!.Texture.Image;
        // The loader finds no card and throws on the null, so this is a fault in the loader and
        // not a damaged file.
        Assert.Null(BuiltIn.Load<Recipe>("cake"));

        var errors = Host.TakeErrors();
        // The first quoted text in each message is the file's path, which the split picks out.
        Assert.Equal(
            [(LogType.Error, "Sound/cut.wav"), (LogType.Error, "Art/cut.png"), (LogType.Error, "Art/cut.svg"),
                (LogType.Error, "Art/torn.svg"), (LogType.Exception, "cake.recipe")],
            errors.Select(error => (error.Type, error.Message.Split('"')[1])));
        Assert.All(errors.SkipLast(1), error => Assert.Equal("", error.Stack));
        Assert.StartsWith("NullReferenceException: The asset \"cake.recipe\" could not be loaded: ", errors[^1].Message);
        Assert.Contains($"{nameof(Recipe)}.{nameof(Recipe.Read)}(", errors[^1].Stack);
    }

    [IsolatedFact]
    public void A_damaged_or_missing_built_in_file_is_said_once_a_sitting_and_a_clear_stand_in_takes_its_place()
    {
        var noise = new byte[2048];
        // The fixed seed gives the same noise in every run.
        new Random(39).NextBytes(noise);
        Put("Art/noise.svg", noise);
        // The listing names a file that is not on disk. That makes it a missing file, and not a
        // path that never existed.
        Put(AssetFolder.ListingName, "Art/noise.svg\r\nArt/gone.svg\r\n"u8.ToArray());

        Sprite damaged = BuiltIn.Require<Sprite>("Art/noise");
        Sprite missing = BuiltIn.Require<Sprite>("Art/gone");
        Assert.Same(damaged, BuiltIn.Require<Sprite>("Art/noise"));
        Assert.Same(missing, BuiltIn.Require<Sprite>("Art/gone"));
        Assert.Null(BuiltIn.Load<Sprite>("Art/noise"));
        Assert.Null(BuiltIn.Load<PixelTexture>("Art/noise"));
        Assert.Null(BuiltIn.LoadShipped<Texture>("Art/gone"));

        var errors = Host.TakeErrors();
        Assert.Equal([(LogType.Error, "Art/noise.svg"), (LogType.Error, "Art/gone.svg")],
            errors.Select(error => (error.Type, error.Message.Split('"')[1])));
        Assert.All(errors, error => Assert.Equal("", error.Stack));
        Assert.EndsWith("is missing: the game's install is damaged.", errors[1].Message);

        // Whatever lays out or draws the art sees a unit square with nothing in it.
        Assert.All([damaged, missing], standIn => Assert.Equal(Vector2.One, standIn.Size));
        Assert.All([damaged, missing], standIn => Assert.Equal(default, ((PixelTexture)standIn.Texture).GetPixel(0, 0)));
    }

    [IsolatedFact]
    public void A_path_that_no_built_in_file_ever_had_is_a_fault_of_the_code_and_keeps_its_trace()
    {
        // The listing has the real sound but not the misspelled "bep" below, so both failures are
        // mistakes of the caller and are logged as Assert.
        Put(AssetFolder.ListingName, "Sound/beep.wav\n"u8.ToArray());
        Put("Sound/beep.wav", s_Beep);

        Texture notAPicture = BuiltIn.Require<Texture>("Sound/beep");
        Assert.Same(notAPicture, BuiltIn.Require<Texture>("Sound/beep"));
        Assert.Null(BuiltIn.LoadShipped<SoundClip>("Sound/bep"));

        var faults = Host.TakeErrors();
        // Two faults for three calls: repeating the wrong request logs nothing new.
        Assert.Equal([LogType.Assert, LogType.Assert], faults.Select(fault => fault.Type));
        Assert.Contains("\"Sound/beep\" to make a Texture", faults[0].Message);
        // The trace must lead back to the calling method, here this test.
        Assert.Contains(nameof(A_path_that_no_built_in_file_ever_had_is_a_fault_of_the_code_and_keeps_its_trace), faults[1].Stack);
    }

    [IsolatedFact]
    public void An_archive_keeps_its_name_and_owns_its_assets_until_it_is_unloaded()
    {
        // The name is packed into the archive, so saving it under another file name does not
        // change it.
        byte[] packed = AssetArchive.Pack("fox.aba", ("art/Scene.json", Encoding.UTF8.GetBytes("{}")), ("beep.wav", s_Beep));
        SafeFile.Write(Folders.Data + "/renamed.aba", packed);
        AssetRequest<AssetArchive> request = AssetArchive.OpenFileAsync($"file://{Folders.Data}/renamed.aba");
        Host.Step();

        AssetArchive archive = request.Asset!;
        Assert.Equal("fox.aba", archive.Name);
        Assert.Equal(["art/Scene.json", "beep.wav"], archive.AssetNames);
        // A bare file name is enough, without folder or extension and whatever its case. The full
        // path gives the same object.
        DataAsset scene = archive.Load<DataAsset>("scene")!;
        Assert.Equal("{}", scene.Text);
        Assert.Same(scene, archive.Load<DataAsset>("art/Scene.json"));
        Assert.Null(archive.Load<DataAsset>("beep"));

        archive.Unload(destroyAssets: true);
        Assert.True(scene.IsDestroyed);
        Assert.Null(archive.Load<DataAsset>("scene"));

        AssetArchive again = AssetArchive.Open(packed)!;
        SoundClip? kept = again.Load<SoundClip>("beep");
        // Without destroyAssets the loaded clip outlives its archive. Above, the scene was
        // destroyed along with its own.
        again.Unload(destroyAssets: false);
        Assert.True(kept.IsAlive());
        Assert.Null(AssetArchive.Open(packed[..^30]));
    }

    [IsolatedFact]
    public void An_archive_whose_entries_lie_about_their_length_is_refused_before_anything_is_allocated()
    {
        byte[] note = Encoding.UTF8.GetBytes(new string('x', 100));
        var packed = new MemoryStream();
        using (var zip = new ZipArchive(packed, ZipArchiveMode.Create, leaveOpen: true))
        {
            // 256 MB of zeros pack into very little, so the size of the archive tells nothing
            // about what it unpacks to.
            using (Stream entry = zip.CreateEntry("bomb.bytes").Open())
                GzipBomb.WriteZeros(entry, 256 << 20);
            using (Stream entry = zip.CreateEntry("note.txt").Open())
                entry.Write(note);
        }
        byte[] honest = packed.ToArray();
        Assert.Null(AssetArchive.Open(honest, "fox.aba"));
        Assert.Contains("\"fox.aba\" is damaged: bomb.bytes unpacks past 2 MB", Host.Logged[^1].Message);

        // Stating 1000 bytes gets the first entry past the check, so the next refusal is due to
        // the note alone, which claims 1 MB.
        byte[] small = Stating(honest, "bomb.bytes", 1000);
        Assert.Null(AssetArchive.Open(Stating(small, "note.txt", 1 << 20), "fox.aba"));
        Assert.EndsWith("note.txt states more bytes than the archive holds.", Host.Logged[^1].Message);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // 200 is twice the note's real length but small enough for the archive to open. The lie
        // shows only when the note is loaded and ends early.
        AssetArchive lying = AssetArchive.Open(Stating(small, "note.txt", 200), "fox.aba")!;
        // An entry is read no further than it says: what its bytes would unpack to past that costs nothing.
        Assert.Equal(1000, lying.Load<DataAsset>("bomb")!.Bytes.Length);
        Assert.Null(lying.Load<DataAsset>("note"));
        Assert.Contains("note.txt in the archive \"fox.aba\" is cut short", Host.TakeErrors()[0].Message);
        // The ceiling of 8 MB is far below the 256 MB that unpacking the whole entry would take.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 8 << 20);
    }

    /// <summary>The archive with the stated length of one entry changed, where the local header and the directory give it.</summary>
    private static byte[] Stating(byte[] archive, string entryName, int length)
    {
        // Works on a copy, since the caller alters the same archive more than once.
        byte[] changed = [.. archive];
        byte[] name = Encoding.UTF8.GetBytes(entryName);
        // Stops 46 bytes before the end, the fixed size of a directory record, so every read and
        // write below stays inside the array.
        for (int at = 0; at < changed.Length - 46; at++)
        {
            uint signature = BinaryPrimitives.ReadUInt32LittleEndian(changed.AsSpan(at));
            // In the ZIP format the name follows 30 bytes into a local header and 46 into a
            // directory record, and the unpacked length stands at 22 and 24.
            int nameAt = signature == 0x04034B50 ? at + 30 : signature == 0x02014B50 ? at + 46 : -1;
            // Compares only the start of the name, so no entry's name may begin with another's.
            if (nameAt > 0 && changed.AsSpan(nameAt).StartsWith(name))
                BinaryPrimitives.WriteInt32LittleEndian(changed.AsSpan(signature == 0x04034B50 ? at + 22 : at + 24), length);
        }
        return changed;
    }

    /// <summary>Its loader reads a card beside it that may not be there.</summary>
    private sealed class Recipe
    {
        public string Card { get; private init; } = "";

        /// <summary>
        /// The null-forgiving mark only quiets the compiler: with no card, reading Text throws the
        /// NullReferenceException that the test expects.
        /// </summary>
        public static Recipe Read(AssetFile file) => new() { Card = file.Source.Load<DataAsset>(file.Path + ".card")!.Text };
    }

    private static void Put(string fileName, byte[] bytes)
    {
        // Resolves "..", so a test can also place a file outside the resources folder.
        string path = Path.GetFullPath($"{Folders.Data}/resources/{fileName}");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
