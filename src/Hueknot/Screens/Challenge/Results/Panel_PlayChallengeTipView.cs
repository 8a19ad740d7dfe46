/*
 * Shows a challenge's number and time limit, and reports a press on the play button through
 * UIBridge instead of opening the level itself. A short delayed sound belongs to the time the
 * window is open, so it is started after showing and cancelled before hiding.
 */
using System.Globalization;
using Hueknot.Engine.Animation;
using Hueknot.Framework.Events;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Rope.Challenge;
using Hueknot.Screens.Widgets;

namespace Hueknot.Screens.Challenge.Results;

/// <summary>Invites the player to a challenge level.</summary>
[UIResPath("UI/Prefabs/ChallengePopWindow/Panel_PlayChallengeTipView")]
public sealed partial class Panel_PlayChallengeTipView() : BaseChallengeFigureView(DeviceObject.TargetStateType.Help)
{
    private Tween? m_DelayedCry;

    public static void ShowView(LevelChallengeConfig? config)
    {
        // Without a config there is nothing to invite to, so no window opens.
        if (config is not null)
            UIManager.Instance.ShowWindow<Panel_PlayChallengeTipView>(About(config));
    }

    protected override void OnInit()
    {
        base.OnInit();
        OnClick(rateBtn, OnPlayClick);
        OnClick(noBtn, Dismiss);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        lb_describe2.Node.SetActive(challengeConfig is not null);
        // The time limit is hidden and the heading loses its number when there is no config to
        // read them from.
        if (challengeConfig is null)
        {
            lb_describe1.SetLocalizationText("Challenge Level");
            return;
        }
        lb_describe1.SetLocalizationText("Challenge Lv {0}", $"{challengeConfig.levelId}");
        // The invariant culture keeps the number's format the same whatever the device's language.
        lb_describe2.SetLocalizationText("Save him in {0}s", challengeConfig.limitTime.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        // Killing the earlier tween keeps a repeated show from playing the sound twice.
        m_DelayedCry?.Kill();
        m_DelayedCry = Tween.Sequence().OwnedBy(this).At(0.2f, () => GameSoundHelp.PlaySound2D("man_help"));
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        // A window closed within the first 0.2 s would otherwise still play the sound after it has
        // gone.
        m_DelayedCry?.Kill();
        base.OnBeforeHide(hideData);
    }

    protected override void Dismiss() => Hide();

    private void OnPlayClick()
    {
        // The window is closed before the listeners hear of the click, and without a config
        // closing is all that happens.
        Hide();
        if (challengeConfig?.levelId is { } id)
            UIBridge.onChallengeItemClick?.Invoke(new() { levelId = id, viewType = ChallengeItemClickArgs.ViewType.PlayTip });
    }
}
