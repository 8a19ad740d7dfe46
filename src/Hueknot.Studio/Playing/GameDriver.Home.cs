using Hueknot.Screens.Home;
using Hueknot.Screens.Level;
using Hueknot.Screens.Popups.Rating;

namespace Hueknot.Studio.Playing;

// What a player does on the home screen.
internal sealed partial class GameDriver
{
    /// <summary>Waits until the home screen has poured what it owes, and its pop-ups have had their turn.</summary>
    public Panel_MainView_Gallery AwaitHome()
    {
        var home = Await<Panel_MainView_Gallery>();
        host.StepUntil(() => !home.IsLoading && !home.IsPreparing).Step(2);
        return home;
    }

    /// <summary>Leaves the level on the screen unfinished, and waits until the home screen shows its picture.</summary>
    public Panel_MainView_Gallery LeaveLevel()
    {
        Await<Panel_GameView>().HideView(isWin: false);
        var home = AwaitHome();
        host.StepUntil(() => home.GetPicItem(home.m_paintPic) is not { IsLoadingFinish: false });
        return home;
    }

    /// <summary>Waits for the home screen, and closes the rating pop-up if that comes.</summary>
    public Panel_MainView_Gallery AwaitIdleHome()
    {
        var home = AwaitHome();
        if (Shown<Panel_Comment>() is not null)
        {
            var rating = Await<Panel_Comment>();
            host.Tap(rating.closeBtn).StepUntil(() => !rating.IsShown);
        }
        return home;
    }

    /// <summary>Goes from the home screen into the next level.</summary>
    public GameDriver PlayNext() => TapPlay().AwaitPlay();

    /// <summary>Taps the way into the next level, once the home screen takes a tap.</summary>
    public GameDriver TapPlay()
    {
        host.Tap(AwaitIdleHome().btn_play.normalBtn);
        return this;
    }
}
