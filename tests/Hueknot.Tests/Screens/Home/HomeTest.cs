using Hueknot.Game;
using Hueknot.Game.Levels;
using Hueknot.Paint.Session;
using Hueknot.Screens.Home;
using Hueknot.Screens.Home.Pager;
using Hueknot.Studio.Playing;

namespace Hueknot.Tests.Screens.Home;

/// <summary>The base of the tests that play up to the home screen.</summary>
public abstract class HomeTest : GameTest
{
    /// <summary>The share of the session's rooms that is painted.</summary>
    internal static float PaintedShare => (float)PaintController.Instance.GetCurrentRuntimeData()!.GetFinishedRooms().Count
        / PaintController.Instance.GetCurrentPaintTextureData()!.paintValidRoomCount;

    internal static string Picture(int index) => DataHelper.GetAllLevelPics()![index];

    internal static (int Buckets, bool IsFinished) Progress(int picture) =>
        DataHelper.GetMyPic(Picture(picture)) is { } record ? (record.paintCountProgress, record.isFinished) : default;

    internal static MainGalleryPicItem Centred(Panel_MainView_Gallery home) => (MainGalleryPicItem)home.scrollView.mainItem!;

    protected static int CurrentLevel => GameController.Instance.GetCurrentLevelID();

    /// <summary>Taps the edge of the picture to the left (-1) or right (1), and waits until it is in the middle.</summary>
    protected MainGalleryPicItem TapNeighbour(int side)
    {
        var home = GameDriver.Shown<Panel_MainView_Gallery>()!;
        Host.Tap(new Vector2(324 + side * 300, 700)).StepSeconds(0.5f).StepUntil(() => Centred(home).IsLoadingFinish);
        return Centred(home);
    }
}
