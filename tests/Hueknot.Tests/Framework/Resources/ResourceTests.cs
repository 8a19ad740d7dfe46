/*
 * Checks where ResourceManager finds an asset and how long it keeps it. One asset is followed from
 * the built-in folder to an archive that AssetBundleManager loads, and the configuration that maps
 * paths to archives is parsed on its own. The mapping and the built-in files must be in place
 * before the first load.
 */
using Hueknot.Engine.Assets;
using Hueknot.Engine.Audio;
using Hueknot.Engine.Platform;
using Hueknot.Framework.Resources;

namespace Hueknot.Tests.Framework.Resources;

public class ResourceTests : HostedTest
{
    [IsolatedFact]
    public void An_asset_is_cached_until_it_is_destroyed_and_a_miss_is_not()
    {
        ResourceManager resources = ResourceManager.Instance;
        SoundClip click = resources.Load<SoundClip>("Sound/click")!;
        // The type counts as well as the path, and asking for the wrong one does not disturb the
        // cached clip.
        Assert.Null(resources.Load<DataAsset>("Sound/click"));
        Assert.Same(click, resources.Load<SoundClip>("Sound/click.wav"));
        // A destroyed clip may still be in the cache, so the next load has to notice that and
        // fetch a live one.
        click.DestroyNow();
        Assert.True(resources.Load<SoundClip>("Sound/click").IsAlive());

        Assert.Null(resources.Load<Template>("Late"));
        // A remembered miss would hide this template, which is registered after the first request.
        Template.Register("Late", () => new Node("Late"));
        Assert.NotNull(resources.Load<Template>("Late"));
    }

    [IsolatedFact]
    public void A_mapped_asset_comes_from_the_built_in_resources_until_its_archive_is_loaded()
    {
        // A line holds the asset's path and its archive, and whatever follows is ignored. Blank
        // lines, spaces and the carriage return must do no harm.
        Write(Folders.Data + "/Config/build_info_temp.txt", "\r\n a/b.txt | texts | ignored \r\n"u8.ToArray());
        Write(Folders.Data + "/a/b.txt", "built in"u8.ToArray());
        BuiltIn.Files = new AssetFolder(Folders.Data);
        Assert.Equal("built in", ResourceManager.Instance.Load<DataAsset>("a/b")?.Text);

        string folder = ResourceDefine.AssetBundleDataPath;
        try
        {
            // The manifest lists what each archive depends on. The two need each other, so loading
            // must not go round in circles, and "unwanted" has no file because nothing asks for
            // it.
            byte[] manifest = """{"screens":["texts"],"texts":["screens"],"unwanted":[]}"""u8.ToArray();
            Write(folder + "AssetBundles", AssetArchive.Pack("", ("manifest.json", manifest)));
            Write(folder + "screens", AssetArchive.Pack("screens"));
            Write(folder + "texts", AssetArchive.Pack("texts", ("b.txt", "archived"u8.ToArray())));
            bool isLoaded = false;
            // Only "screens" is requested; "texts" has to come along as its dependency.
            AssetBundleManager.Instance.LoadAssetBundles(["screens"], () => isLoaded = true);
            Host.StepUntil(() => isLoaded);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        // The built-in text was loaded under this path before, so it is cleared to make the next
        // load look again.
        ResourceManager.Instance.ClearAsset("a/b");
        Assert.All(["a/b", "a/b.txt"], path => Assert.Equal("archived", ResourceManager.Instance.Load<DataAsset>(path)?.Text));
    }

    [IsolatedFact]
    public void One_bad_line_voids_the_configuration()
    {
        // The second line names no archive. The good first line is given up with it, and the error
        // names the culprit.
        Assert.Null(AssetConfigTools.ParseConfig("a.png|x\nb.png|"));
        AssertError("b.png");
    }

    private static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
