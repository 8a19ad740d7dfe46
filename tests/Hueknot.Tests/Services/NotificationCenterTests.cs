/*
 * Checks that the notification schedule reaches the device once, after both the language and a
 * plan under the `notification` key have come. Saved data is loaded before the centre is
 * initialised. The two signals are then raised in turn and the device calls compared.
 */
using Hueknot.Data;
using Hueknot.Framework.Core;
using Hueknot.Framework.Events;
using Hueknot.Services;

namespace Hueknot.Tests.Services;

public class NotificationCenterTests : HostedTest
{
    [IsolatedFact]
    public void The_schedule_is_handed_over_once_when_both_the_language_and_a_plan_have_come()
    {
        var device = new RecordingDevice();
        device.AttachToAndroid();
        YTools.Init();
        DataManager.Instance.LoadData();
        Host.StepUntil(() => DataManager.Instance.isDone);
        NotificationCenter.Init();
        static void Language() => GameResponse.NetLoad.onFinishLoadLanguageConfig?.Invoke(new());
        static void Plan(string key, string plan) =>
            GameResponse.NetLoad.onFinishLoadGroupConfig?.Invoke(new() { globalConfig = { [key] = plan } });

        device.Expect("", () => Plan("other", "1,a,b"));
        device.Expect("", Language);
        // Bars separate days, commas separate hour, title and content. Day 1 has four fields and
        // is dropped, `noon` is no hour, and the 21 after it still belongs to day 2.
        device.Expect(
            "OpenPush('[{`Day`:0,`Hour`:9,`Title`:`a`,`Content`:`Add 3 moves to keep playing.`},"
            + "{`Day`:2,`Hour`:21,`Title`:`e`,`Content`:`f`}]')",
            () => Plan("notification", "9,a,Add 3 moves to keep playing|1,2,3,4|noon,c,d,21,e,f"));
        device.Expect("", Language);
        device.Expect("", () => Plan("notification", "1,a,b"));
    }
}
