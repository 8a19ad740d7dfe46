/*
 * Covers the pager home screen: what it downloads, what stands in for the play button, how its
 * pictures react to taps, and how lock notes are sized. Most tests start the game at a chosen
 * level through Driver, leave or win it, and inspect the panel that comes back. The level fixes
 * the state of the pictures, while Network and DamagedInstall supply the failures. Waits are in
 * simulated time, so the seconds given are limits within which the screen has to react.
 */
using Hueknot.Data.Files;
using Hueknot.Engine.Platform;
using Hueknot.Framework.Styling;
using Hueknot.Game;
using Hueknot.Game.Painting;
using Hueknot.Screens.Home.Pager;
using Hueknot.Screens.Popups.Messages;
using Hueknot.Screens.Popups.Settings;
using Hueknot.Screens.Popups.Viewer;
using Hueknot.Studio.Playing;
using Hueknot.Tests.Game;
using static Hueknot.Screens.Home.Pager.MainGalleryPicLockTagComp;

namespace Hueknot.Tests.Screens.Home;

public sealed class HomeScreenTests : HomeTest
{
    /// <summary>
    /// A fifth of the rooms is painted from the start and the buckets share the rest equally. Of
    /// 1000 rooms, 200 are given and each bucket adds 800 / 5 = 160, so three buckets make 680.
    /// </summary>
    [Fact]
    public void FiveBucketsShareOutWhatIsNotPaintedFromTheStart() =>
        Assert.Equal([200, 360, 520, 680, 840, 1000],
            Enumerable.Range(0, 6).Select(buckets => PaintShare.RoomCount(1000, buckets / 5f)));

    [IsolatedFact]
    public void ALevelDownloadsItsPictureAndTheNextFour()
    {
        Driver.StartAt(24);
        var pictures = DataHelper.GetAllLevelPics()!;
        var coming = pictures.Skip(pictures.IndexOf(DataHelper.GetLevelConfig(24)!.picName)).Take(5).ToList();
        // The extra second lets a surplus download show itself. The comparison below covers the
        // whole list, so a sixth picture or an earlier one would fail it.
        Host.StepUntil(() => coming.All(FileHelper.IsImageDataFileExist)).StepSeconds(1);
        Assert.Equal(coming, pictures.Where(FileHelper.IsImageDataFileExist));
    }

    // A table that reads but holds no level would otherwise count every level as won.
    [IsolatedTheory]
    [InlineData(null)]
    [InlineData("[]")]
    public void WithoutTheTableOfLevelsTheHomeScreenSaysThatTheLevelsCouldNotBeLoaded(string? table)
    {
        // Null stands for a table cut short, which can't be parsed; other values replace the
        // table's whole content.
        if (table is null)
            DamagedInstall.Cut("levelconfig.json", 3000);
        else
            DamagedInstall.Write("levelconfig.json", table);

        var home = Driver.Boot().AwaitHome();

        AssertError("The level table levelconfig.json could not be read");
        string words = DataHelper.GetLocalizationText(Panel_CommonTipView.LevelNotLoaded);
        Assert.Equal(words, GameDriver.Shown<Panel_CommonTipView>()?.tip.Value);
        // The popup leaves by itself within five seconds, whereas the note in place of the play
        // button has to stay.
        Host.StepSeconds(5);
        Assert.Null(GameDriver.Shown<Panel_CommonTipView>());
        Assert.False(home.btn_play.isShown);
        Assert.True(home.noBtnTip.Node.ActiveInHierarchy);
        Assert.Equal(Panel_CommonTipView.LevelNotLoaded, home.noBtnTip.textKey);
        Assert.DoesNotContain(home.Node.GetAllInChildren<MainGalleryPicLockTagComp>(), tag => tag.Node.ActiveInHierarchy);
    }

    [IsolatedFact]
    public void WithoutNetworkATipStandsInForPlayUntilItReturns()
    {
        Driver.StartAt(2);
        Network.IsReachable = false;
        var home = Driver.LeaveLevel();
        Host.StepSeconds(5);
        Assert.False(home.btn_play.isShown);
        Assert.True(home.noBtnTip.Node.ActiveInHierarchy);
        Assert.StartsWith("Network error", home.noBtnTip.textKey);

        Network.IsReachable = true;
        // Nothing but time passes between the network's return and the check, so the screen must
        // find out by itself within 2.1 seconds.
        Host.StepSeconds(2.1f);
        Assert.False(home.noBtnTip.Node.ActiveInHierarchy);
        Driver.PlayNext();
        Assert.Equal(2, CurrentLevel);
    }

    /// <summary>
    /// At level 8 the second picture is in work, the first is finished and the third is locked, so
    /// one run meets all three kinds.
    /// </summary>
    [IsolatedFact]
    public void OnlyAFinishedPictureInTheMiddleOpensTheViewer()
    {
        Driver.StartAt(8);
        var home = Driver.LeaveLevel();
        Assert.False(home.btn_challenge.Node.ActiveInHierarchy);
        Host.Tap(Centred(home).totalBtn).StepSeconds(0.5f);

        var locked = TapNeighbour(1);
        Assert.Equal(Picture(2), locked.picName);
        Assert.True(locked.lockTagRoot.lockIcon.ActiveInHierarchy);
        Host.Tap(locked.totalBtn).StepSeconds(0.5f);

        // Dragging to the right brings back the second picture, from which the finished one is the
        // left neighbour.
        Host.Drag(new Vector2(150, 700), new Vector2(450, 700), 0.2f).StepSeconds(0.6f);
        var finished = TapNeighbour(-1);
        // One check answers for the earlier taps on the unfinished and the locked picture, and for
        // the tap that merely moved the finished one to the middle.
        Assert.Null(GameDriver.Shown<Panel_DetailView2>());
        Host.Tap(finished.totalBtn);
        Assert.Equal(Picture(0), Driver.Await<Panel_DetailView2>().m_picName);
    }

    [IsolatedFact]
    public void PlayAsksForAnInterstitialOnlyAfterAWinAndTheGearOpensTheSettings()
    {
        // Counts the log lines that name this placement, since the device log is where requests
        // can be seen from outside.
        int Requests() => File.ReadLines($"{Folders.Data}/device.log").Count(line => line.Contains("finish_level"));

        var home = Driver.StartAt(12).LeaveLevel();
        Driver.PlayNext();
        // The level was left unsolved, so playing on must not have asked for an ad.
        Assert.Equal(0, Requests());
        Driver.Solve().PlayNext();
        Assert.NotEqual(0, Requests());

        Driver.LeaveLevel();
        Host.Tap(home.btn_setting);
        Driver.Await<Panel_GameSettingView>();
    }

    [IsolatedFact]
    public void ALongNoteStaysSmallAndAShortOneGrowsBack()
    {
        WidgetKit.View(out MainGalleryPicLockTagComp tag).EnterWorld();
        Driver.Boot();
        // Two lines at the smaller size, but three at the designed one.
        tag.lb_lockTag.Node.Rect.Width = 675;
        tag.Init();

        // The repeated Locked shows that a note already shrunk to 50 is not shrunk again, and
        // LastItem that a short text gets 56 back. Select is lazy, but each size is read before
        // the next type is shown.
        Assert.Equal([50, 50, 56], new[] { TagType.Locked, TagType.Locked, TagType.LastItem }.Select(type =>
        {
            tag.ShowWithType(type);
            return tag.lb_lockTag.FontSize;
        }));
    }
}
