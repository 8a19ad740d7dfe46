/*
 * Runs the desktop program as a child process on a virtual display and judges it by its window's
 * pixels, its log, its files, its error stream and its exit code. The tests that follow the game
 * through its screens first play the same way headlessly in the test process, which yields the
 * points to click and the pictures to expect. StartGame then launches the child and, unless told
 * not to wait, keeps its window in m_Window, where the screenshots and clicks go. Steps advance by
 * polling: ClickUntil repeats a click until the log or the screen shows its effect. Files are
 * prepared before the child starts, and the save is read after it has ended.
 */
using System.Diagnostics;
using Hueknot.Data;
using Hueknot.Data.Files;
using Hueknot.Data.Saves;
using Hueknot.Desktop;
using Hueknot.Desktop.Device;
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Screens.Level;
using Hueknot.Screens.Popups.Settings;
using Hueknot.Screens.Popups.Viewer;
using Hueknot.Tests.Screens.Home;

namespace Hueknot.Tests.Desktop;

/// <summary>The shipped program, seen only from outside. A headless game says where to click and what should appear.</summary>
public sealed class RealWindowTests : GameTest
{
    /// <summary>The share of a screen that its idle animations may change.</summary>
    private const float Restlessness = 0.03f;

    /// <summary>
    /// A click without effect is repeated after this time where the log is watched, and after twice
    /// this where the screen is compared.
    /// </summary>
    private static readonly TimeSpan s_ClickAgainAfter = TimeSpan.FromSeconds(1);

    private readonly VirtualDisplay m_Display = new();
    /// <summary>
    /// Set by StartGame when it waits for the window. A start without waiting leaves it on the
    /// window found before.
    /// </summary>
    private string m_Window = "";

    /// <summary>
    /// The space and the letters beyond ASCII are deliberate: the child gets this path through its
    /// environment and must create, read and report files under it.
    /// </summary>
    private string DataHome => m_Display.DataHome + "/Spiel stände 存档";

    private string DataFolder => $"{DataHome}/{SystemFacts.ProductName}";

    private string PicturesHome => m_Display.DataHome + "/Bilder 图片";

    public override void Dispose()
    {
        m_Display.Dispose();
        base.Dispose();
    }

    [WindowFact("env")]
    public void LevelOneIsPlayedThroughThePourIntoLevelTwo_WhereARestartComesUp()
    {
        // The headless pass comes first. The two slots must be located before Solve, which takes
        // the game on towards the home screen.
        PixelTexture levelOne = Driver.StartAt(1).Host.StepSeconds(1).Screenshot();
        Vector2 handle = Driver.SlotOnScreen(3), emptySlot = Driver.SlotOnScreen(0);
        Vector2 play = GameHost.ScreenPointOf(Driver.Solve().AwaitHome().btn_play.normalBtn.Node);
        PixelTexture home = Host.StepSeconds(3).Screenshot();
        PixelTexture levelTwo = Driver.PlayNext().Host.StepSeconds(1).Screenshot();
        // Shows accepts a screen less than 0.03 away from the expected one. With more than 0.06
        // between the two levels, one screen shouldn't pass for both.
        Assert.True(PixelAssert.Difference(levelOne, levelTwo) > 2 * Restlessness);

        using (ChildProcess game = StartGame())
        {
            AwaitScreen(levelOne, "level 1");
            ClickUntil(handle, Report("start", level: 1));
            // The empty slot is clicked only once the log has the start of the level, so the first
            // click is known to have been heard.
            ClickUntil(emptySlot, Report("success", level: 1));
            AwaitScreen(home, "the home screen with a bucket poured");
            ClickUntil(play, Report("show", level: 2));
            AwaitScreen(levelTwo, "level 2");
            Terminate(game);
        }
        // Terminate has waited for the exit, so these files are what the first run left behind for
        // the second.
        Assert.NotEmpty(Directory.GetFiles(DataFolder + "/PicSave"));
        Assert.True(new FileInfo($"{m_Display.CacheHome}/{SystemFacts.ProductName}/Hueknot.Desktop.jitprofile").Length > 0);

        using (ChildProcess game = StartGame())
        {
            AwaitScreen(levelTwo, "level 2 after the restart");
            // The log begins anew at every start, so this speaks of the second run alone: it came
            // up in level 2 without showing level 1 on the way.
            Assert.False(HasLogged(Report("show", level: 1)));
            // The second run ends by its window being closed instead of by a signal, and must end
            // just as well: exit code 0 and an empty error stream.
            m_Display.Close(m_Window);
            AssertEndsWell(game);
        }
    }

    [WindowFact("env")]
    public void AVideoCoversTheWindowAndEarnsAHammer()
    {
        Driver.StartAt(11).Host.StepSeconds(1);
        // The hammer is taken away and the save written before the folder is copied, so the child
        // starts from the lowered count, and the 1 read at the end includes what the video earned.
        DataHelper.AddMyPropCount(PropType.Hammer, -1);
        DataSaver.Instance.SaveData();
        FolderCopy.Make(Folders.Data, DataFolder);
        // The copy may bring a log along. HasLogged would take its old lines for the child's until
        // the child begins a log of its own, and so it is emptied here.
        File.WriteAllText(DataFolder + "/device.log", "");
        Vector2 hammer = GameHost.ScreenPointOf(Driver.Await<Panel_GameView>().mainLevelComp.hammerBtn.Node);

        using ChildProcess game = StartGame();
        ClickUntil(hammer, "> ShowRewardVideo(");
        VirtualDisplay.Await(() => HasLogged("< onVideoComplete("), "the end of the video");
        Terminate(game);

        // Read after Terminate, when the process is gone and can no longer be writing the save.
        byte[] save = File.ReadAllBytes(DataFolder + "/PlayerSave/save.player");
        Assert.Equal(1, SerializeUtil.ToObjectFromEncode<PlayerSaveData>(save)!.hammerCount);
    }

    [WindowFact("env")]
    public void APictureGoesToTheAlbumAndAMessageBoxSaysSo()
    {
        // Solving level 5 makes 6 the next level. The folder is copied at this point, before the
        // headless game plays on, so that the child sets out from the same state.
        Driver.StartAt(5).Solve().AwaitHome();
        DataSaver.Instance.SaveData();
        FolderCopy.Make(Folders.Data, DataFolder);
        File.WriteAllText(DataFolder + "/device.log", "");

        // The same way through the screens without a window first, to learn where to click and what should appear.
        var level = Driver.PlayNext().Await<Panel_GameView>();
        PixelTexture levelShot = Host.StepSeconds(1).Screenshot();
        Vector2 gear = GameHost.ScreenPointOf(level.settingBtn.Node);
        Host.Tap(level.settingBtn).StepSeconds(1);
        Vector2 exit = GameHost.ScreenPointOf(Driver.Await<Panel_GameSetting2>().btn_exit.Node);
        PixelTexture settingsShot = Host.Screenshot();
        Host.Tap(exit);
        var home = Driver.AwaitHome();
        // The pattern also holds for null, so the wait ends when the picture has loaded or when
        // there is no item for it.
        Host.StepUntil(() => home.GetPicItem(home.m_paintPic) is not { IsLoadingFinish: false }).StepSeconds(1);
        PixelTexture homeShot = Host.Screenshot();
        // A bare point near the left edge, not a button's place. Tapping it brings another picture
        // to the middle, which Centred then finds.
        var neighbour = new Vector2(24, 700);
        Host.Tap(neighbour).StepSeconds(0.5f).StepUntil(() => HomeTest.Centred(home).IsLoadingFinish).StepSeconds(1);
        PixelTexture finishedShot = Host.Screenshot();
        Vector2 picture = GameHost.ScreenPointOf(HomeTest.Centred(home).totalBtn.Node);
        Host.Tap(picture).StepSeconds(1);
        Vector2 save = GameHost.ScreenPointOf(Driver.Await<Panel_DetailView2>().saveBtn.Node);
        PixelTexture savedShot = Host.Tap(save).StepUntil(() => World.Find<MessageBox>() is not null).StepSeconds(1).Screenshot();
        // From the finished picture on, the child's two clicks are judged by the log alone. The
        // last screenshot therefore has to be clearly different from the screen before them, or it
        // would prove nothing about the message.
        Assert.True(PixelAssert.Difference(finishedShot, savedShot) > 2 * Restlessness);

        using (ChildProcess game = StartGame())
        {
            AwaitScreen(levelShot, "level 6");
            ClickUntilShown(gear, settingsShot, "the settings of the level");
            ClickUntilShown(exit, homeShot, "the home screen");
            ClickUntilShown(neighbour, finishedShot, "the finished picture in the middle");
            ClickUntil(picture, "> SendAnalyticsEvent(\"v_gallery\", \"{\"e_action\":\"click\"");
            ClickUntil(save, "< OnSaveToPhotoAlbumResultMessage(\"0\")");
            AwaitScreen(savedShot, "the message that the picture was saved");
            Terminate(game);
        }
        string saved = Assert.Single(Directory.GetFiles($"{PicturesHome}/{SystemFacts.ProductName}", "*.png"));
        Assert.Equal(1024, PixelTexture.Decode(File.ReadAllBytes(saved))!.Width);
    }

    [WindowFact("env")]
    public void ASecondCopyOnTheSameFolderEndsAtOnceAndWritesNothing_WhileOneOnAnotherFolderPlays()
    {
        string otherHome = m_Display.DataHome + "/other";
        using ChildProcess first = StartGame();
        AwaitWindows(1);

        // Stopped, the first writes nothing either, while it holds the folder as a busy game would.
        first.Signal("STOP");
        string[] before = Listing(DataFolder);
        // No waiting for a window here: the second copy should open none, and a search by name
        // could find the first one's.
        using (ChildProcess second = StartGame(waitForWindow: false))
        {
            // It ends by itself: the wait fails only if it never does.
            Assert.Equal(0, second.WaitForExit());
            // Being turned away counts as a normal end: exit code 0, with this one line on the
            // error stream.
            Assert.Equal([$"{SystemFacts.ProductName} is already running on {DataFolder}."], second.Errors);
        }
        Assert.Equal(before, Listing(DataFolder));
        first.Signal("CONT");

        using ChildProcess other = StartGame(otherHome, waitForWindow: false);
        AwaitWindows(2);
        // Killed, the first copy has no chance to tidy up. The next one must still be able to open
        // on the same folder.
        first.Kill();
        first.WaitForExit();
        // Without this wait, the killed game's window could still be counted, and the two windows
        // awaited below would not prove that the next copy had opened.
        AwaitWindows(1);
        using (ChildProcess next = StartGame(waitForWindow: false))
        {
            AwaitWindows(2);
            Terminate(next);
        }
        Terminate(other);
        Assert.True(File.Exists($"{otherHome}/{SystemFacts.ProductName}/device.log"));
    }

    [WindowFact("env")]
    public void ADamagedSaveAndSettingsAreSetAsideAndSaid_AndEachIsOneLineOfTheErrorStream()
    {
        string save = DataFolder + "/PlayerSave/save.player", settings = DataFolder + "/settings.json";
        // No game has run on this folder yet, so the test has to make it before it can put the
        // damaged files there.
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        File.WriteAllText(save, "not a save");
        File.WriteAllText(settings, "{not settings");

        using ChildProcess game = StartGame();
        VirtualDisplay.Await(() => HasLogged("> ShowSystemMsgWindow(\"New game\"")
            && HasLogged("> ShowSystemMsgWindow(\"Settings reset\""), "both messages");
        // Terminate would not do, because it demands an empty error stream. The signal waits until
        // both messages are logged, so the game isn't ended before it has spoken.
        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit());
        // Collection demands exactly two lines in this order, the settings before the save. A
        // stack trace would add lines and fail it.
        Assert.Collection(game.Errors,
            line => Assert.StartsWith($"[Error] The settings are unreadable and were set aside as {settings}.unreadable: ", line),
            line => Assert.StartsWith($"[Error] SaveFile: {save} is damaged, and was set aside as {save}.damaged: ", line));
    }

    /// <summary>
    /// Builds the piece of JSON that the log holds for an event: Report("show", 1) gives
    /// "e_action":"show","e_number":1, with the comma at the end, which keeps level 1 from matching
    /// level 10.
    /// </summary>
    private static string Report(string action, int level) => $"\"e_action\":\"{action}\",\"e_number\":{level},";

    private static void Terminate(ChildProcess game)
    {
        game.Signal("TERM");
        AssertEndsWell(game);
    }

    private static void AssertEndsWell(ChildProcess game)
    {
        // The exit is awaited first, so that errors written while shutting down are counted too.
        Assert.Equal(0, game.WaitForExit());
        Assert.Empty(game.Errors);
    }

    private ChildProcess StartGame(string? dataHome = null, bool waitForWindow = true)
    {
        // Starting in the root folder keeps the child from finding its files by the test's working
        // directory. The two variables direct its data and pictures into the display's own
        // folders.
        ChildProcess game = m_Display.Start(
            ["env", "--chdir=/", .. ChildProcess.DotNet(typeof(DesktopGame))],
            ("XDG_DATA_HOME", dataHome ?? DataHome), ("XDG_PICTURES_DIR", PicturesHome));
        if (waitForWindow)
            m_Window = m_Display.FindWindow(SystemFacts.ProductName);
        return game;
    }

    private void AwaitWindows(int count) => VirtualDisplay.Await(() => CountWindows() == count, $"{count} windows of the game");

    private int CountWindows()
    {
        // The anchors leave out windows whose title merely contains the name. The search prints
        // one line for each window found, and the lines are counted.
        using var search = m_Display.Start(["xdotool", "search", "--onlyvisible", "--name", $"^{SystemFacts.ProductName}$"]);
        return search.ReadToEnd().Length;
    }

    /// <summary>Every file and folder with its length and time, as far as a game could change them.</summary>
    private static string[] Listing(string folder) =>
    [
        .. new DirectoryInfo(folder).EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
            .Select(entry => $"{entry.FullName} {(entry as FileInfo)?.Length} {entry.LastWriteTimeUtc:O}").Order(),
    ];

    private void AwaitScreen(PixelTexture expected, string what) => VirtualDisplay.Await(() => Shows(expected), what);

    private bool Shows(PixelTexture expected)
    {
        PixelTexture shot = m_Display.Screenshot(m_Window);
        float difference = PixelAssert.Difference(expected, shot);
        // AwaitScreen and ClickUntil call this again and again, so each screenshot is released at
        // once instead of piling up.
        shot.DestroyNow();
        return difference < Restlessness;
    }

    /// <summary>The game ignores a click that comes during an animation, and only its log tells when that has ended.</summary>
    private void ClickUntil(Vector2 point, string logText) => ClickUntil(point, () => HasLogged(logText), s_ClickAgainAfter, logText);

    /// <summary>A click that comes during an animation goes unheard, so it is made again until the screen changes.</summary>
    private void ClickUntilShown(Vector2 point, PixelTexture expected, string what) =>
        ClickUntil(point, () => Shows(expected), 2 * s_ClickAgainAfter, what);

    /// <summary>
    /// The condition is asked before the first click, so nothing is clicked if it already holds.
    /// Otherwise the first click comes at once and the next when clickAgainAfter has passed without
    /// effect. VirtualDisplay.Await decides when to give up.
    /// </summary>
    private void ClickUntil(Vector2 point, Func<bool> isDone, TimeSpan clickAgainAfter, string what)
    {
        Stopwatch? sinceClick = null;
        VirtualDisplay.Await(() =>
        {
            if (isDone())
                return true;
            if (sinceClick is null || sinceClick.Elapsed > clickAgainAfter)
            {
                // Points count y from the bottom and xdotool from the top, so y 700 becomes
                // Screen.Height - 700. The height is the headless game's, which the window has to
                // share for the click to land.
                m_Display.Xdotool($"mousemove -w {m_Window} {(int)point.X} {Screen.Height - (int)point.Y} click 1");
                sinceClick = Stopwatch.StartNew();
            }
            return false;
        }, what);
    }

    // The device begins its log once the window is open.
    private bool HasLogged(string text) =>
        File.Exists(DataFolder + "/device.log") && File.ReadAllText(DataFolder + "/device.log").Contains(text);
}
