/*
 * Runs the game's start: OnInit counts the day, initializes the services and starts the LoadData
 * routine, which spreads loading over frames and ends in EnterGame. EnterGame sets up the two
 * level controllers and then raises the event that the data is ready. The order matters, because
 * the launch report reads what the day count wrote, and listeners must be subscribed before
 * loading raises its events. After that, the class stays subscribed to level wins to keep the
 * interstitial cooldown in step with progress, until OnDestroy.
 */
using System.Collections;
using Hueknot.Data;
using Hueknot.Data.Caches;
using Hueknot.Data.Prefs;
using Hueknot.Data.Saves;
using Hueknot.Framework.Core;
using Hueknot.Framework.Events;
using Hueknot.Framework.Serialization;
using Hueknot.Framework.Sound;
using Hueknot.Game.Levels;
using Hueknot.Game.Routing;
using Hueknot.Paint.Analysis;
using Hueknot.Paint.Files;
using Hueknot.Screens.Popups;
using Hueknot.Services;
using Hueknot.Services.Ads;
using Hueknot.Services.Analytics;
using Hueknot.Services.Sdk;
using static Hueknot.Services.Analytics.StatisticsHelper;

namespace Hueknot.Game.StartUp;

/// <summary>Starts every service in order, loads the data over the next frames, and announces that the game is ready.</summary>
public sealed class GameManager : VantorSingleton<GameManager>
{
    /// <summary>The records that are read or written in the middle of play: the saves, a picture's blocks, the events.</summary>
    internal static readonly Type[] PreparedRecords =
    [
        typeof(PlayerSaveData), typeof(StatisticsData), typeof(PictureSaveData), typeof(ImageMetaData), typeof(RoomAreaData),
        typeof(Dictionary<string, object>),
    ];

    /// <summary>Counts a start of the game at a local time into the player's days.</summary>
    public static void CheckActiveDay(DateTime checkTime)
    {
        // A count of zero means that no start has been counted yet, so every counter begins at 1
        // and the day ends up counted once.
        if (GlobalData.activeDayCount == 0)
        {
            GlobalData.isNewUser = true;
            GlobalData.SetRegisterDateTime(checkTime);
            GlobalData.lastLoginDateTime = GlobalData.lastLoginDateTimeCache = checkTime;
            GlobalData.retentionDayCount = GlobalData.activeDayCount = GlobalData.appLaunchDailyCount = 1;
            return;
        }

        // Without a stored registration date, one is estimated as if the player had come every
        // day: 5 active days on the 10th give the 6th, and so a retention day of 5.
        if (!GlobalData.TryGetRegisterDateTime(out DateTime registered))
        {
            registered = checkTime.AddDays(1 - GlobalData.activeDayCount);
            GlobalData.SetRegisterDateTime(registered);
        }
        // Compares calendar dates, not elapsed hours: registering at 23:50 and starting at 00:10
        // gives day 2. A clock set to before the registration still gives 1.
        GlobalData.retentionDayCount = Math.Max(0, (checkTime.Date - registered.Date).Days) + 1;

        // A start on the same date, or with the clock set back, adds only to the launch count.
        if (checkTime.Date > GlobalData.lastLoginDateTime.Date)
        {
            GlobalData.activeDayCount++;
            // Keeps the previous login before the next line overwrites it.
            GlobalData.lastLoginDateTimeCache = GlobalData.lastLoginDateTime;
            GlobalData.lastLoginDateTime = checkTime;
            // Zero, because the increment below also runs for the first launch of a day and makes
            // it 1.
            GlobalData.appLaunchDailyCount = 0;
        }
        GlobalData.appLaunchDailyCount++;
    }

    /// <summary>Reports a launch with what brought the player here, and the first one as such.</summary>
    public static void SendAppLaunchEvent(Action_AppFirstLaunch firstLaunchAction, Action_AppLaunch action)
    {
        // CheckActiveDay sets this flag, so it has to run before this report.
        if (GlobalData.isNewUser)
            Send_AppFirstLaunch(firstLaunchAction);
        // A missing SDK manager, or type 1 without deep link info, falls through to other.
        Send_AppLaunch(action, SDKManager.Instance?.GetEnterType() switch
        {
            0 => Source_AppLaunch.local_notify,
            1 when !string.IsNullOrEmpty(SDKManager.Instance.GetDeepLinkInfo()) => Source_AppLaunch.deeplink,
            2 => Source_AppLaunch.firebase_notify,
            3 => Source_AppLaunch.local_notify_reboot,
            _ => Source_AppLaunch.other,
        });
    }

    protected override void OnInit()
    {
        ExceptionHunter.Instance.Init();
        NotificationCenter.Init();
        YTools.Init();
        MainLoop.Init();
        GameSystem.Instance.Init();
        CheckActiveDay(Clock.Now);
        CheckUserGroupId();
        DeliveryStatisticser_New.Instance.Init();
        // Has to subscribe before LoadData raises onDataInitStart, or the start-up screen would
        // not open.
        MainListener.Instance.Init();
        CheckToShowPopWindowCtrl.Instance.Init();
        DataCacheManager.Instance.Init();
        AssetbundleCacheManager.Instance.Init();
        DataManager.Instance.Init();
        DataSaver.Instance.Init();
        SDKManager.Instance?.SetAutoLoadAdEnable(AdDefine.kSDKAutoLoadAdEnable);
        SDKManager.Instance?.InitSDKManager();
        SendAppLaunchEvent(Action_AppFirstLaunch.first_open, Action_AppLaunch.app_launch);
        AdManager.Instance.Init();
        AdShowChecker.Instance.Init();
        GameHelper.ClearTempCacheFile();
        UILogicController.Instance.Init();
        GameResponse.Rope.onRopeLevelWinProcess += OnRopeLevelWinProcess;
        StartRoutine(LoadData(EnterGame));
        JsonHelper.PrepareInBackground(PreparedRecords);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GameResponse.Rope.onRopeLevelWinProcess -= OnRopeLevelWinProcess;
        TextureRoomFinder.InstanceNotAutoCreate?.OnGameQuit();
    }

    private static void CheckUserGroupId()
    {
        // -1 marks a player without a group; a number from 0 to 99 is then drawn and saved at
        // once, so that later starts keep it.
        if (GlobalData.UserGroupId != -1)
            return;
        GlobalData.UserGroupId = Random.Shared.Next(100);
        GamePrefs.Save();
    }

    /// <summary>
    /// Each yield hands a frame back between steps, so that the screen can update while loading
    /// goes on.
    /// </summary>
    private static IEnumerator LoadData(Action onFinish)
    {
        GameResponse.Common.onDataInitStart?.Invoke(new());
        yield return null;

        SoundManager.Instance.Init();
        yield return null;

        DataManager.Instance.LoadData(
            progress => GameResponse.Load.onInitDataLoadProgress?.Invoke(new() { progress = progress }));
        // Waits at least one frame, even when the data is done at once.
        do
            yield return null;
        while (!DataManager.Instance.isDone);
        yield return null;

        SDKManager.Instance?.MarkGameInitFinish(null);
        onFinish();
    }

    /// <summary>
    /// Runs after loading because the cooldown depends on the passed levels. The controllers are
    /// initialized before listeners hear that the data is ready.
    /// </summary>
    private static void EnterGame()
    {
        _RefreshInterstitialAD_CD();
        GameController.Instance.Init();
        GameController_Challenge.Instance.Init();
        FinishDataLoad();
        SDKManager.Instance?.StartAdLogic();
    }

    private static void FinishDataLoad()
    {
        GameResponse.Common.onDataInitFinish?.Invoke(new());
        SendProperty_GroupId(GlobalData.UserGroupId);
        Debuger.Log("finish data load");
    }

    private static void _RefreshInterstitialAD_CD()
    {
        // Up to 29 passed levels give 120, 30 to 59 give 100, and 60 or more give 80. Without a
        // list, the cooldown stays as it was.
        if (DataHelper.GetAllPassedLevels() is { Count: var passed })
            AdManager.cooldownControl.cooldownTime_InterstitialAD = passed < 30 ? 120 : passed < 60 ? 100 : 80;
    }

    private static void OnRopeLevelWinProcess(RopeLevelWinProcessArgs args)
    {
        // Later phases recompute the cooldown, so reaching 30 passed levels takes effect without a
        // restart.
        if (args.phase != RopeLevelWinProcessArgs.Phase.LoadingData)
            _RefreshInterstitialAD_CD();
    }
}
