/*
 * Shows the prop counters over the screen while a play moves icons into them and rolls their
 * numbers. A caller obtains the overlay from ShowView and starts a play, which picks its counters
 * through GetPropInfoComp, sets the mask and may slide the content in and out. Both slides and
 * plays rely on AnimationgIng, which combines this panel's own flag with the state of the two
 * counters, so a second play is refused until it turns false.
 */
using Hueknot.Engine.Animation;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Config;
using static Hueknot.Framework.Styling.WidgetKit;
using MaskType = Hueknot.Screens.Popups.Props.PropChangeAniData.MaskType;

namespace Hueknot.Screens.Popups.Props;

/// <summary>
/// The overlay on which icons fly into a prop's counter. A caller shows it and starts one play, after which it hides itself.
/// </summary>
[UIResPath("UI/Prefabs/PropView/Panel_PropsInfoForAniView")]
public sealed partial class Panel_PropsInfoForAniView : BaseWindow
{
    private const float MoveAni_Distance_Y = 360;
    private const float kSlideTime = 0.5f;
    private const float kBlackMaskAlpha = 0.588f;

    internal NodeRect content = null!;
    internal BasePropInfoComp bucket = null!, coin = null!;
    internal Image m_topMask = null!;

    /// <summary>
    /// Resting place of the content, taken once in OnInit; slides measure from it and return to it.
    /// </summary>
    private Vector2 orgin_Content_Pos;
    /// <summary>
    /// Covers the slides and the one-frame wait of PlayMultPropOneIconAddMoveAni; flights and rolls
    /// are tracked by the counters themselves.
    /// </summary>
    private bool animationIng;

    public bool AnimationgIng => animationIng || bucket.AnimationgIng || coin.AnimationgIng;

    public static Panel_PropsInfoForAniView? ShowView() =>
        UIManager.Instance.ShowWindow<Panel_PropsInfoForAniView>(animate: false);

    public static bool IsAnimationIng() =>
        UIManager.Instance.GetWindow<Panel_PropsInfoForAniView>() is { IsShown: true, AnimationgIng: true };

    public static int GetPropCountWithPropAniViewType(PropAniViewType type) =>
        DataHelper.GetMyPropCount(type == PropAniViewType.Coin ? PropType.GoldCoin : PropType.PaintBucket);

    /// <summary>Scatters coins that the player has just been paid, and gathers them in the counter.</summary>
    public static void PlayCoinsPaid(int paid, Action? onfinish)
    {
        // The balance must already include the payment, because the old count is worked back from
        // it: with 120 coins now and 30 paid, the number rolls from 90 to 120.
        int coins = DataHelper.GetMyPropCount(PropType.GoldCoin);
        var change = new PropChangeAniData(PropAniViewType.Coin, coins - paid, coins) { openMask = MaskType.empty };
        ShowView()?.PlayContentShowAndOnePropMultIconAddMoveAni(change, contentShowAni: false, sankai: true, onfinish);
        GameSoundHelp.PlaySound2D("coin_collect");
    }

    public BasePropInfoComp? GetPropInfoComp(PropAniViewType type) => type switch
    {
        PropAniViewType.Bucket => bucket,
        PropAniViewType.Coin => coin,
        _ => null,
    };

    public void HideAllProps()
    {
        bucket.Node.SetActive(false);
        coin.Node.SetActive(false);
    }

    public void SetMaskUI(MaskType mask)
    {
        // An empty mask stays active at alpha 0, since it must still swallow touches; only none
        // switches the node off.
        m_topMask.Node.SetActive(mask != MaskType.none);
        m_topMask.Color = Color.Black.WithAlpha(mask == MaskType.black ? kBlackMaskAlpha : 0);
    }

    /// <summary>
    /// Play puts this ahead of the caller's onfinish in one delegate, so the hide is requested
    /// before the caller's code runs.
    /// </summary>
    public void HideView() => Hide();

    protected internal override Node[] Layout() =>
    [
        Group().Named("TopMask").With(new Image(), out m_topMask),
        Group(
            View(out bucket, new BasePropInfoComp(PropAniViewType.Bucket)),
            View(out coin, new BasePropInfoComp(PropAniViewType.Coin))).As(out content),
    ];

    protected override void OnInitProperty(UIWindowProperty property) => property.windowType = UIWindowType.Top;

    protected override void OnInit() => orgin_Content_Pos = content.AnchoredPosition;

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        // Prepare switches on just the counters a play needs, so those left from the previous play
        // must go first.
        HideAllProps();
        // The last play's mask would shut the player out for good if the next play gave up.
        SetMaskUI(MaskType.none);
    }

    private void PlayContentMoveDownAni(Action onFinish) => Slide(MoveAni_Distance_Y, 0, Ease.OutCubic, onFinish);

    private void PlayContentMoveUpAni(Action onFinish) => Slide(0, MoveAni_Distance_Y, Ease.InCubic, onFinish);

    private void Slide(float fromHeight, float toHeight, Ease ease, Action onFinish)
    {
        animationIng = true;
        content.AnchoredPosition = orgin_Content_Pos + new Vector2(0, fromHeight);
        content.TweenAnchoredY(orgin_Content_Pos.Y + toHeight, kSlideTime).Eased(ease).OnComplete(() =>
        {
            // Restored after sliding out too, so that a later play without a slide finds the
            // counters in place.
            content.AnchoredPosition = orgin_Content_Pos;
            // Must be cleared before onFinish: a list play with no changes ends at once only if
            // AnimationgIng is already false.
            animationIng = false;
            onFinish();
        });
    }
}
