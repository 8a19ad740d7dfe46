/*
 * Tests how asset archives are fetched through the data manager: from the content server, the
 * memory cache or the disk, with and without a decoder. Each request adds its answer to a shared
 * list, failures included, and each successful answer holds a reference to the cache entry. Load
 * asks and steps the host until the answer is in; ReleaseAll gives the references back and idles,
 * so that the next request cannot be met from memory.
 */
using Hueknot.Data;
using Hueknot.Data.Archives;
using Hueknot.Data.Caches;
using Hueknot.Data.Loading;
using Hueknot.Data.Net;
using Hueknot.Engine.Assets;
using Hueknot.Engine.Platform;

namespace Hueknot.Tests.Data.Archives;

public class AssetbundleTests : DataTest
{
    private static readonly LoadResultInfo s_Downloaded = new(isNet: true, LoadResultType.Success);
    private static readonly LoadResultInfo s_Local = new(isNet: false, LoadResultType.Success);

    private readonly List<(AssetbundleCache? Cache, LoadResultInfo Result)> m_Answers = [];

    [IsolatedFact]
    public void AnArchiveIsDownloadedOnceForAllAndThenComesFromTheCacheOrTheDisk()
    {
        StartUp();
        Publish("/release/1.0/FAPic/Android/fa_line_Fox.aba", Archive("fa_line_Fox.aba"));
        Assert.Equal(new LoadResultInfo(false, LoadResultType.Failed), Load(AssetbundleType.FAData_Line, localOnly: true));

        // This request is left unanswered while the next is made, so both must share one download
        // and one cache entry.
        Ask(AssetbundleType.FAData_Line);
        Assert.Equal(s_Downloaded, Load(AssetbundleType.FAData_Line));
        Assert.Equal(s_Local, Load(AssetbundleType.FAData_Line));
        // Skips the failed local attempt at index 0. The other three requests must have answered
        // the same entry, each adding one reference.
        Assert.Equal(3, Assert.Single(m_Answers[1..].Select(answer => answer.Cache).Distinct())!.referenceCount);

        ReleaseAll();
        Assert.Equal(s_Local, Load(AssetbundleType.FAData_Line));
        Assert.Equal(["note.txt"], m_Answers[0].Cache!.GetAllAssetNames());
    }

    [IsolatedFact]
    public void SceneArchivesStayScrambledAndOpenOnlyWithTheDecoder()
    {
        StartUp();
        byte[] scrambled = AssetbundleDataParser.EncodeBundleBytes(Archive("Fox.aba"));
        Publish("/release/1.0/APScene/Android/Fox.aba", scrambled);
        // The download itself works, hence isNet is true, but without a decoder the bytes do not
        // open as an archive.
        Assert.Equal(new LoadResultInfo(true, LoadResultType.Failed), Load(AssetbundleType.APScene));
        Assert.EndsWith("AssetBundle bytes is null!", Warnings.Last());

        NetLoader.Instance.RegisterNetLoadDecoder(new AssetbundleDataParser());
        Assert.Equal(s_Downloaded, Load(AssetbundleType.APScene));
        ReleaseAll();
        // Decoding happens in memory only: the file on the disk keeps the scrambled bytes. Reading
        // it back therefore needs the file loader's own decoder, registered below.
        Assert.Equal(scrambled, File.ReadAllBytes(Folders.Data + "/pAB/Fox.aba"));
        Assert.Equal(LoadResultType.Failed, Load(AssetbundleType.APScene, localOnly: true).resultType);
        Assert.EndsWith("assetbundle bytes decode failed!", Warnings.Last());

        FileLoader.Instance.RegisterFileLoadDecoder(new AssetbundleDataParser());
        Assert.Equal(s_Local, Load(AssetbundleType.APScene));
    }

    private static byte[] Archive(string name) => AssetArchive.Pack(name, ("note.txt", [1]));

    private void Ask(AssetbundleType type, bool localOnly = false) => DataManager.Instance.LoadAssetbundle(
        type, "Fox", LoadPriority.Independent3, localOnly, null, (cache, result, _) => m_Answers.Add((cache, result)));

    private LoadResultInfo Load(AssetbundleType type, bool localOnly = false)
    {
        // The last answer is taken to be this request's, which holds only if it arrives within the
        // 30 frames.
        Ask(type, localOnly);
        Host.Step(30);
        return m_Answers[^1].Result;
    }

    private void ReleaseAll()
    {
        m_Answers.ForEach(answer => answer.Cache?.Release());
        m_Answers.Clear();
        Idle();
    }
}
