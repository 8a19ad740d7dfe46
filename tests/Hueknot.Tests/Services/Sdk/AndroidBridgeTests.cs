/*
 * Checks the Android bridge in both directions against a recording device. Operations are called
 * on the bridge and the resulting native calls compared as text, with answers taken from the
 * device's table. Messages from the native side are played in through ReceiveMessage, and what the
 * callbacks hear is collected in a list. The platform or the placed bridge is settled before
 * SDKManager.Instance is read, because that decides which class answers.
 */
using Hueknot.Engine.Platform;
using Hueknot.Framework.Serialization;
using Hueknot.Services.Sdk;
using Hueknot.Services.Sdk.Android;

namespace Hueknot.Tests.Services.Sdk;

public class AndroidBridgeTests : HostedTest
{
    private readonly RecordingDevice m_Device = new();

    [IsolatedFact]
    public void Without_a_native_side_the_base_bridge_answers_until_it_is_destroyed()
    {
        SDKManager sdk = SDKManager.Instance!;
        Assert.Equal((typeof(SDKManager), "(singleton)SDKManager"), (sdk.GetType(), sdk.Name));
        Assert.False(sdk.IsCanPlayVideo("null"));

        // The singleton outlives its scene; destroying its node is what clears Instance.
        World.UnloadScene();
        Assert.Same(sdk, SDKManager.Instance);
        sdk.Node.DestroyNow();
        Assert.Null(SDKManager.Instance);
    }

    [IsolatedFact]
    public void Operations_reach_the_device_by_name()
    {
        SDK_Android sdk = m_Device.AttachToAndroid(initialise: false);
        Assert.Same(sdk, SDKManager.Instance);

        m_Device.Expect("SetAutoLoadAd(True)", () => sdk.SetAutoLoadAdEnable(true));
        // Until InitSDKManager has run, these calls stop in the bridge, although SetAutoLoadAd
        // above already gets through. The same CreateVideo and GetDeepLinkInfo calls reach the
        // device afterwards.
        m_Device.Expect("", () => sdk.GetDeepLinkInfo());
        m_Device.Expect("", () => sdk.SetWallPaper([1]));
        m_Device.Expect("", () => sdk.GetStoreData("saves", "a", null));
        m_Device.Expect("", () => sdk.CreateVideo("frames", "out.mp4", 30, null));
        m_Device.Expect("InitGameSDK()", () => sdk.InitSDKManager());
        m_Device.Expect("GenerateVideoVantor('frames', 'out.mp4', 30, null)",
            () => sdk.CreateVideo("frames", "out.mp4", 30, null));
        m_Device.Expect("getDeepLinkInfo()", () => sdk.GetDeepLinkInfo());
        m_Device.Expect("GameInitFinish('')", () => sdk.MarkGameInitFinish(null));
        m_Device.Expect("StartAdLogic()", sdk.StartAdLogic);
        m_Device.Expect("", sdk.StartAdLogic);
        // Without a placement name the two numbers are replaced by 0 as well.
        m_Device.Expect("ShowInterstitialAD('', 0, 0)", () => sdk.ShowInterstitialAD(null, 5, 7));
        m_Device.Expect("ShowInterstitialAD('p', 5, 7)", () => sdk.ShowInterstitialAD("p", 5, 7));
        m_Device.Expect("ShowBottomADBannar('top_left')", () => sdk.ShowOrHideBannerAD(true, SDKTargetLayout.ADPOS_TOP_LEFT));
        m_Device.Expect("HiddenNativeADBannar()", () => sdk.ShowOrHideBNativeBannerAD(false, default));
        m_Device.Expect("vibrator(3)", () => sdk.DeviceVibrate(DeviceVibrateLevel.level3));
        // `AQI=` is Base64 for the bytes 1 and 2. The native function takes the content first and
        // the path second, the reverse of the bridge method.
        m_Device.Expect("WriteFile('AQI=', 'f')", () => sdk.WriteFileByNative("f", [1, 2]));
        m_Device.Expect("", () => sdk.WriteFileByNative("", [1, 2]));
        m_Device.Expect("", () => sdk.SendVantorExceptionBatch(""));
        m_Device.Expect("SendAnalyticsEvent('e', '{}')", () => sdk.SendFlurryEvent("e", []));
        m_Device.Expect("SendAnalyticsEvent('app_other_count', '{`return_game`:`by_pull_msg`}')", sdk.SendReturnGameByPullMsg);
        // The permission check has to come before the picture is handed over. SavePicture gets raw
        // bytes, while SetWallPaper gets Base64 text.
        m_Device.Expect("CheckStoragePermission(); SavePicture(0x0102)", () => sdk.SaveToPhotoAlbum([1, 2]));
        m_Device.Expect("CheckStoragePermission(); SetWallPaper('AQI=')", () => sdk.SetWallPaper([1, 2]));
        m_Device.Expect("", () => sdk.SaveVideoToAlbum(""));
        m_Device.Expect("ShowSystemMsgWindow(null, 'hi')", () => sdk.ShowSystemMsgWindow(null, "hi"));
        m_Device.Expect("loginFacebook('c')", () => sdk.Login(LoginPlatformType.Apple, "c"));
        m_Device.Expect("loginGoogle(null)", () => sdk.Login(LoginPlatformType.Google, null));
        // The value travels inside an object under `data`, so even a bare 5 arrives as a JSON
        // object.
        m_Device.Expect("updateOrAddDocData('c', 'k', '{`data`:5}')", () => sdk.UpdateOrAddData("c", "k", 5, false, "x", null));
    }

    [IsolatedFact]
    public void Lasting_facts_are_asked_until_they_are_known_and_ready_lists_are_read_leniently()
    {
        SDK_Android sdk = m_Device.AttachToAndroid();
        void AskAll() =>
            _ = (sdk.GetAppVersion(), sdk.GetOSIntVersion(), sdk.IsTablet(), sdk.GetPXByDP(50), sdk.GetRecomentArgs());

        m_Device.Answers["GetOSIntVersion"] = -1;
        // Only the -1 is in the table yet, so the other four answers are null. IsTablet and
        // GetPXByDP are still not asked again, while the app version, the OS number and the
        // arguments are asked until a usable answer comes.
        m_Device.Expect("GetAppVersion(); GetOSIntVersion(); IsTablet(); GetPXByDP(50); GetRecomentdation()", AskAll);
        m_Device.Answers["GetAppVersion"] = "2.0";
        m_Device.Answers["GetOSIntVersion"] = 30;
        m_Device.Answers["GetRecomentdation"] = """{"DistinctId":7,"OSType":"x"}""";
        m_Device.Expect("GetAppVersion(); GetOSIntVersion(); GetRecomentdation()", AskAll);
        m_Device.Expect("", AskAll);
        Assert.Equal(new RecomentdationArgs("7", null, null, "x"), sdk.GetRecomentArgs());

        Assert.Null(sdk.GetVideoAdsReadyInfo());
        // The entry `x` is skipped and the space before 2 is ignored, which leaves three numbers.
        // With no answer at all the result is null, not an empty list.
        m_Device.Answers["GetRewardVideoReadyInfo"] = "1,0,x, 2";
        Assert.Equal([1, 0, 2], sdk.GetVideoAdsReadyInfo());
    }

    [IsolatedFact]
    public void Failing_calls_are_logged_and_answer_their_failure_values()
    {
        // Has to come before Instance is first read: it makes the singleton an SDK_Android, which
        // the cast below needs.
        SystemFacts.Platform = PlatformKind.Android;
        var sdk = (SDK_Android)SDKManager.Instance!;
        Assert.Equal(0, sdk.GetEnterType());
        Assert.Equal(
            ["not find class named morvane.cd.sdk.SDKManager", "Init AndroidJavaObject Failed"],
            Host.TakeErrors().Select(error => error.Message));

        sdk.Device = m_Device;
        sdk.InitSDKManager();
        m_Device.Answers["IsBannerSuc"] = m_Device.Answers["getFirebaseDocData"] = new InvalidOperationException("boom");
        // An answer that can't be converted counts as a failed call too: it is logged and 0 is
        // returned.
        m_Device.Answers["GetEnterType"] = "not a number";
        Assert.False(sdk.IsCanShowBanner());
        AssertError("Call android failed, method = IsBannerSuc, caused: boom");
        Assert.Equal(0, sdk.GetEnterType());
        AssertError("method = GetEnterType");

        sdk.GetStoreData("c", "k", null);
        // A read whose call threw must not stay pending. If it did, this second read would join it
        // and send nothing, as overlapping reads do.
        m_Device.Expect("getFirebaseDocData('c', 'k')", () => sdk.GetStoreData("c", "k", null));
        Assert.Equal(2, Host.TakeErrors().Count);
    }

    /// <summary>
    /// The codes differ from message to message, so one reader can't serve them all. `x` is a
    /// success for a shared picture but a failure for a shared video, and an empty payload is an
    /// unknown failure for a photo but a success for a saved video.
    /// </summary>
    [IsolatedFact]
    public void Result_messages_are_read_by_their_own_codes()
    {
        SDK_Android sdk = m_Device.AttachToAndroid();
        var heard = new List<object?>();
        sdk.onSaveToPhotoAlbumResult += result => heard.Add(result);
        sdk.onSaveVideoToAlbumResult += result => heard.Add(result);
        sdk.onLoginResult += heard.Add;
        sdk.SharePicture("p", result => heard.Add(result));
        sdk.ShareVideo("v", result => heard.Add(result));
        sdk.ApplayStoragePermission(granted => heard.Add(granted));
        sdk.CreateVideoProgressCallback = progress => heard.Add(progress);
        sdk.onRecieveMsgFromFb = heard.Add;
        SDKManager.onSDKReceiveServerConfig += config => heard.Add(config?["a"]);

        (string Message, string Payload, object?[] Heard)[] cases =
        [
            ("OnSaveToPhotoAlbumResultMessage", "2", [SavePhotoResult.Failed_AccessRestrict]),
            ("OnSaveToPhotoAlbumResultMessage", "", [SavePhotoResult.Failed_Unknow]),
            ("OnSaveVideoToAlbumResultMessage", "", [SavePhotoResult.Success]),
            ("OnSaveVideoToAlbumResultMessage", "2", [SavePhotoResult.Failed]),
            ("OnSaveVideoToAlbumResultMessage", "0", []),
            ("OnSharePictureResult", "0", [ShareResult.Failed]),
            ("OnSharePictureResult", "x", [ShareResult.Success]),
            ("OnShareVideoResult", "1", [ShareResult.Success]),
            ("OnShareVideoResult", "x", [ShareResult.Failed]),
            ("OnApplyStoragePermission", "1", [true]),
            ("OnApplyStoragePermission", "", [false]),
            ("OnCreateVideoProgress", "0.5", [0.5f]),
            ("OnCreateVideoProgress", "half", []),
            ("GetAdServerConfig", """{"a":"b"}""", ["b"]),
            ("GetAdServerConfig", "", [null]),
            ("OnLoginResultMessage", "", [new LoginPlatformResultInfo(LoginPlatformResult.Failed)]),
            ("OnLoginResultMessage", """{"LoginResult":"Cancel","LoginPlatform":"Google","UserId":"7","UserName":null}""",
                [new LoginPlatformResultInfo(LoginPlatformResult.Cancel, LoginPlatformType.Google, userID: "7")]),
            ("TurnFromFirebaseCallBack", "open_deeplink,42", [new SDKFbReturnMsg("42")]),
            ("TurnFromFirebaseCallBack", "open_deeplink,42,x", []),
        ];
        // The callbacks are registered once, before the loop, and messages such as
        // OnSharePictureResult come twice, so a callback dropped after its first result would fail
        // the later row.
        Assert.All(cases, row =>
        {
            heard.Clear();
            sdk.ReceiveMessage(row.Message, row.Payload);
            Assert.Equal(row.Heard, heard);
        });
    }

    [IsolatedFact]
    public void Malformed_and_unknown_messages_are_logged_and_raise_nothing()
    {
        SDK_Android sdk = m_Device.AttachToAndroid();
        sdk.onLoginResult += _ => Assert.Fail("raised");
        sdk.onRecieveMsgFromFb = _ => Assert.Fail("raised");

        (string Message, string Payload, string Error)[] cases =
        [
            ("OnLoginResultMessage", "[1]", "json to object error"),
            ("OnLoginResultMessage", """{"a":1,"a":2}""", "json to object error"),
            ("OnGetStoreData", "{", "json to object error"),
            ("GetAdServerConfig", """{"a":1}""", "广告服务器配置数据解析失败, data = {\"a\":1}"),
            ("TurnFromFbCallBack", "https://x?a=1&b=2", "fb data error: https://x?a=1&b=2"),
            ("TurnFromFbCallBack", "sorbinet?c_Event_id=1", "fb real data error: "),
            ("ForceExit", "", "does not know the native message ForceExit"),
        ];
        Assert.All(cases, row =>
        {
            // The empty call list shows that a bad message sends nothing to the device, and the
            // login and link listeners above fail the test if one reaches them.
            m_Device.Expect("", () => sdk.ReceiveMessage(row.Message, row.Payload));
            AssertError(row.Error);
        });
    }

    [IsolatedFact]
    public void Overlapping_reads_share_a_request_and_listeners_register_once()
    {
        SDK_Android sdk = m_Device.AttachToAndroid();
        var heard = new List<string>();
        m_Device.Expect("getFirebaseDocData('c', 'k')", () => sdk.GetStoreData("c", "k", read => heard.Add($"{read.Result}")));
        // A request for this pair is already under way, so this call just adds its callback. The
        // single answer serves both: the first notes the result, where the flag `no` reads as
        // Unknown, and the second notes the data 5.
        m_Device.Expect("", () => sdk.GetStoreData("c", "k", read => heard.Add($"{read.Data}")));
        sdk.ReceiveMessage("OnGetStoreData", """{"fireKey":"k","fireFlag":"no","fireData":5}""");
        m_Device.Expect("getFirebaseDocData('c', 'k')", () => sdk.GetStoreData("c", "k", null));

        Action<AccountDocPushInfo> first = _ => heard.Add("first"), second = push => heard.Add($"second {push.Data}");
        m_Device.Expect("addFireDataListener('c')", () => sdk.AddDocumentListener("c", first));
        m_Device.Expect("", () => sdk.AddDocumentListener("c", second));
        // The native listener must stay while `second` is registered, and the next push reaches
        // `second` alone. Removing that last one is what unregisters natively.
        m_Device.Expect("", () => sdk.RemoveDocumentListener("c", first));
        sdk.ReceiveMessage("OnRecieveDocInfoChanged", """{"fireKey":"c","fireData":6}""");
        m_Device.Expect("removeFireDataListener('c')", () => sdk.RemoveDocumentListener("c", second));

        sdk.AddTargetKeyListener("c", "k", _ => heard.Add("removed"));
        // This removal names no callback and drops the one added above, so `removed` is missing
        // from the final list.
        m_Device.Expect("removeTargetKeyListener('c', 'k')", () => sdk.RemoveTargetKeyListenrer("c", "k"));
        m_Device.Expect("addTargetKeyListener('c', 'k')",
            () => sdk.AddTargetKeyListener("c", "k", push => heard.Add($"{push.Data}")));
        // The push names its target as collection and key joined: `c` and `k` give `ck`.
        sdk.ReceiveMessage("OnRecieveTargetKeyChanged", """{"fireKey":"ck","fireData":7}""");
        AssertError("OnRecieveTargetKeyChanged: ");

        Assert.Equal(["Unknown", "5", "second 6", "7"], heard);
    }

    [IsolatedFact]
    public void A_read_asked_for_by_the_answer_to_the_last_one_is_a_new_request()
    {
        SDK_Android sdk = m_Device.AttachToAndroid();
        var heard = new List<string>();
        // The pending request has to be cleared before its callbacks run. Otherwise the inner read
        // would join a request that is already answered, send nothing and wait in vain.
        sdk.GetStoreData("c", "k", _ => sdk.GetStoreData("c", "k", read => heard.Add($"{read.Result} {read.Data}")));

        m_Device.Expect("getFirebaseDocData('c', 'k')", () => sdk.ReceiveMessage("OnGetStoreData", """{"fireKey":"k"}"""));
        sdk.ReceiveMessage("OnGetStoreData", """{"fireKey":"k","fireFlag":"Success","fireData":2}""");

        Assert.Equal(["Success 2"], heard);
    }

    [IsolatedFact]
    public void Links_are_decrypted_on_the_way_in_and_routed_on_the_way_out()
    {
        SDK_Android sdk = m_Device.AttachToAndroid();
        string key = SConfig.STRINGENCRYPTIONKEY;
        // Looks for an id whose encrypted text contains a plus sign, because the link carries
        // PlusMarker in its place and the bridge must put it back before decrypting. First throws
        // if none of the 100 ids qualifies.
        string eventId = Enumerable.Range(0, 100).Select(n => $"event {n}").First(id => id.Encrypt(key).Contains('+'));
        SDKFbReturnMsg? heard = null;
        sdk.onRecieveMsgFromFb = message => heard = message;
        string encoded = eventId.Encrypt(key).Replace("+", SDKDefine.PlusMarker);
        // `&amp;` separates parameters just as a plain ampersand does, and c_type comes back as
        // written.
        sdk.ReceiveMessage("TurnFromFbCallBack", $"app://sorbinet?c_type=plain!&amp;c_Event_id={encoded}");
        Assert.Equal(new SDKFbReturnMsg(eventId, "plain!"), heard);

        AppSettings.Current = AppSettings.Current with { SocialPageId = "12" };
        m_Device.Answers["IsInstallApp"] = true;
        int windows = 0;
        SDKManager.onWillShowSystemWindow += () => windows++;
        // The first field is compared with SocialPageId. 12 matches and the app is installed, so
        // the page opens there; 13 doesn't match, so the web link opens. The text without bars is
        // logged, opens nothing and raises no window event, which leaves the count at 2.
        sdk.TurnToFaceBook("12|sorbinet|https://a.invalid/");
        sdk.TurnToFaceBook("13|sorbinet|https://b.invalid/");
        sdk.TurnToFaceBook("https://c.invalid/");
        AssertError("url is incorrect");
        Assert.Equal(["fb://page/12", "https://b.invalid/"], Host.OpenedUrls);
        Assert.Equal(2, windows);
    }
}
