/*
 * Turns each game event into a name and a parameter map and hands it to SDKManager. The Send
 * methods only pair keys with values; __Send drops the null ones, writes enum members as their
 * names, adds the group and day counters and passes the map on. While there is no SDKManager
 * instance, events are dropped without being queued.
 */
using System.Globalization;
using Hueknot.Data.Prefs;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Services.Sdk;
using static Hueknot.Services.Analytics.StatisticsBaseEvent;

namespace Hueknot.Services.Analytics;

/// <summary>
/// The game's analytics events, one operation for each. Every event also carries the player's group and day counters.
/// Some numbers go as text, because that is how the reports read them. Main thread only.
/// </summary>
public static partial class StatisticsHelper
{
    public static void Send_AppFirstLaunch(Action_AppFirstLaunch action) => __Send("act_first_open", (e_action, action));

    public static void Send_AppLaunch(Action_AppLaunch action, Source_AppLaunch source) =>
        __Send("act_app_launch", (e_action, action), (e_source, source), (e_status, AsText(GlobalData.appLaunchDailyCount)));

    public static void Send_ShowAd(Action_ShowAd action, Object_ShowAd obj, Scenes_ShowAd scene) =>
        __Send("ad_show_rate", (e_action, action), (e_object, obj), (e_scenes, scene));

    /// <summary>A negative <paramref name="remainMove"/> or <paramref name="levelTime"/> is left out.</summary>
    public static void Send_Act_level_funnel(
        Play_Level_Type type, Play_Level_Action action, int levelId, string? picName, int remainMove, float levelTime) =>
        __Send("act_level_funnel", (e_action, action), (e_number, levelId), (e_type, type), (e_scenes, picName),
            (e_amount, IfKnown(remainMove)), (e_quantity, IfKnown(levelTime)));

    /// <summary>
    /// The level and both move counts go as numbers, zero and negatives included; a null movePath
    /// leaves e_result out.
    /// </summary>
    public static void Send_Act_Best_Solution(
        Best_Solution_Action action, int levelId, int limitMove, int realMove, string? movePath) =>
        __Send("act_best_solution",
            (e_action, action), (e_number, levelId), (e_amount, limitMove), (e_quantity, realMove), (e_result, movePath));

    public static void Send_Act_Picture(Act_Picture_Action action, string? picName) =>
        __Send("act_picture", (e_action, action), (e_object, picName));

    public static void Send_Setting(Setting_Action action, string? result) =>
        __Send("v_settings", (e_action, action), (e_result, result));

    public static void Send_V_Gallery(V_Gallery_Action action) =>
        __Send("v_gallery", (e_action, action), (e_amount, AsText(DataHelper.GetMyPropCount(PropType.PaintBucket))));

    public static void Send_Failed_Page(Failed_Page_Action action, int levelId) =>
        __Send("v_failed_page", (e_action, action), (e_number, levelId));

    /// <summary>A negative <paramref name="loadTime"/> is left out.</summary>
    public static void Send_Load_Video(Load_Video_Action action, int levelId, float loadTime) =>
        __Send("act_load_video", (e_action, action), (e_number, levelId), (e_quantity, IfKnown(loadTime)));

    /// <summary>
    /// The flag only selects the e_source value; the event name is the same for both kinds of
    /// failure.
    /// </summary>
    public static void Send_No_Moves(bool isBombFail, Action_NoMoves action) =>
        __Send("v_no_moves", (e_action, action), (e_source, isBombFail ? Source_NoMoves.bomb_fail : Source_NoMoves.level_fail));

    public static void Send_Level_Fail(bool isBombFail, Action_LevelFail action) =>
        __Send("v_level_failed",
            (e_action, action), (e_source, isBombFail ? Source_LevelFail.bomb_fail : Source_LevelFail.level_fail));

    public static void Send_CoinView(Action_CoinView action, Source_CoinView source) =>
        __Send("v_get_coins", (e_action, action), (e_source, source));

    /// <summary>
    /// The level id goes as text here, while the other level events send it as a number.
    /// </summary>
    public static void Send_ChallengeGuide(Action_ChallengeGuide action, int levelId) =>
        __Send("v_challenge_entrance", (e_action, action), (e_number, AsText(levelId)));

    /// <param name="count">Negative for coins spent.</param>
    public static void Send_Act_Coins(int count, Scenes_Coins scene) =>
        __Send("act_coins", (e_amount, AsText(Math.Abs((long)count))),
            (e_action, count >= 0 ? Action_Coins.get_coins : Action_Coins.use_coins), (e_scenes, scene));

    /// <summary>
    /// Sends the name through two SDK calls, as a launch event and as an ordinary event that holds
    /// just the common counters. DeliveryStatisticser_New passes a counter's key on each check, and
    /// a name such as "u_watch_video_24_2" when a condition is first met.
    /// </summary>
    public static void Send_New_DeliveryStatisticser(string eventName)
    {
        if (string.IsNullOrEmpty(eventName))
            return;
        SDKManager.Instance?.SendLaunchEvent(eventName, null, eventName);
        __Send(eventName);
    }

    public static void SendProperty_GroupId(int groupId) =>
        SDKManager.Instance?.SendProperty("u_group_number", AsText(groupId), SDKPropertyType.SetUserProperty);

    private static void __Send(string eventName, params ReadOnlySpan<(StatisticsBaseEvent Key, object? Value)> parameters)
    {
        var map = new Dictionary<string, object>();
        foreach (var (key, value) in parameters)
        {
            // A null value means the key is absent from the event, which is how optional
            // parameters are left out.
            if (value is not null)
                map[key.ToString()] = value is Enum member ? member.ToString() : value;
        }
        // Written after the loop, so these counters would replace a parameter passed under the
        // same key.
        map[nameof(e_group_number)] = GlobalData.UserGroupId;
        map[nameof(e_retention_days)] = GlobalData.retentionDayCount;
        map[nameof(e_play_days)] = GlobalData.activeDayCount;
        SDKManager.Instance?.SendFlurryEvent(eventName, map);
    }

    /// <summary>
    /// Takes a long so that the coin amount fits even for int.MinValue, whose absolute value,
    /// 2147483648, is too large for an int. The invariant culture keeps the text the same on every
    /// device language.
    /// </summary>
    private static string AsText(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Zero counts as known: 0 moves left is sent as 0, while -1 becomes null and __Send skips it.
    /// A float that is NaN fails the comparison and is skipped too.
    /// </summary>
    private static object? IfKnown<T>(T number) where T : INumber<T> => number >= T.Zero ? number : null;
}
