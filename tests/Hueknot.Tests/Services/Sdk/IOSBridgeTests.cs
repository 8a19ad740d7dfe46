/*
 * Checks the iOS bridge against the same recorder as the Android one, with the names, argument
 * shapes and result codes of this platform. Operations are compared as native calls, and messages
 * are played in through ReceiveMessage while a list collects what the callbacks hear. Attaching
 * doesn't initialise the bridge, so that call is tested like the others. The last test runs with
 * no native side at all.
 */
using Hueknot.Engine.Platform;
using Hueknot.Services.Sdk;
using Hueknot.Services.Sdk.IOS;

namespace Hueknot.Tests.Services.Sdk;

public class IOSBridgeTests : HostedTest
{
    private readonly RecordingDevice m_Device = new();

    [IsolatedFact]
    public void Operations_call_the_native_functions()
    {
        SDK_IOS sdk = m_Device.AttachToIOS();

        m_Device.Expect("extern_initSDK()", () => sdk.InitSDKManager());
        m_Device.Expect("extern_showInterstitialAD(null, 5, 7)", () => sdk.ShowInterstitialAD(null, 5, 7));
        m_Device.Expect("extern_hideADBannar()", () => sdk.ShowOrHideBannerAD(false, default));
        // An event without parameters is not sent here, whereas the Android bridge sends it with
        // `{}`.
        m_Device.Expect("", () => sdk.SendFlurryEvent("e", []));
        m_Device.Expect("extern_sendFlurryEvent('e', '{`a`:1}')", () => sdk.SendFlurryEvent("e", new() { ["a"] = 1 }));
        m_Device.Expect("extern_sendFirebaseEvent('k', null, 'old')", () => sdk.SendLaunchEvent("k", [], "old"));
        m_Device.Expect("extern_setUserProperty('{`k`:`v`}')", () => sdk.SendProperty("k", "v", SDKPropertyType.SetUserProperty));
        m_Device.Expect("extern_setOnceProperty('k', '')", () => sdk.SendProperty("k", "", SDKPropertyType.SetOnceProperty));
        m_Device.Expect("extern_WriteAllBytes('f', 'AQI=')", () => sdk.WriteFileByNative("f", [1, 2]));
        m_Device.Expect("extern_SaveToPhotoAlbum('AQI=')", () => sdk.SaveToPhotoAlbum([1, 2]));
        m_Device.Expect("", () => sdk.SaveToPhotoAlbum([]));
        m_Device.Expect("extern_SetFirebaseCollectionName('c'); extern_Login(3)", () => sdk.Login(LoginPlatformType.Apple, "c"));
        m_Device.Expect("extern_UpdateOrAddData('c', 'k', '{`value`:5}', True, 'x')",
            () => sdk.UpdateOrAddData("c", "k", 5, true, "x", null));
        // Subject and body are percent-escaped: a space becomes %20, and `&` becomes %26 so that
        // it can't start a new field of the link.
        m_Device.Expect("extern_OpenURL('mailto:a@b?subject=Hi%20there&body=%23%231%0Aa%26b')",
            () => sdk.SendEMail("a@b", "Hi there", "##1\na&b"));

        m_Device.Answers["extern_IsEnterFromRemoteNotification"] = true;
        Assert.Equal(2, sdk.GetEnterType());
        // Both flags are set now and the local one wins, so the answer changes from 2 to 0.
        m_Device.Answers["extern_IsEnterFromLocalNotification"] = true;
        Assert.Equal(0, sdk.GetEnterType());

        // These lists are read as JSON. The bracketed text parses, but a bare `0,1`, a form the
        // Android bridge reads, gives null and an error.
        m_Device.Answers["extern_getRewardReadyAds"] = "[0,1,0]";
        m_Device.Answers["extern_getOpenADReadyAds"] = "0,1";
        m_Device.Answers["extern_isBannerReady"] = new InvalidOperationException("boom");
        Assert.Equal([0, 1, 0], sdk.GetVideoAdsReadyInfo());
        Assert.Null(sdk.GetOpenAdsReadyInfo());
        AssertError("SDK_IOS: GetOpenAdsReadyInfo(): Parse Error");
        Assert.False(sdk.IsCanShowBanner());
        AssertError("boom");
    }

    [IsolatedFact]
    public void Messages_are_read_by_the_codes_of_this_platform()
    {
        // Has no outer braces, so it can be placed inside a full login message or wrapped on its
        // own. The name is a number, which the bridge reads as null.
        const string User = "\"userID\":\"7\",\"userName\":5,\"userPhotoURL\":\"u\"";
        SDK_IOS sdk = m_Device.AttachToIOS();
        var heard = new List<object?>();
        sdk.onSaveToPhotoAlbumResult += result => heard.Add(result);
        sdk.onLoginResult += heard.Add;
        sdk.SharePicture("p", result => heard.Add(result));
        sdk.CheckIsAllowNotification(_ => heard.Add("replaced"));
        // The later request replaces the waiting callback. One message uses it up, so the second
        // identical row hears nothing.
        sdk.CheckIsAllowNotification(allowed => heard.Add(allowed));
        // The broken `{` answers this callback with null and uses it up, so the valid message in
        // the next row isn't heard. The order of the rows therefore matters.
        sdk.GetUserInfo(heard.Add);
        // Stays registered after an answer, so both store rows reach it; the one without `data`
        // reads as Failed.
        sdk.GetStoreData("c", "k", read => heard.Add($"{read.Result} {read.Data}"));

        (string Message, string Payload, object?[] Heard, string? Error)[] cases =
        [
            ("OnSaveToPhotoAlbumResultMessage", "", [SavePhotoResult.Success], null),
            ("OnSaveToPhotoAlbumResultMessage", "1", [SavePhotoResult.Failed_AccessRestrict], null),
            ("OnSharePictureResult", "0", [ShareResult.Success], null),
            ("OnCheckIsAllowNotificationMessage", "1", [true], null),
            ("OnCheckIsAllowNotificationMessage", "1", [], null),
            ("OnLoginResultMessage", $$"""{"resultType":2,"platformType":3,"loginErrorMsg":"no",{{User}}}""",
                [new LoginPlatformResultInfo(LoginPlatformResult.Cancel, LoginPlatformType.Apple, "7", null, "u", "no")], null),
            ("OnLoginResultMessage", $"{{{User}}}", [], "SDK_IOS: OnLoginResultMessage(): get data from dic error! msg = "),
            ("__OnGetCurrentLoginUserInfoCallback", "{", [null], "__OnGetCurrentLoginUserInfoCallback(): json to object error!"),
            ("__OnGetCurrentLoginUserInfoCallback", $"{{{User}}}", [], null),
            ("__OnGetStoreDataCallback", """{"data":5}""", ["Success 5"], null),
            ("__OnGetStoreDataCallback", "{}", ["Failed "], null),
        ];
        Assert.All(cases, row =>
        {
            heard.Clear();
            sdk.ReceiveMessage(row.Message, row.Payload);
            Assert.Equal(row.Heard, heard);
            if (row.Error is not null)
                AssertError(row.Error);
        });
    }

    [IsolatedFact]
    public void Without_its_native_side_the_bridge_runs_on_placeholders()
    {
        // Has to be set before Instance is read, so that the singleton is created for iOS while no
        // native object is attached.
        SystemFacts.Platform = PlatformKind.IOS;
        SDKManager sdk = SDKManager.Instance!;

        sdk.OpenWebView("https://a.invalid/");

        Assert.Equal(("no ios sdk", -1, false), (sdk.GetSDKVersion(), sdk.GetADBannerHeight(), sdk.IsCanShowBanner()));
        Assert.Equal(["https://a.invalid/"], Host.OpenedUrls);
    }
}
