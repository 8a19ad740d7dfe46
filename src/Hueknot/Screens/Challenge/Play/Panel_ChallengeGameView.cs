using Hueknot.Framework.Core;
using Hueknot.Framework.Events;
using Hueknot.Framework.Sound;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Screens.Challenge.Results;
using Hueknot.Screens.Level.Control;
using Hueknot.Screens.Level.Hud;
using Hueknot.Screens.Widgets;

namespace Hueknot.Screens.Challenge.Play;

/// <summary>The screen over a challenge level: its title, the count-down to the start and the clock.</summary>
[UIResPath("UI/Prefabs/ChallengeGameView/Panel_ChallengeGameView")]
public sealed partial class Panel_ChallengeGameView : BaseWindow
{
    private LevelChallengeConfig? challengeConfig;
    private Action? OnLevelLoadFinish;
    private bool CanClick = true;
    private ISoundPlayer? timesSoundPlayer;

    public static void ShowView(LevelChallengeConfig challengeConfig, Action? onLevelLoadFinish)
    {
        var data = new UIWindowContextData { ["challengeConfig"] = challengeConfig };
        data.AddAction("onlevelloadfinish", onLevelLoadFinish);
        UIManager.Instance.ShowWindow<Panel_ChallengeGameView>(data);
    }

    public void HideView(bool isWin)
    {
        Hide();
        UIBridge.onChallengeGameViewExit?.Invoke(new() { isWin = isWin });
    }

    public void OnRestartClick()
    {
        if (CanClick && RopeUITool.CheckAndSetClickGolalCD(2))
            ChallengeGameUICtr.Instance.ReplayStartChallengeLevel();
    }

    protected override void OnInitProperty(UIWindowProperty property) => property.windowType = UIWindowType.Normal;

    protected override void OnInit()
    {
        timeInfoComp.Init();
        countDownComp.Init();
        closeBtn.Clicked += OnCloseClick;
        restartBtn.Clicked += OnRestartClick;
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        UIBridge.onBeforeStartLevel += OnBeforeStartLevel;
        UIBridge.onLevelStart += OnLevelStart;
        UIBridge.onBeforeLevelFinish += OnBeforeLevelFinish;
        UIBridge.onLevelFinish += OnLevelFinish;
        GameResponse.Rope.onRopeGamePauseOrResume += OnRopeGamePauseOrResume;
        challengeConfig = showData?["challengeConfig"] as LevelChallengeConfig;
        OnLevelLoadFinish = showData?.GetAction("onlevelloadfinish");
    }

    protected override void OnHide(UIWindowContextData? hideData)
    {
        timeInfoComp.Hide(isAnimate: true);
        countDownComp.Hide();
        SetTimerSoundPlay(false);
        ChallengeGameUICtr.Instance.ClearCurrentLevel();
        Unsubscribe();
    }

    protected override void OnDestroyWindow()
    {
        timesSoundPlayer?.Release();
        Unsubscribe();
    }

    protected override void OnAndroidBackDown() => OnCloseClick();

    private void Unsubscribe()
    {
        UIBridge.onBeforeStartLevel -= OnBeforeStartLevel;
        UIBridge.onLevelStart -= OnLevelStart;
        UIBridge.onBeforeLevelFinish -= OnBeforeLevelFinish;
        UIBridge.onLevelFinish -= OnLevelFinish;
        GameResponse.Rope.onRopeGamePauseOrResume -= OnRopeGamePauseOrResume;
    }

    private void OnBeforeStartLevel(BeforeStartLevelArgs args)
    {
        CanClick = true;
        levelPanel.SetActive(false);
        timeInfoComp.Hide(isAnimate: true);
        SetTimerSoundPlay(false);
    }

    private void OnLevelStart(StartLevelArgs args)
    {
        CanClick = false;
        levelPanel.SetActive(true);
        levelName.SetLocalizationText("Challenge Lv {0}", $"{challengeConfig?.levelId}");
        timeInfoComp.Show(isAnimate: true);
        timeInfoComp.refreshTime = true;
        countDownComp.ShowWithAni(StartPlay);

        var onLoaded = OnLevelLoadFinish;
        OnLevelLoadFinish = null;
        onLoaded?.Invoke();
    }

    private void StartPlay()
    {
        CanClick = true;
        SetTimerSoundPlay(true);
        ChallengeGameUICtr.Instance.StartPlay();
    }

    private void OnRopeGamePauseOrResume(RopeGamePauseOrResumeArgs args)
    {
        if (args.levelType == RopeLevelType.Challenge)
            SetTimerSoundPlay(!args.isPause);
    }

    private void OnBeforeLevelFinish(BeforeLevelFinishArgs args)
    {
        CanClick = false;
        timeInfoComp.refreshTime = false;
        SetTimerSoundPlay(false);
    }

    private void OnLevelFinish(LevelFinishArgs args)
    {
        if (args.isWin)
            Panel_ChallengeWinView.ShowView(challengeConfig, () => HideView(isWin: true));
        else
            CoroutineController.DelayDoAction(1, () => Panel_ChallengeRestartTipView.ShowView(OnRestartTipExit));
    }

    private void OnRestartTipExit(Panel_ChallengeRestartTipView.RestartTipViewExitType exitType)
    {
        if (exitType == Panel_ChallengeRestartTipView.RestartTipViewExitType.retry)
            ChallengeGameUICtr.Instance.ReplayStartChallengeLevel();
        else
            HideView(isWin: false);
    }

    private void OnCloseClick()
    {
        if (CanClick)
            HideView(isWin: false);
    }

    private void SetTimerSoundPlay(bool play)
    {
        if (play)
            timesSoundPlayer ??= GameSoundHelp.CreatLoopSoundPlayer("challengeGameView_timer", checkSetting: true);
        if (timesSoundPlayer is null || timesSoundPlayer.IsPlaying == play)
            return;
        if (play)
            GameSoundHelp.PLaySound(timesSoundPlayer, "timer");
        else
            timesSoundPlayer.Stop();
    }
}
