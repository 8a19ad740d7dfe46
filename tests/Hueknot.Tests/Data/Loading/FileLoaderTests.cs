using System.Text;
using Hueknot.Data.Loading;
using Hueknot.Engine.Assets;
using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;

namespace Hueknot.Tests.Data.Loading;

public class FileLoaderTests : DataTest
{
    private readonly List<string> m_Answers = [];

    [IsolatedFact]
    public void FilesLoadTwoAtATimeByPriorityAndOnceForAllWhoAsk()
    {
        Ask("普通 100%");
        Ask("background", LoadPriority.Background);
        Ask("high", LoadPriority.High);
        Ask("top", LoadPriority.Top);
        Ask("high too", LoadPriority.High);
        Ask("普通 100%", LoadPriority.Top, id: 2);

        Host.Step(2);
        Assert.Equal(["top", "high"], m_Answers);
        Host.Step(10);
        Assert.Equal(["top", "high", "high too", "普通 100%", "普通 100% #2", "background"], m_Answers);
    }

    [IsolatedTheory]
    [InlineData(0)]
    [InlineData(1)]
    public void ALoadIsSilentOnceAllHaveGivenUpUnlessSomebodyAsksAgain(int framesBeforeAborting)
    {
        Ask("dropped");
        Ask("revived");
        Ask("shared");
        Ask("shared", id: 2);
        Host.Step(framesBeforeAborting);

        foreach (string name in new[] { "dropped", "revived", "shared" })
            FileLoader.Instance.AbortLoadRequest(name);
        Ask("revived", id: 2);
        Host.Step(10);

        Assert.Equal(["revived", "revived #2", "shared", "shared #2"], m_Answers.Order());
    }

    [IsolatedFact]
    public void CallbacksThatThrowOrAskAgainStopNothing()
    {
        for (int i = 0; i < 2; i++)
        {
            FileLoader.Instance.LoadFile($"missing {i}", FilePathType.www_Persistent_sub, LoadPriority.Normal, (request, _) =>
            {
                Ask(request.srcPath);
                throw new InvalidOperationException(request.error);
            });
        }

        Host.Step(10);

        Assert.Equal(2, Host.TakeErrors().Count);
        Assert.Equal(["missing 0", "missing 1"], m_Answers);
    }

    [IsolatedTheory]
    [InlineData(PlatformKind.Linux)]
    [InlineData(PlatformKind.Android)]
    public void TexturesComeFromImagesAndArchives(PlatformKind platform)
    {
        SystemFacts.Platform = platform;

        TextureLoadRequest image = Texture(Put(Folders.Data + "/a.png", Png(4)));
        Assert.True(image.texture is PixelTexture { Width: 4, IsReadable: false });
        Assert.Equal(platform == PlatformKind.Android, image.filePath == image.srcPath);
        Assert.Equal("LoadImage() failed!", Texture(Put(Folders.Data + "/b.png", Png(4)[..40])).error);
        Assert.NotNull(Texture(Folders.Data + "/gone.png").error);

        string archive = Put(Folders.Data + "/c.ab", AssetArchive.Pack("c.ab", ("c.png", Png(8))));
        Assert.True(Texture(archive, isBundle: true).texture is { Width: 8, IsDestroyed: false });
        Assert.Equal("Texture AssetBundle Load Error!", Texture(image.srcPath, isBundle: true).error);
    }

    private void Ask(string name, LoadPriority priority = LoadPriority.Normal, int id = -1)
    {
        Put($"{Folders.Data}/{name}", name);
        FileLoader.Instance.LoadFile(name, FilePathType.www_Persistent_sub, priority, (request, callbackID) =>
            m_Answers.Add(Encoding.UTF8.GetString(request.bytes!) + (callbackID < 0 ? "" : $" #{callbackID}")), null, id);
    }

    private TextureLoadRequest Texture(string path, bool isBundle = false)
    {
        TextureLoadRequest? answer = null;
        FileLoader.Instance.LoadTexture(
            path, FilePathType.www_Persistent_full, LoadPriority.Normal, markNonReadable: true, isBundle,
            (done, _) => answer = done);
        Host.StepUntil(() => answer is not null);
        return answer!;
    }
}
