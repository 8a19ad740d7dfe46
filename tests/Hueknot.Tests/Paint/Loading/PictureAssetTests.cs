/*
 * Checks how pictures, thumbnails and textures are fetched, delivered and released. A test
 * publishes files under the paths the loaders ask for, makes its requests, and steps the host
 * until the answers arrive. Callbacks write to m_Answers, whose content and order show which
 * requests were answered. Reference counts in the texture cache show whether m_Image holds on to a
 * texture or has let it go.
 */
using Hueknot.Data.Caches;
using Hueknot.Data.Files;
using Hueknot.Data.Loading;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Paint.Files;
using Hueknot.Paint.Loading;
using Hueknot.Tests.Data;

namespace Hueknot.Tests.Paint.Loading;

public sealed class PictureAssetTests : DataTest
{
    private const PicTextureType Icon = PicTextureType.NoPaint_Low;

    private readonly TextureImage m_Image = Node.Spawn("Image").Add<TextureImage>();
    private readonly List<string> m_Answers = [];

    public PictureAssetTests() => StartUp();

    [IsolatedFact]
    public void AFailingDownloadLetsTheOthersPassAndIsTriedAgainAfterAWait()
    {
        GameAssetLoader loader = GameAssetLoader.Instance;
        // Three bytes are no picture, and b gets no thumbnail either, so both of its downloads
        // fail while c passes behind it.
        Publish("/vorrelin-3d/1024_npic/b.npic", [1, 2, 3]);
        PublishPicture("c");
        Assert.Equal(["b", "c"], new[] { "", "a", "b", "c" }.Where(loader.CheckNeedLoadImageDataFromNet));
        foreach (string id in new[] { "b", "c" })
        {
            loader.LoadImageDataInBackQueue(id);
            GameAssetBackgroundLoader.Instance.LoadImageIcon(id);
            // A queued picture no longer counts as needing a load, though nothing has arrived yet.
            Assert.False(loader.CheckNeedLoadImageDataFromNet(id));
        }

        Host.StepUntil(() => IsOnDisk("c")).StepSeconds(20);
        // Two to four failures in this time mean that b was tried again, but with waits and not on
        // each frame.
        Assert.InRange(Host.TakeErrors().Count, 2, 4);
        Assert.InRange(Warnings.Count(warning => warning.Contains("Thumbnails/b.png")), 2, 4);

        PublishPicture("b");
        // No new request is made here: the queue itself has to come back to b.
        Host.StepUntil(() => loader.IsImageDataLocalExist("b"));

        bool IsOnDisk(string id) => loader.IsImageDataLocalExist(id) && File.Exists(PathDefine.GetPicTexturePath(id, Icon));
    }

    [IsolatedFact]
    public void DataOnDemandIsDeliveredOrReportedMissing()
    {
        PublishPicture("c");
        foreach (string id in new[] { "", "b", "c" })
            GameAssetLoader.Instance.LoadImageDataNow(id, data => m_Answers.Add($"{id}:{data?.metaData.roomDatas!.Count}"));
        Host.StepUntil(() => m_Answers.Count == 3);
        // The requests may finish in any order, so the answers are sorted. An empty id and an
        // unpublished picture both answer with null; c has 3 x 3 rooms.
        Assert.Equal([":", "b:", "c:9"], m_Answers.Order(StringComparer.Ordinal));
    }

    [IsolatedFact]
    public void AnImageHearsOnlyOfItsLastRequestAndHoldsOneReferenceWhileItShowsIt()
    {
        PublishPicture("b");
        PublishPicture("c");
        Load("b", "replaced");
        Load("c", "repeated");
        Load("c", "last");
        Host.StepSeconds(0.5f);
        Load("c", "again");
        // The repeated request for c is superseded like the one for b. The last one is answered
        // before the next step of the host, since the texture is already loaded.
        Assert.Equal(["last", "again"], m_Answers);
        Assert.Equal((0, 1), (References("b"), References("c")));

        Load("b", "overridden");
        // Setting a texture outside a request cancels the pending one for b and gives up the
        // reference to c.
        m_Image.SetTexture(Texture.White);
        Host.StepSeconds(0.5f);
        Assert.Equal((2, 0, 0), (m_Answers.Count, References("b"), References("c")));

        m_Image.LoadPictureSmart("c", PicSourceType.Default, (_, info) => m_Answers.Add($"{info.picTexType}"));
        Host.StepSeconds(0.5f);
        Assert.Equal(("NoPaint_Low", 1), (m_Answers[^1], References("c")));
        m_Image.Node.DestroyNow();
        Assert.Equal(0, References("c"));
    }

    [IsolatedFact]
    public void BytesBecomeTexturesInTurnAndLeaveNoFileBehind()
    {
        foreach (byte[] bytes in new[] { Png(3), [1, 2, 3], Png(5) })
            TextureSpecialCreator.Instance.CreateTexture(bytes, true, false, null, tex =>
                m_Answers.Add($"{tex?.Width}{tex?.Filter}"));
        Host.StepUntil(() => m_Answers.Count == 3);
        // The unreadable bytes give a null texture, hence the empty answer, and keep their turn
        // between the two images.
        Assert.Equal(["3Mipmapped", "", "5Mipmapped"], m_Answers);
        Assert.Empty(Directory.GetFiles(PathDefine.TexCreateTempFileFolderPath));
    }

    /// <summary>
    /// A texture that is not cached counts as 0, the same as one that nobody holds.
    /// </summary>
    private static int References(string id) => DataCacheManager.Instance.GetTextureCache(id, Icon)?.referenceCount ?? 0;

    private static void PublishPicture(string id)
    {
        Publish($"/vorrelin-3d/1024_npic/{id}.npic", ImageDataWriter.ToBytes(TiledPicture.Create()));
        Publish($"/release/1.0/Thumbnails/{id}.png", Png(4));
    }

    private void Load(string id, string answer) => m_Image.LoadPicture(id, Icon, PicSourceType.Default, (texture, _) =>
    {
        m_Image.SetTexture(texture!);
        m_Answers.Add(answer);
    });
}
