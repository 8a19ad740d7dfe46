/*
 * Tests how long cached textures, picture data and archives live once nobody holds them. Entries
 * are made through the cache managers, retained and released by hand, and the host's clock is
 * stepped to just before and just after each expected end. The helpers return entries that already
 * hold one reference, so a single release starts the wait.
 */
using Hueknot.Data.Caches;
using Hueknot.Engine.Assets;
using Hueknot.Engine.Rendering;
using Hueknot.Paint.Files;

namespace Hueknot.Tests.Data.Caches;

public class CacheTests : HostedTest
{
    private static DataCacheManager Caches => DataCacheManager.Instance;

    [IsolatedFact]
    public void TexturesOutliveTheirLastHolderByTheDelayOfTheirType()
    {
        TextureCache[] caches =
        [
            Held("a", PicTextureType.Paint_High), Held("a", PicTextureType.NoPaint_Middle), Held("a", PicTextureType.NoPaint_Low),
            Held("protected", PicTextureType.Paint_High), Held("taken again", PicTextureType.Paint_High),
        ];
        // The textures are kept apart from their cache entries, so that their end can still be
        // seen after an entry is dropped.
        Texture[] textures = [.. caches.Select(cache => cache.GetTexture()!)];
        Host.StepSeconds(0.1f);
        // Protection of 4 s outlasts the usual delay of this type, which is under a second.
        caches[3].SetProtectedTime(4);
        Array.ForEach(caches, cache => cache.Release());
        Host.StepSeconds(0.45f);
        // A second release of an entry that nobody holds must do no harm, while retaining the last
        // one within its delay must save it.
        caches[0].Release();
        caches[4].Retain();

        // Counted from the release, the looks are at 0.45, 0.95, 1.45, 1.95, 3.95 and 4.45 s. Each
        // string has one mark per texture in the order of the array: the three types go one after
        // another, the protected one only after 4 s, and the one taken again stays.
        string[] alive = [AliveAfter(0), AliveAfter(0.5f), AliveAfter(0.5f), AliveAfter(0.5f), AliveAfter(2), AliveAfter(0.5f)];

        Assert.Equal(["#####", ".####", "..###", "...##", "...##", "....#"], alive);
        Assert.Null(Caches.GetTextureCache("a", PicTextureType.Paint_High));

        string AliveAfter(float seconds)
        {
            Host.StepSeconds(seconds);
            return string.Concat(textures.Select(texture => texture.IsAlive() ? '#' : '.'));
        }
    }

    [IsolatedFact]
    public void AReplacedTextureLivesUntilItIsLetGoAndAnImmediateReleaseIgnoresProtection()
    {
        TextureCache old = Held("a", PicTextureType.Paint_Low);
        Texture first = old.GetTexture()!, second = new PixelTexture(1, 1);
        Assert.Same(old, Caches.CacheTexture("a", PicTextureType.Paint_Low, second, replace: false));

        // Without replace, the call above kept the old entry and its texture. With it, a new entry
        // takes the name, while the old one lives on for its holder.
        TextureCache current = Caches.CacheTexture("a", PicTextureType.Paint_Low, second, replace: true)!;
        current.Retain();
        Host.StepSeconds(5);
        Assert.True(first.IsAlive());
        old.Release();
        Host.StepSeconds(0.7f);
        Assert.Equal((false, true), (first.IsAlive(), second.IsAlive()));

        current.SetProtectedTime(100);
        // No frame is stepped before the check, so the texture must go within the call, despite
        // its holder and the 100 s of protection.
        Caches.ReleaseTexture("a", PicTextureType.Paint_Low, immediately: true);
        Assert.False(second.IsAlive());
    }

    [IsolatedFact]
    public void PictureDataIsDroppedTwoSecondsAfterItsReleaseButNeverInPlaceOfAnOlderEntry()
    {
        ImageDataCache released = HeldData("a");
        HeldData("b");
        released.Release();
        Host.StepSeconds(2);
        Assert.NotNull(released.GetImageData());
        Host.StepUntil(() => released.GetImageData() is null, seconds: 1);

        // The sweep is now between "a" and "b".
        Caches.ReleaseAllImageDatas();
        // A new entry under the name of one just released. The sweep, still partway through its
        // round, must not drop it on the old entry's account, even well past the two seconds.
        ImageDataCache reloaded = HeldData("b");
        Host.StepSeconds(5);
        Assert.Same(reloaded, Caches.GetImageDataCache("b"));

        static ImageDataCache HeldData(string id)
        {
            var data = new ImageData { metaData = new ImageMetaData(), imageBytes = [], imageIconBytes = [] };
            ImageDataCache cache = Caches.CacheImageData(id, data, replace: false)!;
            cache.Retain();
            return cache;
        }
    }

    [IsolatedFact]
    public void ArchivesAreFoundAndDroppedWhateverTheirLetterCase()
    {
        AssetbundleCacheManager archives = AssetbundleCacheManager.Instance;
        // The second archive calls itself "owl.aba" but is cached as "Owl.aba", so releasing it by
        // the archive has to ignore case too.
        AssetArchive swept = Archive("Fox.aba"), released = Archive("owl.aba");
        AssetbundleCache fox = archives.CacheBundle("Fox.aba", swept), owl = archives.CacheBundle("Owl.aba", released);
        Assert.All(["Fox.aba", "fox.aba"], name => Assert.Same(fox, archives.GetBundleCache(name)));

        owl.Retain();
        owl.Retain();
        // Two references take two releases: the first leaves the archive loaded, the second
        // unloads it, and a third finds nothing and answers false.
        Assert.True(archives.ReleaseBundleImmediate(released) && released.IsLoaded);
        Assert.True(archives.ReleaseBundleImmediate(released) && !released.IsLoaded);
        Assert.False(archives.ReleaseBundleImmediate(released));

        DataAsset? note = null;
        // Loading an asset takes back the mark for release, so the archive stays until the asset
        // has arrived. With no holder, both are then gone within a second.
        fox.ForceMarkRelease();
        fox.LoadAssetAsync<DataAsset>("note", asset => note = asset);
        Assert.False(fox.shouldRelease);
        Host.Step();
        Assert.Equal("hi", note?.Text);
        Host.StepSeconds(1);
        Assert.Equal((false, false, null), (swept.IsLoaded, note.IsAlive(), archives.GetBundleCache("Fox.aba")));

        static AssetArchive Archive(string name) => AssetArchive.Open(AssetArchive.Pack(name, ("note.txt", "hi"u8.ToArray())))!;
    }

    private static TextureCache Held(string id, PicTextureType type)
    {
        TextureCache cache = Caches.CacheTexture(id, type, new PixelTexture(1, 1), replace: false)!;
        cache.Retain();
        return cache;
    }
}
