/*
 * Gives pop-up tests a running level: the constructor starts the game on a recording device and
 * returns once the level accepts input. The helpers then read what the device and the host
 * recorded, or change what the device answers. TakeEvents and TakeSounds remove what they report,
 * so a test reads its history in slices.
 */
using Hueknot.Data.Files;
using Hueknot.Desktop;
using Hueknot.Engine.Platform;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.StartUp;
using Hueknot.Screens.Level;
using Hueknot.Studio.Playing;
using Hueknot.Tests.Services;

namespace Hueknot.Tests.Screens.Popups;

/// <summary>The game in level 1, on a device that records its calls and has a video ready. Nothing is published.</summary>
public abstract class PopupTest : GameTest
{
    protected const string kVideoName = "guide";

    protected PopupTest()
    {
        // Servers and device answers are in place before the first scene loads, so the start
        // already runs against them.
        ContentServers.Install(Folders.Data + "/cdn");
        Device.AttachToAndroid(initialise: false);
        Device.Answers["IsRewardVideoSuc"] = true;
        Device.Answers["GetAdaptiveBannerHeight"] = 8;
        FirstScene.Load();
        // A level on screen can still be locked, hence the wait for the window, its unlocking and
        // the driver together.
        Host.StepUntil(() => GameDriver.Shown<Panel_GameView>() is { IsLock: false } && Driver!.IsPlaying);
        // What the start recorded is dropped, so that the counts in a test begin at zero.
        Device.Events.Clear();
        Host.Sounds.Clear();
    }

    protected RecordingDevice Device { get; } = new();

    protected static string PublishedVideo => $"{Folders.Data}/cdn/vorrelin-3d/videos/{kVideoName}.mp4";

    protected static string CachedVideo => PathDefine.GetRopeLevelSampleVideoPath(kVideoName);

    protected static void GiveLevelAVideo(int level = 1, string name = kVideoName) =>
        DataHelper.GetLevelConfig(level)!.videoName = name;

    /// <summary>
    /// Creates missing folders first, since WriteAllText fails without them, and overwrites an
    /// existing file.
    /// </summary>
    protected static void Put(string path, string text = "not a film")
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>The named parameters of every such analytics event since the last look, as "show 10, close 10".</summary>
    protected string TakeEvents(string name, params string[] parameters)
    {
        // e_action is put in front of the parameters asked for, so asking for e_number gives
        // entries such as "show 7".
        string events = string.Join(", ", Device.Events.Where(sent => sent.Name == name).Select(sent =>
            string.Join(' ', parameters.Prepend("e_action").Select(key => sent.Parameters[key]))));
        Device.Events.RemoveAll(sent => sent.Name == name);
        return events;
    }

    protected int TakeSounds(string name) => Host.Sounds.RemoveAll(sound => sound.Name == name);

    protected void AwaitHidden(BaseWindow window) => Host.StepUntil(() => !window.IsShown, seconds: 1);

    /// <summary>Waits out the adverts' poll.</summary>
    protected void SetVideoReady(bool isReady)
    {
        Device.Answers["IsRewardVideoSuc"] = isReady;
        Host.StepSeconds(4);
    }
}
