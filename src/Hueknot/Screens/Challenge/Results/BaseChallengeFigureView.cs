using Hueknot.Engine.Animation.Clips;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Game.Config;
using Hueknot.Rope.Challenge;

namespace Hueknot.Screens.Challenge.Results;

/// <summary>A pop-up about one challenge level, in which the painter acts out <paramref name="mood"/> while it is up.</summary>
public abstract class BaseChallengeFigureView(DeviceObject.TargetStateType mood) : BasePopupWindow(PopupStyle.Swell)
{
    internal Skeleton gayAni = null!;

    /// <summary>The main button.</summary>
    internal ThemedButton rateBtn = null!;

    internal ThemedButton closeBtn = null!;

    public LevelChallengeConfig? challengeConfig { get; private set; }

    protected static UIWindowContextData About(LevelChallengeConfig? config) => new() { ["challengeConfig"] = config };

    /// <summary>The player turned the pop-up down, by its cross or the back key.</summary>
    protected abstract void Dismiss();

    protected override void OnInit() => OnClick(closeBtn, Dismiss);

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        challengeConfig = showData?["challengeConfig"] as LevelChallengeConfig;
        gayAni.Play(DeviceObject.AnimationName(mood));
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData) => gayAni.ClearTracks();

    protected override void OnAndroidBackDown() => UnlessLocked(Dismiss);
}
