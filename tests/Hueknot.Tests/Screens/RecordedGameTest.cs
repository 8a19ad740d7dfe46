using Hueknot.Desktop;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Game.StartUp;
using Hueknot.Screens.Level;
using Hueknot.Services.Ads;
using Hueknot.Services.Sdk;
using Hueknot.Tests.Services;

namespace Hueknot.Tests.Screens;

/// <summary>The whole game on a device that writes its analytics down, and whose videos the test controls.</summary>
public abstract class RecordedGameTest : GameTest
{
    protected RecordingDevice Device { get; } =
        new() { Answers = { ["IsRewardVideoSuc"] = true, ["GetAdaptiveBannerHeight"] = 8 } };

    protected static int Count(PropType prop) => DataHelper.GetMyPropCount(prop);

    protected static void SetCount(PropType prop, int count) => DataHelper.AddMyPropCount(prop, count - Count(prop));

    protected static bool IsOnScreen<T>() where T : BaseWindow => UIManager.Instance.GetWindow<T>() is { IsShown: true };

    protected Panel_GameView Start(int level = 24)
    {
        Driver.Boot(() => level, start: () =>
        {
            ContentServers.Install();
            Device.AttachToAndroid(initialise: false);
            FirstScene.Load();
        });
        return Driver.Await<Panel_GameView>();
    }

    protected void SetVideoReady(bool isReady)
    {
        Device.Answers["IsRewardVideoSuc"] = isReady;
        Host.StepSeconds(AdManager.CheckInterval + 0.1f);
    }

    protected void EndVideo(bool watched)
    {
        SDKManager.Instance!.ReceiveMessage(watched ? "onVideoComplete" : "onVideoFailed");
        Host.Step(2);
    }

    /// <summary>The events of that name so far, each as the values of these keys.</summary>
    protected string[] Reported(string name, params string[] keys) =>
    [
        .. Device.Events.Where(sent => sent.Name == name)
            .Select(sent => string.Join(' ', keys.Select(key => sent.Parameters[key]?.ToString()))),
    ];

    protected int TimesHeard(string sound) => Host.Sounds.Count(played => played.Name == sound);

    /// <summary>Steps until the condition holds, and answers each new value that was seen on the way.</summary>
    protected List<T> Watch<T>(Func<T> value, Func<bool> until)
    {
        List<T> seen = [];
        Host.StepUntil(() =>
        {
            if (seen.Count == 0 || !Equals(seen[^1], value()))
                seen.Add(value());
            return until();
        });
        return seen;
    }
}
