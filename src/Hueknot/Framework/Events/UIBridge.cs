/*
 * Links the screens with the game flow, so that neither side has to reference the other. One side
 * fills an args object and raises a slot when a level starts or ends, an item is clicked, a screen
 * is left or a setting changes, and the other side's handlers react within that call. Level start
 * and finish each have an extra Before slot, which carries only the level's ID, so a subscriber
 * chooses its moment by the slot it joins.
 */
namespace Hueknot.Framework.Events;

/// <summary>The slots between the screens and the game flow. They work like those of <see cref="GameResponse"/>.</summary>
public static class UIBridge
{
    public static Action<BeforeStartLevelArgs>? onBeforeStartLevel;
    public static Action<StartLevelArgs>? onLevelStart;
    public static Action<BeforeLevelFinishArgs>? onBeforeLevelFinish;
    public static Action<LevelFinishArgs>? onLevelFinish;
    public static Action<GuideStatusChangeArgs>? onGuideStatusChange;
    public static Action<MainPictureLoadFinishedArgs>? OnMainPictureLoadFinished;
    public static Action<NormalLevelItemClickArgs>? onNormalLevelItemClick;
    public static Action<NormalGameViewExitArgs>? onNormalGameViewExit;
    public static Action<ChallengeItemClickArgs>? onChallengeItemClick;
    public static Action<ChallengeGameViewExitArgs>? onChallengeGameViewExit;
    public static Action<ChallengeListViewExitArgs>? onChallengeListViewExit;
    public static Action<SettingValueChangedArgs>? onSettingValueChanged;
}

public sealed class BeforeStartLevelArgs
{
    public int levelId;
}

public sealed class StartLevelArgs
{
    public int levelId;
}

public sealed class BeforeLevelFinishArgs
{
    public int levelId;
}

/// <summary>
/// Serves both outcomes, so read isWin first: after a win, loseType may still read Normal and
/// loseRopeID 0, simply because nobody set them.
/// </summary>
public sealed class LevelFinishArgs
{
    public int levelId;
    public bool isWin;
    public int rewardGoldCoin;
    public LoseType loseType;
    public int loseRopeID;
}

public sealed class GuideStatusChangeArgs
{
    public bool inGuide;
}

public sealed class MainPictureLoadFinishedArgs
{
    public bool isSuccess;
    public string picName = "";
}

public sealed class NormalLevelItemClickArgs
{
    public int levelId;
}

public sealed class NormalGameViewExitArgs
{
    /// <summary>
    /// Starts as a new object, not null, but with levelId 0; a screen without a level must set -1
    /// itself.
    /// </summary>
    public GameViewExitData gameViewExitData = new();
    /// <summary>
    /// Lets the handler choose when the old screen disappears. It may be null, so test it before
    /// the call.
    /// </summary>
    public Action? hideGameViewHandle;
}

/// <summary>How the in-level screen was left, for the home screen that follows it.</summary>
public sealed class GameViewExitData
{
    /// <summary>-1 when the screen had no level.</summary>
    public int levelId;
    public bool iswin;
}

public sealed class ChallengeItemClickArgs
{
    public enum ViewType { ChallengeList, PlayTip }

    public int levelId;
    public ViewType viewType;
}

public sealed class ChallengeGameViewExitArgs
{
    public bool isWin;
}

public sealed class ChallengeListViewExitArgs
{
    public enum ViewType { mainLevle, challengeLevel }

    /// <summary>Where the list was opened from.</summary>
    public ViewType viewType;
}

public sealed class SettingValueChangedArgs
{
    /// <summary>
    /// Both switches share one event, so a handler must check settingType before it applies
    /// switchStatus.
    /// </summary>
    public enum SettingType { sound, shake }

    public SettingType settingType;
    public bool switchStatus;
}
