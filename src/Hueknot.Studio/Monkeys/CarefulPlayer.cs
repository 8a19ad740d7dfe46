using Hueknot.Desktop.Device;
using Hueknot.Engine.Hosting;
using Hueknot.Framework.Events;
using Hueknot.Screens.Widgets;
using Hueknot.Studio.Playing;

namespace Hueknot.Studio.Monkeys;

/// <summary>
/// Knows every solution and nothing of the screens: tries buttons until a level starts, and solves that.
/// </summary>
internal sealed class CarefulPlayer(GameDriver game, Random random, Trail trail)
{
    /// <summary>Several times what chance needs to find the way from any screen into a fresh level.</summary>
    private const int MostTries = 400;

    private const float LongestWaitSeconds = 30;

    private bool m_IsUntouched;
    private bool m_HasWon;

    private GameHost Host => game.Host;

    private static bool IsAtRest =>
        GameDriver.ShownWindows.All(window => !window.IsLock && window is not Panel_TopMaskWindow)
        && World.Find<VideoCover>() is null && GameDriver.Tappables().Count > 0;

    /// <summary>False when the game does not come to rest, or no way leads to a win.</summary>
    /// <param name="atRest">Called before each try.</param>
    public bool TryToWin(Action atRest)
    {
        m_HasWon = m_IsUntouched = false;
        UIBridge.onLevelStart += OnLevelStart;
        UIBridge.onLevelFinish += OnLevelFinish;
        Log.Guard(() =>
        {
            Host.Release();
            for (int tries = 0; tries < MostTries && !m_HasWon; tries++)
            {
                Host.StepSeconds(0.5f).StepUntil(() => IsAtRest, LongestWaitSeconds);
                atRest();
                if (m_IsUntouched)
                    Solve();
                else
                    TryButton();
            }
        });
        UIBridge.onLevelStart -= OnLevelStart;
        UIBridge.onLevelFinish -= OnLevelFinish;
        return m_HasWon;
    }

    private void OnLevelStart(StartLevelArgs start) => m_IsUntouched = true;

    private void OnLevelFinish(LevelFinishArgs finish) => m_HasWon |= finish.isWin;

    /// <summary>Nothing that went before may keep a level's own solution from winning it.</summary>
    private void Solve()
    {
        trail.Note("solve", game.CurrentSolution);
        game.AwaitPlay().Solve().Host.StepUntil(() => m_HasWon);
    }

    private void TryButton()
    {
        // Some overlays close by a tap beside them.
        if (random.Next(4) == 0 || random.Pick(GameDriver.Tappables()) is not { } button)
            Host.Tap(trail.Note("try", random.ScreenPoint()));
        else
            Host.Tap(trail.Note("try", button));
    }
}
