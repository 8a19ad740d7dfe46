using System.Globalization;
using Hueknot.Framework.Core;
using Hueknot.Framework.Events;
using Hueknot.Framework.Serialization;
using Hueknot.Game;
using Hueknot.Services.Sdk;

namespace Hueknot.Services;

/// <summary>
/// Hands the native side a schedule of local notifications, once in a run, when both the language and the plan have loaded.
/// </summary>
public static class NotificationCenter
{
    public const string kNotifConfigKey = "notification";

    // The schedule has been handed over, or there was none to hand over.
    private static bool s_DidNot;
    private static bool s_LanguageFlag;
    private static string? s_Config;

    public static void Init()
    {
        GameResponse.NetLoad.onFinishLoadLanguageConfig += OnLanguageLoaded;
        GameResponse.NetLoad.onFinishLoadGroupConfig += OnGroupConfigLoaded;
    }

    /// <param name="config">Days separated by "|"; each is a comma-separated run of hour, title key and content key.</param>
    public static List<NotifInfo>? _ParseNotifConfig(string? config)
    {
        if (string.IsNullOrEmpty(config))
            return null;
        try
        {
            return [.. config.Split('|').SelectMany(ParseDay)];
        }
        catch (Exception e)
        {
            Debuger.LogCaught($"parse notif error: {config}, msg = {e.Message}", e);
            return null;
        }
    }

    private static IEnumerable<NotifInfo> ParseDay(string group, int day)
    {
        string[] pieces = group.Split(',');
        if (pieces.Length % 3 != 0)
            yield break;
        foreach (string[] triple in pieces.Chunk(3))
        {
            if (!int.TryParse(triple[0], CultureInfo.InvariantCulture, out int hour))
                continue;
            yield return new NotifInfo
            {
                Day = day,
                Hour = hour,
                Title = DataHelper.GetLocalizationText(triple[1]),
                Content = DataHelper.GetLocalizationText(triple[2]),
            };
        }
    }

    private static void OnLanguageLoaded(FinishLoadLanguageConfigArgs args)
    {
        s_LanguageFlag = true;
        HandOverWhenReady();
    }

    private static void OnGroupConfigLoaded(FinishLoadGroupConfigArgs args)
    {
        if (string.IsNullOrEmpty(s_Config))
            s_Config = args.globalConfig.GetValueOrDefault(kNotifConfigKey);
        HandOverWhenReady();
    }

    private static void HandOverWhenReady()
    {
        if (!s_DidNot && s_LanguageFlag && !string.IsNullOrEmpty(s_Config))
            _CreateNotif(_ParseNotifConfig(s_Config));
    }

    private static void _CreateNotif(List<NotifInfo>? schedule)
    {
        s_DidNot = true;
        if (schedule is { Count: > 0 })
            SDKManager.Instance?.OpenPush(JsonHelper.ToJson(schedule));
    }

    /// <summary>One notification; the field names are its JSON keys.</summary>
    public sealed class NotifInfo
    {
        public int Day;
        public int Hour;
        public string Title = "";
        public string Content = "";
    }
}
