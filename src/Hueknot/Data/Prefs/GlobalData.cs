/*
 * Gives names and types to single values that GamePrefs keeps as numbers and text, beside a few
 * static flags that are lost when the process ends. Each property reads and writes the settings
 * directly and holds no copy, so a change is visible at once to every reader. Setters do nothing
 * off the main thread, and they do not mark the settings as dirty: GamePrefs.Save has to be called
 * before RealSave will flush them. The key strings are the stored format, so renaming one abandons
 * the value players already have.
 */
using System.Globalization;
using Hueknot.Framework.Utilities;

namespace Hueknot.Data.Prefs;

/// <summary>Typed values in the stored settings, and four flags that last for the run.</summary>
public static class GlobalData
{
    private const string kRegisterDateKey = "user_register_date";
    /// <summary>
    /// Stands in for a date that was never stored, far enough back that any comparison with today
    /// sees a long gap.
    /// </summary>
    private static readonly DateTime s_LongAgo = new(1980, 1, 1);

    /// <summary>This run is the first on this device.</summary>
    public static bool isNewUser;

    /// <summary>The application is in the foreground.</summary>
    public static bool isInApp = true;

    public static bool isSerialLogin;
    public static bool IsRecordTestModel;

    /// <summary>0 to 99; -1 until a group has been drawn.</summary>
    public static int UserGroupId
    {
        get => GamePrefs.GetInt("__LocalGroupId", -1);
        set => GamePrefs.SetInt("__LocalGroupId", value);
    }

    /// <summary>Days on which the game was started.</summary>
    public static int activeDayCount
    {
        get => GamePrefs.GetInt("active_day_count");
        set => GamePrefs.SetInt("active_day_count", value);
    }

    /// <summary>Days since registration, counted from 1.</summary>
    public static int retentionDayCount
    {
        get => GamePrefs.GetInt("retention_day_count");
        set => GamePrefs.SetInt("retention_day_count", value);
    }

    /// <summary>Starts on the current day.</summary>
    public static int appLaunchDailyCount
    {
        get => GamePrefs.GetInt("_AppLaunchDailyCount");
        set => GamePrefs.SetInt("_AppLaunchDailyCount", value);
    }

    /// <summary>
    /// Kept under its own key, apart from activeDayCount; the two names differ by one word but do
    /// not share a value.
    /// </summary>
    public static int activeDateCount
    {
        get => GamePrefs.GetInt("active_date_count");
        set => GamePrefs.SetInt("active_date_count", value);
    }

    /// <summary>
    /// Stored independently of paintHighlightTextureName; setting one leaves the other unchanged.
    /// </summary>
    public static int paintHighlightTextureIndex
    {
        get => GamePrefs.GetInt("_PaintHighlightTextureIndex");
        set => GamePrefs.SetInt("_PaintHighlightTextureIndex", value);
    }

    public static int FaceBookGateLastOpenCount
    {
        // The default of -1 keeps "never stored" apart from a stored count of 0.
        get => GamePrefs.GetInt("__FaceBookGateLastOpenCount", -1);
        set => GamePrefs.SetInt("__FaceBookGateLastOpenCount", value);
    }

    public static bool isAlreadyAutoZoomOnFirstClickInPainting
    {
        get => GamePrefs.GetBool("_IsAlreadyAutoZoomOnFirstClickInPainting");
        set => GamePrefs.SetBool("_IsAlreadyAutoZoomOnFirstClickInPainting", value);
    }

    /// <summary>
    /// Survives restarts, unlike the static isNewUser, which starts as false in each run.
    /// </summary>
    public static bool isNewUser_4_0_0
    {
        get => GamePrefs.GetBool("IsNewUser_4_0_0");
        set => GamePrefs.SetBool("IsNewUser_4_0_0", value);
    }

    public static bool haveAllExchangeProp
    {
        get => GamePrefs.GetBool("HaveAllExchangeProp");
        set => GamePrefs.SetBool("HaveAllExchangeProp", value);
    }

    public static bool HideDebugFlag
    {
        // Defaults to true, while the other stored flags here read false until they are set.
        get => GamePrefs.GetBool("hide_debug_flag", true);
        set => GamePrefs.SetBool("hide_debug_flag", value);
    }

    public static bool hasAlreadyGetHintAward_NewUser
    {
        get => GamePrefs.GetBool("_hasAlreadyGetHintAward_NewUser");
        set => GamePrefs.SetBool("_hasAlreadyGetHintAward_NewUser", value);
    }

    public static bool IsFinishedQuestionnaire
    {
        get => GamePrefs.GetBool("_FinishedQuestionnaire");
        set => GamePrefs.SetBool("_FinishedQuestionnaire", value);
    }

    public static string FinishedQuestionnaireData
    {
        get => GamePrefs.GetString("_FinishedQuestionnaireData");
        set => GamePrefs.SetString("_FinishedQuestionnaireData", value);
    }

    public static string InstallGameVersion
    {
        get => GamePrefs.GetString("InstallGameVersion");
        set => GamePrefs.SetString("InstallGameVersion", value);
    }

    public static string lastLoginGameVersion
    {
        get => GamePrefs.GetString("last_Login_GameVersion");
        set => GamePrefs.SetString("last_Login_GameVersion", value);
    }

    public static string WaterMarkTest
    {
        get => GamePrefs.GetString("WaterMarkTest");
        set => GamePrefs.SetString("WaterMarkTest", value);
    }

    public static string paintHighlightTextureName
    {
        get => GamePrefs.GetString("_PaintHighlightTextureName");
        set => GamePrefs.SetString("_PaintHighlightTextureName", value);
    }

    public static string choosingGameMusicName
    {
        get => GamePrefs.GetString("_ChoosingGameMusicName");
        set => GamePrefs.SetString("_ChoosingGameMusicName", value);
    }

    public static DateTime lastLoginDateTime
    {
        // Unset or unreadable text counts as a login long ago, so a first start looks like a
        // return after a long absence.
        get => GetDate("last_login_time") ?? s_LongAgo;
        set => SetDate("last_login_time", value);
    }

    public static DateTime lastLoginDateTimeCache
    {
        // Falls back to the current time, not to s_LongAgo, so a missing value shows no gap since
        // the last login.
        get => GetDate("last_login_time_cache") ?? Clock.Now;
        set => SetDate("last_login_time_cache", value);
    }

    public static DateTime lastCollectRewardTime
    {
        // With nothing stored, the last reward lies far in the past, so it does not look as if one
        // was collected today.
        get => GetDate("last_openReward_time") ?? s_LongAgo;
        set => SetDate("last_openReward_time", value);
    }

    public static string? lastPaintingPicNameID_OnQuit
    {
        // Unset and empty both read as null, and the setter stores null as empty text. Assigning
        // null thus clears the value while the key stays in the settings.
        get => GamePrefs.GetString("_lastPaintingPicNameID_OnQuit") is { Length: > 0 } id ? id : null;
        set => GamePrefs.SetString("_lastPaintingPicNameID_OnQuit", value ?? "");
    }

    public static Color paintHighlightColor
    {
        // Text shorter than 8 characters, an unset value included, gives white and is not handed
        // to the parser.
        get => GamePrefs.GetString("_PaintHighlightColor") is { Length: >= 8 } hex ? ColorTools.ParseColor32(hex) : Color.White;
        set => GamePrefs.SetString("_PaintHighlightColor", ColorTools.EncodeColor32(value));
    }

    public static bool gameLogSwitch
    {
        get => false;
        set { }
    }

    /// <summary>
    /// Holds for the whole of the day's first run, not just its start. The launch count must have
    /// been raised before this is read: at 0 it is false, at 1 true, at 2 false again.
    /// </summary>
    public static bool isDailyFirstEnter => appLaunchDailyCount == 1;

    /// <summary>
    /// Stored as ticks, which keep the time of day, where SetDate keeps only the day. The invariant
    /// culture makes the text readable after a change of device language.
    /// </summary>
    public static void SetRegisterDateTime(DateTime dateTime) =>
        GamePrefs.SetString(kRegisterDateKey, dateTime.Ticks.ToString(CultureInfo.InvariantCulture));

    /// <summary>Without a stored date, <paramref name="dateTime"/> is the current time.</summary>
    public static bool TryGetRegisterDateTime(out DateTime dateTime)
    {
        // The range check is needed because the DateTime constructor throws on ticks below 0 or
        // above the maximum; such a value is treated as not stored.
        bool isStored = long.TryParse(GamePrefs.GetString(kRegisterDateKey), CultureInfo.InvariantCulture, out long ticks)
            && ticks >= 0 && ticks <= DateTime.MaxValue.Ticks;
        dateTime = isStored ? new DateTime(ticks) : Clock.Now;
        return isStored;
    }

    /// <summary>
    /// Empty and malformed text both give null, which leaves the choice of a fallback to each
    /// property.
    /// </summary>
    private static DateTime? GetDate(string key) =>
        DateTime.TryParse(GamePrefs.GetString(key), CultureInfo.InvariantCulture, out DateTime date) ? date : null;

    /// <summary>
    /// Drops the time of day: a value set at 15:30 reads back as midnight of the same day. Year
    /// first, the text parses the same way under the invariant culture that GetDate uses.
    /// </summary>
    private static void SetDate(string key, DateTime date) => GamePrefs.SetString(key, $"{date.Year}-{date.Month}-{date.Day}");
}
