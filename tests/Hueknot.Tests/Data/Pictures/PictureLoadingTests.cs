using Hueknot.Data;
using Hueknot.Data.Caches;
using Hueknot.Data.Loading;
using Hueknot.Data.Pictures;
using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;
using Hueknot.Paint.Files;

namespace Hueknot.Tests.Data.Pictures;

public class PictureLoadingTests : DataTest
{
    private const string DataUrl = "/vorrelin-3d/1024_npic/b.npic";
    private const int LineSize = 16;
    private const int IconSize = 4;

    private static string DataFile => Folders.Data + "/PicRaw/b.npic";

    private static byte[] Picture() => ImageDataWriter.ToBytes(
        new ImageData { metaData = new ImageMetaData(), imageBytes = Png(LineSize), imageIconBytes = Png(IconSize) });

    [IsolatedFact]
    public void PictureDataIsDownloadedOnceForAllAndThenComesFromTheCacheOrTheDisk()
    {
        DataManager data = StartUp();
        string published = Publish(DataUrl, Picture());
        Assert.Equal((null, LoadResultType.Failed), LoadData("unlisted"));
        Assert.Equal((null, LoadResultType.Failed), LoadData("b", ImageDataLoadType.LocalOnly));

        var progress = new List<LoadProgressInfo>();
        var answers = new List<(IImageDataCache?, int)>();
        void Ask(int id) =>
            data.LoadImageData("b", LoadPriority.Normal, false, progress.Add, (c, _, i) => answers.Add((c, i)), id);
        Ask(7);
        var shared = (ImageDataCache)LoadData("b").Cache!;
        Ask(8);

        Assert.Equal([(shared, 7), (shared, 8)], answers);
        Assert.Equal(3, shared.referenceCount);
        Assert.Equal([new(true, true, 0), new(true, false, 1), new(false, true, 0), new(false, false, 1)],
            progress.Where(report => report.progress is 0 or 1));

        Idle();
        DataCacheManager.Instance.ReleaseAllImageDatas();
        File.Delete(published);
        Assert.Equal(LoadResultType.Success, LoadData("b", ImageDataLoadType.LocalOnly).Result);
        Assert.Equal((null, LoadResultType.Failed), LoadData("b", ImageDataLoadType.NeedUpdate));
        Assert.Contains("_DoLoadImageData_Net(): NetLoad error! picNameID = b, url = https://", Assert.Single(Warnings));
    }

    [IsolatedFact]
    public void DamagedPictureDataIsFetchedAgainAndADamagedDownloadIsNotKept()
    {
        StartUp();
        Publish(DataUrl, Picture()[..30]);
        Assert.Equal((null, LoadResultType.Failed), LoadData("b"));
        Idle();
        AssertError("ImageDataParser");
        Assert.False(File.Exists(DataFile));

        Put(DataFile, Picture()[..30]);
        Publish(DataUrl, Picture());
        Assert.Equal(LoadResultType.Success, LoadData("b").Result);
        Idle();
        AssertError("ImageDataParser");
        Assert.Equal(Picture(), File.ReadAllBytes(DataFile));
    }

    [IsolatedFact]
    public void AnAbortedDownloadSaysSoWithoutAWarningAndOneThatTimesOutSaysThat()
    {
        DataManager data = StartUp();
        Network.Handler = new SilentServer();
        var results = new List<LoadResultType>();
        data.LoadImageData("b", LoadPriority.Normal, false, null, (_, result, _) => results.Add(result));
        data.LoadPicture("b", PicTextureType.NoPaint_Low, LoadPriority.Normal, (_, result, _) => results.Add(result));
        data.LoadImageData("c", LoadPriority.Normal, false, null, (_, result, _) => results.Add(result));
        Host.Step(2);

        data.AbortImageDataLoading("b", isNet: true);
        data.AbortPictureLowLoading("b", PicTextureType.NoPaint_Low, PicSourceType.Default);
        Host.Step();
        Assert.Equal([LoadResultType.Failed_NetLoadingAbort, LoadResultType.Failed_NetLoadingAbort], results);
        Assert.Empty(Warnings);

        Host.StepSeconds(60);
        Assert.Equal([LoadResultType.Failed_NetLoadingTimeout], results[2..]);
    }

    [IsolatedTheory]
    [InlineData(PicTextureType.NoPaint_Low, PicSourceType.Default, "Thumbnails/b.png", "PicTex/b.png")]
    [InlineData(PicTextureType.Paint_Low, PicSourceType.Default, "Thumbnails_Colored/b.png", "PicTex/b_PL.png")]
    [InlineData(PicTextureType.Paint_High, PicSourceType.Default, "Colorful/b.jpg", "PicTex/b_PH.png")]
    [InlineData(PicTextureType.NetImageIcon, PicSourceType.Story_Cover, "Story/Images/b.jpg", "NetImageIcon/b.jpg")]
    public void AnImageThatIsDamagedOnDiskIsDownloadedAgain(PicTextureType type, PicSourceType source, string url, string file)
    {
        StartUp();
        string published = Publish("/release/1.0/" + url, Png(8));
        Put($"{Folders.Data}/{file}", "no image");

        ITextureCache downloaded = LoadTexture("b", type, source, recover: true)!;
        Assert.True(downloaded.GetTexture() is { Name: "b", Width: 8 });
        Assert.Contains("FileLoad error!", Assert.Single(Warnings));

        downloaded.Release();
        Idle();
        File.Delete(published);
        Assert.Null(downloaded.GetTexture());
        Assert.Equal(8, LoadTexture("b", type, source)?.GetTexture()?.Width);
    }

    [IsolatedFact]
    public void APaintedPictureIsOnlyDownloadedWhenAskedAndTheCachedOneBeatsItsFile()
    {
        DataManager data = StartUp();
        Publish("/release/1.0/Thumbnails_Colored/b.png", Png(8));
        Assert.Null(LoadTexture("b", PicTextureType.Paint_Low));

        Put(Folders.Data + "/PicTex/b_PL.png", Png(4));
        Texture? fromFile = null;
        FileLoader.Instance.LoadTexture(Folders.Data + "/PicTex/b_PL.png", FilePathType.www_Persistent_full, LoadPriority.Normal,
            true, false, (request, _) => fromFile = request.texture);
        ITextureCache? answer = null;
        data.LoadPicture("b", PicTextureType.Paint_Low, LoadPriority.Normal, (cache, _, _) => answer = cache);
        var justPainted = new PixelTexture(2, 2);
        DataCacheManager.Instance.CacheTexture("b", PicTextureType.Paint_Low, justPainted, replace: true);
        Host.Step(5);

        Assert.Same(justPainted, answer?.GetTexture());
        Assert.True(fromFile is { IsDestroyed: true });
        Assert.True(data.LoadPictureImmediateNotCache("b", PicTextureType.Paint_Low) is { Width: 4, IsReadable: true });
    }

    [IsolatedFact]
    public void TheBuiltInPicturesIconIsCutFromItsDataWhichIsGivenBack()
    {
        Folders.Streaming = Folders.Data + "/内置 files";
        Put(Folders.Streaming + "/ImageDatas/a.npic", Picture());
        StartUp();
        Put(Folders.Data + "/PicTex/a.png", "no image");

        Assert.Equal(IconSize, LoadTexture("a", PicTextureType.NoPaint_Low)?.GetTexture()?.Width);

        Idle();
        Assert.Equal(Png(IconSize), File.ReadAllBytes(Folders.Data + "/PicTex/a.png"));
        Assert.Null(DataCacheManager.Instance.GetImageDataCache("a"));
    }

    [IsolatedFact]
    public void LineTexturesAreMadeAtFullSizeOrAt1024()
    {
        StartUp();
        Publish(DataUrl, Picture());

        Assert.True(LoadTexture("b", PicTextureType.NoPaint_High)?.GetTexture() is { Name: "b_lineTex", Width: LineSize });
        var middle = (PixelTexture)LoadTexture("b", PicTextureType.NoPaint_Middle)!.GetTexture()!;
        Assert.Equal(("b_lineTex_middle", 1024, 255), (middle.Name, middle.Width, middle.GetPixel(500, 500).A));
        Assert.Equal(0, DataCacheManager.Instance.GetImageDataCache("b")!.referenceCount);
    }

    [IsolatedFact]
    public void IconsAreFetchedInTheBackgroundWithoutATexture()
    {
        DataManager data = StartUp();
        Publish("/release/1.0/Thumbnails/b.png", Png(8));
        var answers = new List<string>();

        foreach (string id in new[] { "b", "c", "a", "unlisted" })
            data.LoadImageIconFromNetInBackground(id, isThere => answers.Add($"{id} {isThere}"));
        Idle();

        Assert.Equal(["a True", "unlisted False", "b True", "c False"], answers);
        Assert.Equal(Png(8), data.LoadPictureBytesImmediate("b", PicTextureType.NoPaint_Low));
        Assert.Null(DataCacheManager.Instance.GetTextureCache("b", PicTextureType.NoPaint_Low));
    }

    [IsolatedFact]
    public void WhatAHostSendsIsKeptOnlyOnceItDecodesAndIsOtherwiseFetchedAgain()
    {
        DataManager data = StartUp();
        string icon = Folders.Data + "/PicTex/b.png";
        Publish("/release/1.0/Thumbnails/b.png", [.. Enumerable.Range(0, 500).Select(i => (byte)(i * 37))]);
        byte[] picture = Picture();
        int metadataLength = BitConverter.ToInt32(picture, 1);
        Publish(DataUrl, [.. picture[..1], .. BitConverter.GetBytes(GzipBomb.Of().Length), .. GzipBomb.Of(),
            .. picture[(5 + metadataLength)..]]);
        var answers = new List<bool>();

        data.LoadImageIconFromNetInBackground("b", answers.Add);
        Assert.Equal((null, LoadResultType.Failed), LoadData("b"));
        Idle();
        Assert.Equal([false], answers);
        Assert.Contains(Warnings, warning => warning.Contains("LoadImageIconFromNetInBackground(): NetLoad error! picNameID = b"));
        AssertError("unpacks past 128 KB., picNameID = b, url = https://");
        Assert.False(File.Exists(icon) || File.Exists(DataFile));

        Publish("/release/1.0/Thumbnails/b.png", Png(8));
        Publish(DataUrl, picture);
        data.LoadImageIconFromNetInBackground("b", answers.Add);
        Assert.Equal(LoadResultType.Success, LoadData("b").Result);
        Idle();
        Assert.Equal([false, true], answers);
        Assert.Equal(Png(8), File.ReadAllBytes(icon));
        Assert.Equal(picture, File.ReadAllBytes(DataFile));
    }

    private (IImageDataCache? Cache, LoadResultType Result) LoadData(string id, ImageDataLoadType type = default)
    {
        var answers = new List<(IImageDataCache?, LoadResultType)>();
        DataManager.Instance.LoadImageDataWithLoadType(id, LoadPriority.Normal, type,
            (cache, result, _) => answers.Add((cache, result)));
        Host.Step(10);
        return Assert.Single(answers);
    }

    private ITextureCache? LoadTexture(string id, PicTextureType type, PicSourceType source = default, bool recover = false)
    {
        var answers = new List<ITextureCache?>();
        DataManager.Instance.LoadPicture(id, type, source, LoadPriority.Normal, recover, (cache, _, _) => answers.Add(cache));
        Host.Step(10);
        return Assert.Single(answers);
    }

    private sealed class SilentServer : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            new TaskCompletionSource<HttpResponseMessage>().Task;
    }
}
