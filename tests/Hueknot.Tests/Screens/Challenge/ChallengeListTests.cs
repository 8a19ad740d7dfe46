/*
 * Tests the challenge list: the text on each level's face, the order and position of rows, locked
 * levels, input during the slide, damaged tables, and item and background geometry. Most tests
 * open the list through Driver and read its widgets after simulated time has passed; the damage to
 * a table is done before the game starts, so that loading meets it. The last two tests check sizes
 * and scrolling without opening the list.
 */
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Input;
using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Events;
using Hueknot.Framework.Styling;
using Hueknot.Game;
using Hueknot.Screens.Challenge.LevelList;
using Hueknot.Screens.Challenge.Play;
using Hueknot.Screens.Home;
using Hueknot.Screens.Popups.Messages;
using Hueknot.Tests.Game;
using Hueknot.Tests.Rope.Challenge;
using static Hueknot.Studio.Playing.GameDriver;

namespace Hueknot.Tests.Screens.Challenge;

public class ChallengeListTests : ChallengeTest
{
    [IsolatedFact]
    public void FacesFollowThePlayersProgressAndTheListTurnsToTheNewOne()
    {
        var list = Driver.StartAt(PlayerLevel).OpenChallengeList();
        Assert.Equal(["1 NEW", "2", "3", "4", "Beat level 28"], Faces(1, 2, 3, 4, 5));

        // Winning level 2 before level 1 shows that the NEW mark goes to the first unbeaten level,
        // here 3, whatever the order of wins.
        Driver.WinChallenge(2).WinChallenge(1);
        Assert.Equal(2, AdvertRequests());

        // A best time of 41.9 is shown as 41s: the fraction is dropped, not rounded.
        DataHelper.GetLevelPassInfo_Challenge(1)!.passTime = 41.9f;
        // Scrolling far away first makes sure that reopening really turns the list back to the new
        // level.
        Driver.ScrollToChallenge(20);
        Driver.LeaveChallengeList().OpenChallengeList();
        var tag = Assert.Single(list.Node.GetAllInChildren<ChallengeNewTagComp>());
        Assert.InRange(HeadlessHost.ScreenPointOf(tag.Node).Y, 500, 700);
        float height = tag.rectImage.LocalPosition.Y;
        Host.StepSeconds(0.1f);
        // The tag is animated, so its height must differ a tenth of a second later.
        Assert.NotEqual(height, tag.rectImage.LocalPosition.Y);
        // Faces scrolls the list to each level it reads, so it has to come after the check of
        // where the list opened.
        Assert.Equal(["1 Best in 41s", "3 NEW", "4", "Beat level 100"], Faces(1, 3, 4, 20));
        // Still two: browsing and reopening the list request no further adverts.
        Assert.Equal(2, AdvertRequests());
    }

    [IsolatedFact]
    public void RowsClimbFromTheBottomAndWithoutANewLevelKeepTheirPlace()
    {
        Driver.StartAt(level: 11);
        var configs = DataHelper.GetAllLevelChallengeConfigs()!;
        // Eleven levels remain, and the first is locked by a level the player has not beaten,
        // which leaves none marked NEW.
        configs.RemoveRange(11, configs.Count - 11);
        configs[0].unlockLevelID = 12;
        var list = Driver.OpenChallengeList();
        var view = list.mScrollView;

        // Eleven levels fill six rows of two. Counted from the bottom their styles cycle 0, 1, 2,
        // 3, 0, 1; the view's data runs from the top, so the end piece comes first and the styles
        // appear reversed.
        Assert.Equal(["_End", "1", "0", "3", "2", "1", "0"], Enumerable.Range(0, view.DataCount)
            .Select(index => view.GetDataByIndex(index)!.GetPrefabName().Replace("ChallengeLevelListItem", "")));
        // An offset of the content's height less the 1920 of the viewport means that the list
        // opens at its foot.
        Assert.Equal(view.Content.Height - 1920, view.Content.AnchoredPosition.Y, 0.5f);
        Assert.Equal(3, list.challengeListBgComp.layoutPanel.Children.Count);

        var lastRow = Driver.ScrollToChallenge(11).Node.GetInParent<ChallengeListItem>()!;
        // Eleven is odd, so the top row has no second level to show.
        Assert.False(lastRow.challengeItem2.isShown);
        Host.Scroll(3).StepSeconds(1);
        var end = list.Node.GetInChildren<ChallengeListEndItem>()!.uiContent;
        // The end piece is mirrored here: it sits left of centre with its horizontal scale
        // negated.
        Assert.True(end.AnchoredPosition.X < 0 && end.Node.LocalScale.X == -1);

        var place = view.Content.AnchoredPosition;
        Driver.LeaveChallengeList().OpenChallengeList();
        // The background has to share the content's position, or rows and backdrop would come
        // apart after reopening.
        Assert.Equal((place, place), (view.Content.AnchoredPosition, list.challengeListBgComp.rectTransform.AnchoredPosition));
    }

    [IsolatedFact]
    public void ALockedLevelSaysWhatUnlocksItAndLeadsHome()
    {
        Driver.StartAt(PlayerLevel).TapChallenge(5);
        var message = Driver.Await<Panel_CommonPopUpView>();
        Assert.Equal("Beat level 28 to unlock this challenge!", message.text_content.Value);

        Host.Tap(message.btn1_ok).StepSeconds(1);
        // The click is raised directly after the list has gone, to show that a late or stray event
        // cannot open a locked level.
        UIBridge.onChallengeItemClick!(new() { levelId = 5 });

        Assert.Null(Shown<Panel_ChallengeLevelList>());
        Assert.Null(Shown<Panel_ChallengeGameView>());
        Assert.True(HeadlessHost.CanTap(Shown<Panel_MainView_Gallery>()!.btn_challenge.Node));
    }

    [IsolatedFact]
    public void TheListTakesNoInputWhileItSlides()
    {
        // Escape leaves the challenge and brings the list sliding in; the handlers are added
        // afterwards, so they record only what is asked of the list.
        Driver.StartAt(PlayerLevel).EnterChallenge(1).Host.PressKey(Key.Escape);
        var list = Shown<Panel_ChallengeLevelList>()!;
        var requests = new List<object>();
        UIBridge.onChallengeItemClick += requests.Add;
        UIBridge.onChallengeListViewExit += requests.Add;

        // At 0.12 seconds the list is still sliding, and neither Escape nor the tap may raise a
        // request. After 0.3 seconds more the same key works.
        Host.StepSeconds(0.12f).PressKey(Key.Escape);
        Host.Tap(list.Node.GetAllInChildren<ChallengeInfoComp>()
            .Single(face => face.challengeLevelData!.challengeConfig.levelId == 2));
        Assert.True(list.IsLock);
        Assert.Empty(requests);

        Host.StepSeconds(0.3f).PressKey(Key.Escape);
        Assert.IsType<ChallengeListViewExitArgs>(Assert.Single(requests));
        Driver.AwaitHome();
    }

    [IsolatedFact]
    public void NoLevelCanBeStartedUnderTheListWhileItSlidesIn()
    {
        var home = Driver.StartAt(PlayerLevel).LeaveLevel();
        Host.Tap(home.btn_challenge);

        // The home window lies under the arriving list, and its play button must be out of reach
        // from the first moment of the slide.
        Assert.False(HeadlessHost.CanTap(home.btn_play.normalBtn.Node));
    }

    [IsolatedFact]
    public void WithoutItsTableTheListSaysThatTheChallengesCouldNotBeLoaded_OnAFinishedBoard()
    {
        // The table is cut before the start, because the game reads it while loading.
        DamagedInstall.Cut("levelconfig_c.json", 1000);

        var list = Driver.StartAt(PlayerLevel).OpenChallengeList();

        AssertError("The level table levelconfig_c.json could not be read");
        // A failed table must also end the loading display, or the player would wait beside the
        // message.
        Assert.False(list.loadingPanel.ActiveSelf);
        Assert.True(list.notLoadedPanel.ActiveInHierarchy);
        Assert.Equal("Sorry, the challenges could not be loaded.", list.notLoadedPanel.GetInChildren<Text>()!.Value);
        // The wooden floor lies at the foot of the screen alone, and no tube leaves its bucket.
        var screen = Host.Screenshot();
        Assert.All([0.1f, 0.3f, 0.5f, 0.9f], x => Assert.True(IsBoard(PixelAt(x, 0.28f)), $"Wood at {x}, 0.28"));
        Assert.True(IsWood(PixelAt(0.95f, 0.99f)));
        Assert.True(IsBoard(PixelAt(0.1f, 0.85f)));
        Driver.LeaveChallengeList();

        // By shares of the screen from its top left; the picture's rows run from the bottom.
        Color32 PixelAt(float x, float y) => screen.GetPixel((int)(x * screen.Width), (int)((1 - y) * screen.Height));
        // Wood needs red above 0xC0 and board needs red below 0x80, so no pixel can pass as both.
        static bool IsWood(Color32 pixel) => pixel is { R: > 0xC0, G: > 0x80, B: < 0x90 };
        static bool IsBoard(Color32 pixel) => pixel is { R: < 0x80, B: > 0x70 };
    }

    [IsolatedFact]
    public void AChallengeWrittenTwiceInItsTableIsSaidAndListedOnce()
    {
        DamagedInstall.RepeatFirstRow("levelconfig_c.json");

        var list = Driver.StartAt(level: 11).OpenChallengeList();

        AssertError("The level table levelconfig_c.json holds level 1 twice; the second row is left out.");
        // The repeated row must neither add a face nor disturb the order of the levels after it.
        Assert.Equal(["1 NEW", "Beat level 14"], Faces(1, 2));
        Assert.Single(list.Node.GetAllInChildren<ChallengeInfoComp>(),
            face => face.challengeLevelData!.challengeConfig.levelId == 1);
    }

    [IsolatedFact]
    public void ItemsWidenWithTheCanvasAndKeepTheirHeight()
    {
        Host.SetScreenSize(1242, 1920);
        Driver.Boot();

        Assert.Equal(new Vector2(1242, 389),
            Vector2.Round(ScrollViewItemSizeUtil.GetRealChallengeDataItemSize(Challenge_ListItemType.normal_2)));
        Assert.Equal(new Vector2(1242, 650), Vector2.Round(ScrollViewItemSizeUtil.GetRealChallengeEndItemSize()));
        // The value 4 has no size of its own and yields zero, not an exception.
        Assert.Equal(Vector2.Zero, ScrollViewItemSizeUtil.GetRealChallengeDataItemSize((Challenge_ListItemType)4));
    }

    [IsolatedFact]
    public void TheTiledBackgroundScrollsItsTextureAndSinksItsFoot()
    {
        var image = new TextureImage { Texture = new PixelTexture(100, 200, PixelFormat.Rgba8) };
        var background = new ChallengeListBgComp();
        WidgetKit.Group(300, 500, WidgetKit.Group(0, 0).As(out background.movePanel)).With(image).With(background);
        background.Init();

        background.OnScrollIng(450);
        // The 100x200 texture repeats 300 / 100 = 3 times across and 500 / 200 = 2.5 times down.
        // Scrolling by 450 is 2.25 textures, of which only the fraction 0.25 is kept as offset,
        // while the foot moves the full 450 down.
        Assert.Equal((new Rect(0, 0.25f, 3, 2.5f), -450f), (image.UvRect, background.movePanel.AnchoredPosition.Y));
        background.OnScrollIng(-50);
        // A pull past the start gives a negative offset, and the foot stops at 0 instead of
        // rising.
        Assert.Equal(0, background.movePanel.AnchoredPosition.Y);
    }

    /// <summary>
    /// Counts the finish_level lines in the device log, so it gives a running total for the test's
    /// game and not the requests since the last call.
    /// </summary>
    private static int AdvertRequests() =>
        File.ReadLines($"{Folders.Data}/device.log").Count(line => line.Contains("finish_level"));

    /// <summary>What the player reads on each of those levels.</summary>
    private string[] Faces(params int[] levels) =>
    [
        .. levels.Select(level =>
            string.Join(' ', Driver.ScrollToChallenge(level).Node.GetAllInChildren<Text>().Select(text => text.Value))),
    ];
}
