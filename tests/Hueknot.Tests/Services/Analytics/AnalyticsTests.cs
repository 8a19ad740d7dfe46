/*
 * Checks the analytics senders by the text that reaches a recording Android bridge. The
 * constructor sets up the tools and then attaches the recorder, so a test starts with an empty
 * call list. One test compares whole calls, another moves the host clock around a registration
 * time to see which milestones go out, and the last feeds the condition parser directly.
 */
using Hueknot.Data.Prefs;
using Hueknot.Framework.Core;
using Hueknot.Framework.Events;
using Hueknot.Services.Analytics;
using static Hueknot.Services.Analytics.StatisticsHelper;

namespace Hueknot.Tests.Services.Analytics;

public class AnalyticsTests : HostedTest
{
    private readonly RecordingDevice m_Device = new();

    public AnalyticsTests()
    {
        YTools.Init();
        m_Device.AttachToAndroid();
    }

    [IsolatedFact]
    public void Events_carry_their_parameters_in_order_and_then_the_day_counters()
    {
        (GlobalData.UserGroupId, GlobalData.retentionDayCount, GlobalData.activeDayCount) = (42, 5, 3);
        // The counters set in GlobalData must follow the event's own parameters. Backticks stand
        // for double quotes, because the recorder swaps them when it writes a call down.
        void Expect(string name, string parameters, Action send) => m_Device.Expect(
            $"SendAnalyticsEvent('{name}', '{{{parameters},`e_group_number`:42,`e_retention_days`:5,`e_play_days`:3}}')", send);

        Expect("act_level_funnel",
            "`e_action`:`start`,`e_number`:7,`e_type`:`hammer`,`e_scenes`:`fox`,`e_amount`:0,`e_quantity`:1.5",
            () => Send_Act_level_funnel(Play_Level_Type.hammer, Play_Level_Action.start, 7, "fox", 0, 1.5f));
        // A null scene and the two -1 values drop their parameters, whereas the 0 in the call
        // above is a real amount and is sent.
        Expect("act_level_funnel", "`e_action`:`show`,`e_number`:7,`e_type`:`general`",
            () => Send_Act_level_funnel(Play_Level_Type.general, Play_Level_Action.show, 7, null, -1, -1));
        Expect("act_coins", "`e_amount`:`500`,`e_action`:`use_coins`,`e_scenes`:`refill_life`",
            () => Send_Act_Coins(-500, Scenes_Coins.refill_life));
        Expect("act_app_launch", "`e_action`:`app_launch`,`e_source`:`other`,`e_status`:`0`",
            () => Send_AppLaunch(Action_AppLaunch.app_launch, Source_AppLaunch.other));
        Expect("v_challenge_entrance", "`e_action`:`click`,`e_number`:`9`",
            () => Send_ChallengeGuide(Action_ChallengeGuide.click, 9));
        Expect("v_no_moves", "`e_action`:`close`,`e_source`:`bomb_fail`", () => Send_No_Moves(true, Action_NoMoves.close));
        m_Device.Expect("SendProperty('u_group_number', '42', 0)", () => SendProperty_GroupId(42));
    }

    [IsolatedFact]
    public void A_milestone_is_sent_once_and_only_within_its_hours()
    {
        DateTime registered = Host.Now;
        GlobalData.SetRegisterDateTime(registered);
        // Marks the 24-hour milestone for two videos as already sent, so the later check with a
        // count of 2 must send just the plain event.
        GamePrefs.SetString("u_watch_video", "24,2|");
        DeliveryStatisticser_New milestones = DeliveryStatisticser_New.Instance;
        string[] Sent(double hours, Action<int> check, int count)
        {
            Host.Now = registered.AddHours(hours);
            m_Device.Events.Clear();
            check(count);
            return [.. m_Device.Events.Select(sent => sent.Name)];
        }

        Assert.Equal(["u_level_count"], Sent(1, milestones.CheckFinishNormalLevel, 20));
        // Before this signal even a count of 20 within the first day sends no milestone; the same
        // count earns it afterwards, at hour 10.
        GameResponse.Common.onDataInitFinish?.Invoke(new());
        Assert.Equal(["u_level_count"], Sent(-1, milestones.CheckFinishNormalLevel, 20));
        Assert.Equal(["u_level_count", "u_level_count_24_20"], Sent(10, milestones.CheckFinishNormalLevel, 20));
        Assert.Equal(["u_level_count"], Sent(10, milestones.CheckFinishNormalLevel, 21));
        Assert.Equal(["u_watch_inter", "u_watch_inter_24_3"], Sent(23, milestones.CheckInnerCount, 3));
        Assert.Equal(["u_watch_video"], Sent(23, milestones.CheckWatchVideo, 2));
        // At hour 30 the 24-hour window has closed, and a count of 40 meets the thresholds 30 and
        // 40 together, so one check sends two milestones.
        Assert.Equal(["u_level_count", "u_level_count_48_30", "u_level_count_48_40"],
            Sent(30, milestones.CheckFinishNormalLevel, 40));

        Assert.Equal("24,20|48,30|48,40|", GamePrefs.GetString("u_level_count"));
        Assert.Contains("SendLaunchEvent('u_level_count_24_20')", m_Device.TakeCalls());
    }

    [IsolatedFact]
    public void Malformed_milestone_conditions_are_skipped_or_never_met()
    {
        // The empty entry and the three-field entry are dropped. `day,3` stays in the list but
        // isn't met, even with a count of 3.
        var conditions = DeliveryStatisticser_New._ParseData("24,3||1,2,3|day,3")!;
        Assert.Equal([("24,3", true), ("day,3", false)], conditions.Select(each => (each.recordStr, each.IsMet(24, 3))));

        Assert.Null(DeliveryStatisticser_New._ParseData("24"));
        AssertError("Delivery config error: 24");
    }
}
