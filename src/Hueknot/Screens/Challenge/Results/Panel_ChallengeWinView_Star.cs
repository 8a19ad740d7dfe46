/*
 * Carries the star count to the window in its context data, and plays an entrance whose length
 * depends on that count. The content and buttons swell in first, then the stars are awarded one
 * after another, with fireworks after the last. The retry button and Dismiss both leave through
 * HideView, which closes the window and passes the player's choice to the handler given to
 * ShowView.
 */
using Hueknot.Engine.Animation;
using Hueknot.Framework.Utilities;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Config;

namespace Hueknot.Screens.Challenge.Results;

/// <summary>Celebrates a won challenge with its stars, and offers another try for more.</summary>
[UIResPath("UI/Prefabs/ChallengePopWindow/Panel_ChallengeWinView_Star")]
public sealed partial class Panel_ChallengeWinView_Star : BaseChallengeWinView
{
    /// <summary>
    /// Seconds into the entrance at which the first, second and third star are awarded.
    /// EnterAnimation indexes it by star number less one, so it needs an entry for each star that
    /// kStarCount allows.
    /// </summary>
    private static readonly float[] s_StarTimes = [0.5f, 0.65f, 0.85f];

    private int starCount;
    private Action<bool>? onHideHandle;

    /// <param name="hideAction">Learns whether the player wants to try again.</param>
    public static void ShowView(LevelChallengeConfig? config, int star, Action<bool>? hideAction)
    {
        var data = About(config);
        data["star"] = star;
        UIManager.Instance.ShowWindow<Panel_ChallengeWinView_Star>(data)?.onHideHandle = hideAction;
    }

    public override void EnterAnimation(UIWindowContextData? showData, Action onComplete)
    {
        content.SetActive(true);
        StarInfoComp.HideAllStar();
        var entrance = Tween.Sequence().OwnedBy(this)
            .At(0, Swell(content, 0.2f, 0.2f))
            .At(0.2f, Swell(rateBtn.Node, 0.25f, 0.15f))
            .At(0.25f, Swell(retryBtn.Node, 0.25f, 0.15f));
        if (m_BgMaskObj is { } mask)
        {
            // The tween takes the mask's present alpha as its target, so it has to be built before
            // the next line clears that alpha.
            entrance.At(0, mask.TweenAlpha(mask.GetAlpha(), 0.2f).Eased(Ease.InOutSine));
            mask.SetAlpha(0);
        }

        // With three stars, the last is awarded at 0.85 s, its background goes at 1.1 s and the
        // fireworks start at 1.25 s. With no stars the loop does not run, so there are no
        // fireworks either.
        foreach (int star in Enumerable.Range(1, starCount))
        {
            float time = s_StarTimes[star - 1];
            entrance.At(time, () => AwardStar(star)).At(time + 0.25f, () => StarInfoComp.HideStarBg(star));
            if (star == starCount)
                entrance.At(time + 0.4f, ShowFireworks);
        }
        entrance.OnComplete(onComplete);
    }

    protected override void OnInit()
    {
        base.OnInit();
        OnClick(retryBtn, () => HideView(isRetry: true));
        StarInfoComp.Init();
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        // A star value that is missing or not an int counts as 0. The clamp keeps EnterAnimation
        // within the bounds of s_StarTimes.
        starCount = Math.Clamp(showData?["star"] as int? ?? 0, 0, ChallengeLevelStarInfoComp.kStarCount);
    }

    protected override void Dismiss() => HideView(isRetry: false);

    /// <summary>Shrinks the node to nothing at once, and answers the tween that brings it back.</summary>
    private static Sequence Swell(Node node, float growSeconds, float settleSeconds)
    {
        node.LocalScale = Vector3.Zero;
        return Tween.Sequence()
            .Then(node.TweenScale(1.1f, growSeconds).Eased(Ease.InOutSine))
            .Then(node.TweenScale(1, settleSeconds).Eased(Ease.InOutSine));
    }

    private void AwardStar(int star)
    {
        StarInfoComp.ShowStar(star);
        GameSoundHelp.PlaySound2D("star_rank");
    }

    private void HideView(bool isRetry)
    {
        Hide();
        onHideHandle?.Invoke(isRetry);
    }
}
