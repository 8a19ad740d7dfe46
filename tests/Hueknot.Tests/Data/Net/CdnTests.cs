using Hueknot.Data.Caches;
using Hueknot.Data.Loading;
using Hueknot.Data.Net;
using Hueknot.Data.Prefs;
using Hueknot.Engine.Platform;
using Hueknot.Framework.Events;
using Hueknot.Framework.Serialization;
using Hueknot.Game.Config;
using static Hueknot.Data.Net.NetLoadFailedArgs;

namespace Hueknot.Tests.Data.Net;

public class CdnTests : DataTest
{
    [IsolatedFact]
    public void AddressesStartOnTheHostForTheDevicesLanguage()
    {
        AppSettings.Current = AppSettings.Current with { ContentHosts = ["west", "east"] };
        Assert.Equal("https://west/lite/1.0/pics/p1/p1.npic",
            NetUrlDefine.GetPicImageDataUrl("p1", PicDataType.Normal).GetCurrentUrl());

        SystemFacts.Language = DeviceLanguage.ChineseTraditional;
        NetUrl large = NetUrlDefine.GetPicIconUrl("p1", PicTextureType.Paint_High, PicDataType.Normal, isColorPic: true);
        Assert.Equal("https://east/release/1.0/Colorful/p1.jpg?x-oss-process=image/resize,w_1024,h_1024", large.GetCurrentUrl());
        large.ChangeCDN();
        Assert.Equal("https://west", large.GetCurrentCDN());

        NetUrl portrait = NetUrlDefine.GetNetImageIconUrl("https://faces/1", PicSourceType.ThirdpartPortrait);
        portrait.ChangeCDN();
        Assert.Equal("https://faces/1", portrait.GetCurrentUrl());
    }

    [IsolatedFact]
    public void WeightsFollowFailuresAndSpeedsAndAreStoredAtCheckpoints()
    {
        GamePrefs.SetString(NetCDNPlanner.kSaveKey, "{unreadable");
        NetCDNPlanner.Instance.Init();

        Assert.Equal([48, 52], Fail(0, FailedType.Timeout));
        Assert.Equal([51, 49], Fail(1, FailedType.LoadFailed));
        Assert.Equal([51, 49], Fail(1, FailedType.Abort));
        Assert.Equal([50, 50], Succeed(1, bytesPerSecond: 100_000));
        Assert.Equal([51, 49], Succeed(0, bytesPerSecond: 200_000));
        Assert.Equal([52, 48], Succeed(1, bytesPerSecond: 150_000));

        GamePrefs.SetString(NetCDNPlanner.kSaveKey, """[{"index":0,"weight":2},{"index":1,"weight":98}]""");
        NetCDNPlanner.Instance.LoadData();
        Assert.Equal([1, 99], Fail(0, FailedType.LoadFailed));
    }

    private static IEnumerable<int> Fail(int host, FailedType type)
    {
        NetLoadCallbackDefine.onNetLoadFailed!(new NetLoadFailedArgs("", host, isUseCDN: true, type));
        return StoredWeights();
    }

    private static IEnumerable<int> Succeed(int host, int bytesPerSecond)
    {
        NetLoadCallbackDefine.onNetLoadSuccess!(new NetLoadSuccessArgs(loadTime: 1, bytesPerSecond, "", host, isUseCDN: true));
        return StoredWeights();
    }

    private static IEnumerable<int> StoredWeights()
    {
        GameResponse.Data.onSaveGameDataCheckPoint!(new SaveGameDataCheckPointArgs());
        return JsonHelper.ToObject<List<CDNInfo>>(GamePrefs.GetString("___NetCDNPlanner_SaveData"))!.Select(host => host.weight);
    }
}
