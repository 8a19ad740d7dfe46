/*
 * Turns a player's level actions into funnel events, with two static flags that carry state from
 * one call to the next. SendLevelFunnelEvent updates the flags, then sends a challenge event
 * itself or leaves a normal level to SendForNormalLevel, which adds the level's config and the
 * results of the run. A show has to be sent for each new level, because that action alone clears
 * the flags.
 */
using Hueknot.Framework.Events;
using Hueknot.Game;
using Hueknot.Game.Levels;
using Hueknot.Game.StartUp;
using Hueknot.Rope;
using static Hueknot.Services.Analytics.StatisticsHelper;

namespace Hueknot.Screens.Level.Control;

/// <summary>Builds the analytics events that follow a player through a level.</summary>
public static class MainLevelStatisticsHelper
{
    // Both hold from one level's "show" to the next.
    private static bool hasSendStartEvent;
    private static bool hasUseProp;

    public static void SendAppLaunchEvent() =>
        GameManager.SendAppLaunchEvent(Action_AppFirstLaunch.first_open_success, Action_AppLaunch.launch_success);

    public static void SendLevelFunnelEvent(Play_Level_Action action, int levelId)
    {
        // A repeated start is dropped until the next show: show, start, start sends two events.
        if (action == Play_Level_Action.start && hasSendStartEvent)
            return;
        if (action == Play_Level_Action.show)
            hasSendStartEvent = hasUseProp = false;
        hasSendStartEvent |= action == Play_Level_Action.start;
        hasUseProp |= action is Play_Level_Action.add_moves or Play_Level_Action.remove_bomb or Play_Level_Action.use_hammer;

        if (RopeSceneManager.Instance.currentLevelType == RopeLevelType.Challenge)
        {
            // Play time is known for a success; other actions send -1 in its place.
            float time = action == Play_Level_Action.success ? GameController_Challenge.Instance.GetRuntimeData().PlayTime : -1;
            Send_Act_level_funnel(Play_Level_Type.challenge, action, levelId, null, -1, time);
        }
        else
        {
            SendForNormalLevel(action, levelId);
        }
    }

    private static void SendForNormalLevel(Play_Level_Action action, int levelId)
    {
        var config = DataHelper.GetLevelConfig(levelId);
        var won = action == Play_Level_Action.success ? GameController.Instance.GetRuntimeData() : null;
        // Null unless the level was won without a prop. After show, start, use_hammer, success it
        // is null, so no best solution is sent and the remaining steps go out as -1, while the
        // play time is still the real one.
        var wonUnaided = hasUseProp ? null : won;
        // The win must beat minMoves, not equal it. Without a config the comparison is with null,
        // which is false.
        if (wonUnaided is not null && wonUnaided.CurrentStep < config?.minMoves)
        {
            string moves = GameController.Instance.GetCurrentRecordDataString();
            Send_Act_Best_Solution(Best_Solution_Action.success, levelId, wonUnaided.StepLimit, wonUnaided.CurrentStep, moves);
        }

        var type = DataHelper.IsHammerLevel(config) ? Play_Level_Type.hammer : Play_Level_Type.general;
        Send_Act_level_funnel(type, action, levelId, config?.picName, wonUnaided?.RemainStep ?? -1, won?.PlayTime ?? -1);
    }
}
