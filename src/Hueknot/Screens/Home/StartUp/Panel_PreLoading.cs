/*
 * Shows animated dots while the game's data loads, then hands over to the first real screen. The
 * window listens to GameResponse from OnInitEnd until it is destroyed. When the data is ready it
 * preloads the home screen, destroys itself, and starts the current level or, if that has no
 * config, opens the home screen.
 */
using Hueknot.Engine.Animation;
using Hueknot.Framework.Events;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Screens.Level.Control;

namespace Hueknot.Screens.Home.StartUp;

/// <summary>The start-up screen. Once the data has loaded it enters the player's level, or else the home screen.</summary>
[UIResPath("UI/Prefabs/Panel_PreLoading/Panel_PreLoading")]
public sealed partial class Panel_PreLoading : BaseWindow
{
    protected override void OnInitProperty(UIWindowProperty property) => property.windowType = UIWindowType.Top2;

    protected override void OnInitEnd()
    {
        GameResponse.Common.onDataInitFinish += OnDataInitFinish;
        GameResponse.Load.onInitDataLoadProgress += OnInitDataLoadProgress;
        // One round lasts 1.5 s: a dot is added at 0, 0.5 and 1 s, and the wait holds all three
        // for the last half second.
        Tween.Sequence()
            .At(0, () => ShowPoints(1))
            .At(0.5f, () => ShowPoints(2))
            .At(1, () => ShowPoints(3))
            .Wait(0.5f)
            .Forever()
            .OwnedBy(this);
    }

    protected override void OnDestroyWindow()
    {
        // The events would otherwise go on calling a destroyed window.
        GameResponse.Common.onDataInitFinish -= OnDataInitFinish;
        GameResponse.Load.onInitDataLoadProgress -= OnInitDataLoadProgress;
    }

    /// <summary>The dots keep their own time, and show no progress.</summary>
    private static void OnInitDataLoadProgress(InitDataLoadProgressArgs args)
    {
    }

    private void ShowPoints(int count)
    {
        point1.SetActive(count >= 1);
        point2.SetActive(count >= 2);
        point3.SetActive(count >= 3);
    }

    private void OnDataInitFinish(DataInitFinishArgs args)
    {
        UIManager.Instance.PreLoadWindow<Panel_MainView_Gallery>();
        UIManager.Instance.DestroyWindow(this);
        if (DataHelper.GetLevelConfig(DataHelper.GetPlayerCurrentLevelID()) is { } level)
            NormalGameUICtr.Instance.StartNormalLevelWithGameView(level);
        else
            NormalGameUICtr.Instance.ShowMainView(null, null, null);
        MainLevelStatisticsHelper.SendAppLaunchEvent();
    }
}
