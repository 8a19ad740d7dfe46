using System.Text;
using Hueknot.Engine.Assets;
using Hueknot.Engine.Audio;
using Hueknot.Engine.Platform;

namespace Hueknot.Engine.Tests.Assets;

public class AssetTests : HostedTest
{
    private static readonly byte[] s_Beep = WavFile.Encode(new float[800], sampleRate: 8000);

    public AssetTests() => BuiltIn.Files = new AssetFolder(Folders.Data + "/resources");

    [IsolatedFact]
    public void Resources_are_found_by_type_and_by_path_without_extension()
    {
        Put("Data/table.v2.json", [0xEF, 0xBB, 0xBF, .. "[1]"u8]);
        Put("绳子/level.bytes", [1, 2]);
        Put("../secret.txt", [1]);
        Template.Register("UI/Card", () => new Node("card"));

        Assert.Equal("[1]", BuiltIn.Load<DataAsset>("Data/table.v2")?.Text);
        Assert.Equal([1, 2], BuiltIn.Load<DataAsset>("绳子/level")?.Bytes);
        Assert.Equal("card", BuiltIn.Load<Template>("UI/Card")?.Name);
        Assert.Null(BuiltIn.Load<SoundClip>("Data/table.v2"));
        Assert.Null(BuiltIn.Load<DataAsset>("Data/other"));
        Assert.Null(BuiltIn.Load<DataAsset>("../secret"));
    }

    [IsolatedFact]
    public void A_resource_is_loaded_once_until_it_is_destroyed()
    {
        Put("Sound/beep.wav", s_Beep);
        SoundClip first = BuiltIn.Require<SoundClip>("Sound/beep");
        AssetRequest<EngineObject> request = BuiltIn.LoadAsync<EngineObject>("Sound/beep");

        Assert.Null(request.Asset);
        Host.Step();
        Assert.Same(first, request.Asset);

        first.DestroyNow();
        Assert.True(BuiltIn.Load<SoundClip>("Sound/beep").IsAlive());
    }

    [IsolatedFact]
    public void Loading_a_folder_skips_other_types_and_logs_a_damaged_file()
    {
        Put("Sound/b.wav", s_Beep);
        Put("Sound/more/a.wav", s_Beep);
        Put("Sound/cut.wav", s_Beep[..^10]);
        Put("Sound/notes.txt", [1]);
        Put("Sounds/c.wav", s_Beep);

        Assert.Equal(["b", "a"], BuiltIn.LoadAll<SoundClip>("Sound").Select(clip => clip.Name));
        AssertError("Sound/cut.wav");
    }

    [IsolatedFact]
    public void An_archive_keeps_its_name_and_owns_its_assets_until_it_is_unloaded()
    {
        byte[] packed = AssetArchive.Pack("fox.aba", ("art/Scene.json", Encoding.UTF8.GetBytes("{}")), ("beep.wav", s_Beep));
        SafeFile.Write(Folders.Data + "/renamed.aba", packed);
        AssetRequest<AssetArchive> request = AssetArchive.OpenFileAsync($"file://{Folders.Data}/renamed.aba");
        Host.Step();

        AssetArchive archive = request.Asset!;
        Assert.Equal("fox.aba", archive.Name);
        Assert.Equal(["art/Scene.json", "beep.wav"], archive.AssetNames);
        DataAsset scene = archive.Load<DataAsset>("scene")!;
        Assert.Equal("{}", scene.Text);
        Assert.Same(scene, archive.Load<DataAsset>("art/Scene.json"));
        Assert.Null(archive.Load<DataAsset>("beep"));

        archive.Unload(destroyAssets: true);
        Assert.True(scene.IsDestroyed);
        Assert.Null(archive.Load<DataAsset>("scene"));

        AssetArchive again = AssetArchive.Open(packed)!;
        SoundClip? kept = again.Load<SoundClip>("beep");
        again.Unload(destroyAssets: false);
        Assert.True(kept.IsAlive());
        Assert.Null(AssetArchive.Open(packed[..^30]));
    }

    private static void Put(string fileName, byte[] bytes)
    {
        string path = Path.GetFullPath($"{Folders.Data}/resources/{fileName}");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
