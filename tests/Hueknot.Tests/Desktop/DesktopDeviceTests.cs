using Hueknot.Desktop.Device;
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Input;
using Hueknot.Engine.Platform;
using Hueknot.Framework.Styling;
using Hueknot.Game;
using Hueknot.Services.Ads;
using Hueknot.Services.Sdk;

namespace Hueknot.Tests.Desktop;

public class DesktopDeviceTests : HostedTest
{
    private readonly List<string> m_Heard = [];
    private readonly SDKManager m_Sdk;

    public DesktopDeviceTests()
    {
        // Attached before Instance is read, so that the tests work with the desktop device.
        DesktopDevice.Attach();
        m_Sdk = SDKManager.Instance!;
        m_Sdk.InitSDKManager();
        GameSystem.Instance.Init();
        GameSystem.onApplicationPauseCallback += paused => m_Heard.Add(paused ? "paused" : "resumed");
        Node.Spawn("game").Add(new InputSpy(m_Heard));
    }

    [IsolatedFact]
    public void A_video_pauses_the_game_for_three_seconds_and_keeps_all_input_from_it()
    {
        Assert.Equal((true, false, false),
            (AdManager.CanWatchVideoAD(), AdManager.CanShowInterstitialAD(), AdManager.CanShowBannerAD()));
        AdManager.WatchVideoAD(false, rewarded => m_Heard.Add($"rewarded {rewarded}"));
        Assert.Empty(m_Heard);

        // The tap, the key and the outer pause all come while the video runs. None may be heard,
        // and the end of the outer pause must not resume the game early.
        Host.Step().Tap(new Vector2(300, 500)).PressKey(Key.Escape);
        Lifecycle.SetPaused(true);
        Lifecycle.SetPaused(false);
        Host.StepSeconds(2.7f);
        Assert.Equal(["paused"], m_Heard);

        // Now the video is over: the game resumes before the reward is told, and the same tap and
        // key reach the spy.
        Host.StepSeconds(5).Tap(new Vector2(300, 500)).PressKey(Key.Escape);
        Assert.Equal(["paused", "resumed", "rewarded True", "Began", "Ended", "back"], m_Heard);
        Assert.Null(World.Find<VideoCover>());
    }

    [IsolatedFact]
    public void A_cancelled_video_fails_once()
    {
        m_Sdk.PlayVideoComplete = () => m_Heard.Add("complete");
        m_Sdk.VideoPlayFailed(() => m_Heard.Add("failed"));
        // The second request comes while the first video is still due and must not lead to a
        // second failure.
        m_Sdk.ShowRewardVideo("null");
        m_Sdk.ShowRewardVideo("null");

        // After the cancel, ten more seconds pass, so that a completion still waiting on the three
        // seconds would be heard.
        Host.StepSeconds(1).Tap(ButtonOf<VideoCover>()).StepSeconds(10);
        Assert.Equal(["paused", "resumed", "failed"], m_Heard);
    }

    [IsolatedFact]
    public void Message_boxes_take_turns_and_what_closes_them_does_not_reach_the_game()
    {
        m_Sdk.ShowSystemMsgWindow(null, "first");
        m_Sdk.ShowSystemMsgWindow("Title", "second");

        Host.StepSeconds(0.5f);
        // Single proves that the second box waits and does not lie under the first.
        Assert.Equal("first", Assert.Single(World.FindAll<MessageBox>()).Message);
        Host.Tap(ButtonOf<MessageBox>()).StepSeconds(0.5f);
        Assert.Equal("second", Assert.Single(World.FindAll<MessageBox>()).Message);
        // Escape closes a box as its button does, and the spy must not hear it as "back".
        Host.PressKey(Key.Escape).StepSeconds(0.5f);

        Assert.Null(World.Find<MessageBox>());
        Assert.Empty(m_Heard);
    }

    [IsolatedFact]
    public void The_album_keeps_every_picture_and_tells_the_true_result_on_a_later_frame()
    {
        var results = new List<SavePhotoResult>();
        m_Sdk.onSaveToPhotoAlbumResult += results.Add;
        m_Sdk.SaveToPhotoAlbum([1]);
        m_Sdk.SaveToPhotoAlbum([2]);
        Assert.Empty(results);
        string[] saved = Directory.GetFiles(Folders.Pictures + "/Hueknot", "*.png");
        // Both pictures were saved in one frame, so names made from the time alone would collide.
        // The bytes are sorted because the order of files in a folder is not fixed.
        Assert.Equal([1, 2], saved.SelectMany(File.ReadAllBytes).Order().ToArray());

        // Points the album at a path that is a file, so no folder can be made there and the third
        // save fails.
        Folders.Pictures = Folders.Data + "/device.log";
        m_Sdk.SaveToPhotoAlbum([3]);
        Host.Step();
        Assert.Equal([SavePhotoResult.Success, SavePhotoResult.Success, SavePhotoResult.Failed], results);
    }

    [IsolatedFact]
    public void Mail_and_rating_go_to_the_opener_or_else_to_a_message_box()
    {
        AppSettings.Current = AppSettings.Current with { StoreLink = "https://store.invalid/hueknot" };
        // The ampersand, the line break and the hash signs must be escaped, or they would split
        // the link or cut the body short.
        m_Sdk.SendEMail("help@example.invalid", "Player Feedback", "a&b\n##");
        m_Sdk.TurnToRate();
        Host.Step();
        Assert.Equal(
            ["mailto:help@example.invalid?subject=Player%20Feedback&body=a%26b%0A%23%23", "https://store.invalid/hueknot"],
            Host.OpenedUrls);
        Assert.Null(World.Find<MessageBox>());

        // An opener that reports failure brings up a box with the address, so the player can still
        // write by hand.
        UrlOpener.Launcher = _ => false;
        m_Sdk.SendEMail("help@example.invalid", "Player Feedback", "");
        Host.Step();
        Assert.Contains("help@example.invalid", World.Find<MessageBox>()!.Message);
    }

    [IsolatedFact]
    public void Every_question_has_an_answer_and_the_log_holds_no_contents()
    {
        var operations = typeof(SDKManager).GetMethods().Where(method => method.IsVirtual);
        foreach (var question in operations.Where(method => method.ReturnType != typeof(void)))
        {
            // Leaves out what SDKManager inherits, such as ToString, and what needs arguments.
            // Invoke calls the override of the attached device, and a number or a bool is boxed,
            // so null can come just from a missing object or text.
            if (question.DeclaringType == typeof(SDKManager) && question.GetParameters().Length == 0)
                Assert.True(question.Invoke(m_Sdk, null) is not null, question.Name);
        }
        Assert.Equal((1, -1, SystemFacts.AppVersion), (m_Sdk.GetEnterType(), m_Sdk.GetOSIntVersion(), m_Sdk.GetAppVersion()));
        Assert.InRange(m_Sdk.GetADBannerHeight(), 1, 20);

        m_Sdk.onLoginResult += login => m_Heard.Add($"login {login.result}");
        m_Sdk.Login(LoginPlatformType.Google, "players");
        m_Sdk.GetStoreData("players", "key", read => m_Heard.Add($"read {read.Result}"));
        m_Sdk.UpdateOrAddData("players", "key", "secret", false, null, write => m_Heard.Add($"write {write.Result}"));
        m_Sdk.SharePicture("picture.png", share => m_Heard.Add($"share {share}"));
        Assert.False(m_Sdk.WriteFileByNative(Folders.Data + "/native", "secret"u8.ToArray()));
        // This value can be read back, unlike the player data and the native file, but it must
        // stay out of the log as well.
        m_Sdk.SetSqliteString("token", "secret");
        m_Sdk.SendFlurryEvent("act_error", new() { ["e_count"] = 3 });
        Host.Step();
        Assert.Equal(["login Failed", "read Unknown", "write Failed", "share Failed"], m_Heard);
        Assert.Equal("secret", m_Sdk.GetSqliteString("token", ""));
        Assert.False(File.Exists(Folders.Data + "/native"));

        // Shares reading and writing, so the log opens even while the device still holds it for
        // writing.
        using var reader = new StreamReader(Folders.Data + "/device.log", new FileStreamOptions { Share = FileShare.ReadWrite });
        string log = reader.ReadToEnd();
        Assert.Contains("""SendAnalyticsEvent("act_error", "{"e_count":3}")""", log);
        Assert.DoesNotContain("secret", log);
        // Bytes are commonly logged as Base64, so the content is searched for in that form too.
        Assert.DoesNotContain(Convert.ToBase64String("secret"u8), log);
    }

    /// <summary>
    /// Needs the overlay to be open, since Find gives null otherwise, and takes the first button
    /// under it.
    /// </summary>
    private static ThemedButton ButtonOf<T>() where T : DeviceOverlay => World.Find<T>()!.Node.GetInChildren<ThemedButton>()!;

    /// <summary>Reads the input as the rope board and the back key do, past the canvases.</summary>
    private sealed class InputSpy(List<string> heard) : Component
    {
        /// <summary>
        /// Runs in each frame and reads the shared input state, so a tap shows up as Began and then
        /// Ended.
        /// </summary>
        protected override void OnUpdate()
        {
            if (Pointer.Phase != TouchPhase.None)
                heard.Add(Pointer.Phase.ToString());
            if (Keyboard.WentDown(Key.Escape))
                heard.Add("back");
        }
    }
}
