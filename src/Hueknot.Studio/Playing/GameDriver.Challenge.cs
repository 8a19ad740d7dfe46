using Hueknot.Engine.Hosting;
using Hueknot.Screens.Challenge.LevelList;
using Hueknot.Screens.Challenge.Results;
using Hueknot.Screens.Level;

namespace Hueknot.Studio.Playing;

// What a player does to get into a challenge and out of it.
internal sealed partial class GameDriver
{
    /// <summary>Goes to the challenge list from a normal level or the home screen, unless it is open.</summary>
    public Panel_ChallengeLevelList OpenChallengeList()
    {
        if (Shown<Panel_GameView>() is not null && IsPlaying)
            LeaveLevel();
        if (Shown<Panel_ChallengeLevelList>() is null)
            host.Tap(AwaitIdleHome().btn_challenge);
        return Await<Panel_ChallengeLevelList>();
    }

    /// <summary>Turns the wheel over the challenge list until that level can be tapped.</summary>
    public ChallengeInfoComp ScrollToChallenge(int level)
    {
        var list = OpenChallengeList().mScrollView.Node;
        host.MovePointer(HeadlessHost.ScreenPointOf(list));
        for (int turns = 0; turns < 200; turns++)
        {
            var faces = list.GetAllInChildren<ChallengeInfoComp>();
            if (faces.FirstOrDefault(face => LevelOf(face) == level) is { } found && HeadlessHost.CanTap(found.Node))
                return found;
            host.Scroll(faces.Average(LevelOf) < level ? 1 : -1).StepSeconds(0.1f);
        }
        throw new InvalidOperationException($"Challenge {level} is not in the list.");

        static int LevelOf(ChallengeInfoComp face) => face.challengeLevelData!.challengeConfig.levelId;
    }

    /// <summary>Taps a level in the challenge list, once the list takes another tap.</summary>
    public GameDriver TapChallenge(int level)
    {
        var face = ScrollToChallenge(level);
        host.StepSeconds(0.5f).Tap(face);
        return this;
    }

    /// <summary>Taps an unlocked challenge, and waits out its count-down.</summary>
    public GameDriver EnterChallenge(int level) => TapChallenge(level).AwaitPlay();

    /// <summary>Closes the pop-up of a won challenge, which leads back to the list.</summary>
    public GameDriver AcceptChallengeWin()
    {
        var win = Await<Panel_ChallengeWinView>();
        host.Tap(win.rateBtn).StepUntil(() => !win.IsShown);
        Await<Panel_ChallengeLevelList>();
        return this;
    }

    public GameDriver WinChallenge(int level) => EnterChallenge(level).Solve().AcceptChallengeWin();

    /// <summary>Goes from the challenge list to the home screen.</summary>
    public GameDriver LeaveChallengeList()
    {
        var list = Await<Panel_ChallengeLevelList>();
        host.Tap(list.backBtn).StepUntil(() => !list.IsShown);
        AwaitHome();
        return this;
    }
}
