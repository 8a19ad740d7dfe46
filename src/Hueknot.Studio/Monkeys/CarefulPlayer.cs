using Hueknot.Desktop.Device;
using Hueknot.Engine.Hosting;
using Hueknot.Engine.UI;
using Hueknot.Framework.Events;
using Hueknot.Screens.Widgets;
using Hueknot.Studio.Playing;

namespace Hueknot.Studio.Monkeys;

/// <summary>
/// Knows every solution and nothing of the screens: lets the game come to rest, then solves the level or tries a button.
/// </summary>
internal sealed class CarefulPlayer(GameDriver game, Random random, Trail trail)
{
    /// <summary>Several times what chance needs to find the way from any screen into a fresh level.</summary>
    private const int MostTries = 400;

    private const float LongestWaitSeconds = 30;

    private GameHost Host => game.Host;

    private static bool IsAtRest =>
        GameDriver.ShownWindows.All(window => !window.IsLock && window is not Panel_TopMaskWindow)
        && World.Find<VideoCover>() is null && GameDriver.Tappables().Count > 0;

    private bool IsBoardUncovered => Canvas.Pick(game.SlotOnScreen(0)) is null;

    /// <summary>False when the game does not come to rest, or no way leads to a win.</summary>
    /// <param name="atRest">Called before each try.</param>
    public bool TryToWin(Action atRest)
    {
        bool hasWon = false;
        UIBridge.onLevelFinish += OnLevelFinish;
        try
        {
            Host.Release();
            for (int tries = 0; tries < MostTries && !hasWon; tries++)
            {
                Host.StepSeconds(0.5f).StepUntil(() => IsAtRest, LongestWaitSeconds);
                atRest();
                if (game.IsPlaying && game.StepsTaken == 0 && IsBoardUncovered && tries % 4 != 3)
                    game.Solve().Host.StepSeconds(hasWon ? 0 : 2);
                else
                    TryButton();
            }
            return hasWon;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
        finally
        {
            UIBridge.onLevelFinish -= OnLevelFinish;
        }

        void OnLevelFinish(LevelFinishArgs finish) => hasWon |= finish.isWin;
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
