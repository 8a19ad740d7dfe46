/*
 * Checks when the game's clock stops and starts again as the app goes to the background and
 * returns. Pauses are triggered through the engine's lifecycle or, on iOS, through messages to the
 * SDK manager, and the result is read from the time scale and the notices raised.
 */
using Hueknot.Data.Prefs;
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Platform;
using Hueknot.Game;
using Hueknot.Services.Sdk;

namespace Hueknot.Tests.Game;

public class GameSystemTests : HostedTest
{
    [IsolatedFact]
    public void GameTimeStandsStillInTheBackground()
    {
        var notices = new List<string>();
        GameSystem.onApplicationPauseCallback += paused => notices.Add($"{paused}");
        GameSystem.Instance.onPauseGame += () => notices.Add("pause");
        GameSystem.Instance.onResumeGame += () => notices.Add("resume");

        Lifecycle.SetPaused(true);
        // The game is paused already, so this second request must not raise another "pause"
        // notice.
        GameSystem.Instance.PauseGame();
        Assert.Equal((0, false), (Clock.TimeScale, GlobalData.isInApp));
        Lifecycle.SetPaused(false);

        Assert.Equal((1, true), (Clock.TimeScale, GlobalData.isInApp));
        Assert.Equal(["True", "pause", "False", "resume"], notices);
    }

    [IsolatedFact]
    public void AListenerThatThrowsDoesNotLeaveTheGameFrozen()
    {
        GameSystem.Instance.Init();
        Lifecycle.SetPaused(true);
        static void Fail(bool paused) => throw new InvalidOperationException("bad listener");
        GameSystem.onApplicationPauseCallback += Fail;

        Lifecycle.SetPaused(false);

        // The event is static, so the failing listener is taken off again.
        GameSystem.onApplicationPauseCallback -= Fail;
        AssertError("bad listener");
        Assert.Equal(1, Clock.TimeScale);
    }

    [IsolatedFact]
    public void OnIOSTheViewsNoticesPauseTheGameInPlaceOfTheEngines()
    {
        SystemFacts.Platform = PlatformKind.IOS;
        GameSystem.Instance.Init();

        // On iOS the engine's own notice leaves the clock running; it takes the view's message to
        // stop it.
        Lifecycle.SetPaused(true);
        Assert.Equal(1, Clock.TimeScale);
        SDKManager.Instance!.ReceiveMessage("OnVantorViewDidDisappear");
        Assert.Equal(0, Clock.TimeScale);
        SDKManager.Instance.ReceiveMessage("OnVantorViewDidAppear");
        Assert.Equal(1, Clock.TimeScale);
    }
}
