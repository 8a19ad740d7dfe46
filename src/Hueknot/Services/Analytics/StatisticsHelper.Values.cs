/*
 * Fixes the vocabulary of the analytics events: the parameter keys, and the values that the Send
 * methods of StatisticsHelper accept or choose. __Send turns both into text with ToString, so a
 * member's name is exactly what gets reported, and renaming one changes the data sent.
 */
namespace Hueknot.Services.Analytics;

/// <summary>The keys of event parameters, sent by name.</summary>
public enum StatisticsBaseEvent
{
    e_action, e_source, e_result, e_status, e_object, e_type, e_scenes, e_number, e_amount, e_quantity,
    /// <summary>
    /// __Send adds these three to every event itself; callers don't pass them.
    /// </summary>
    e_group_number, e_retention_days, e_play_days,
}

// The values of event parameters, sent by name.
public static partial class StatisticsHelper
{
    public enum Action_AppFirstLaunch { first_open, first_open_success }
    public enum Action_AppLaunch { app_launch, launch_success }
    public enum Source_AppLaunch { deeplink, firebase_notify, local_notify, local_notify_reboot, other }

    public enum Action_ShowAd { try_to_show, show, show_success }
    public enum Object_ShowAd { reward, inter }
    public enum Scenes_ShowAd { finish_level, level_failed, hammer, get_100_coin, get_x_coin }

    public enum Play_Level_Type { general, challenge, hammer }
    public enum Play_Level_Action
    {
        show, start, failed, success, restart, add_moves, remove_bomb, bomb_failed, use_hammer, level_guide,
    }

    public enum Best_Solution_Action { success }
    public enum Act_Picture_Action { click, save, next, previous }
    public enum Setting_Action { show, close, click_home, contact_us }
    public enum V_Gallery_Action { show, click, play, close, paint_it }
    public enum Failed_Page_Action { show, click_watch_solution, click_3moves, click_defuse_bomb, click_retry, click_close }
    public enum Load_Video_Action { load_video, load_success, load_failed }

    public enum Action_Coins { get_coins, use_coins }
    /// <summary>
    /// The numbers run 0, 1, 2, 4, 5, 6. Since the name is sent, the gap doesn't show in the event,
    /// but a value cast from 3 would go out as the text "3".
    /// </summary>
    public enum Scenes_Coins { claim_1, claim_x, watch_video, keep_playing = 4, refill_life, use_hammer }
    public enum Action_CoinView { show, click_free }
    public enum Source_CoinView { keep_playing, refill_life, home_page, use_hammer }

    public enum Action_NoMoves { show, click_keep_playing, click_try_again, close }
    /// <summary>
    /// Callers don't pass this; Send_No_Moves picks the member from its isBombFail flag.
    /// </summary>
    public enum Source_NoMoves { level_fail, bomb_fail }
    public enum Action_LevelFail { show, click_try_again, close }
    public enum Source_LevelFail { level_fail, bomb_fail }
    public enum Action_ChallengeGuide { show, click }
}
