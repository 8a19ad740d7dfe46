using Hueknot.Engine.Animation;
using Hueknot.Framework.Windows;

namespace Hueknot.Screens.Popups.Results;

// The entrance, in which what is left of the level's moves or seconds turns into coins.
public sealed partial class Panel_LevelWinTipView
{
    private const float kCountTime = 0.5f;

    private ILevelWinAni? orgin_tex;

    /// <summary>A level's counter of moves or seconds, which the win tip borrows and counts down to 0.</summary>
    public interface ILevelWinAni
    {
        /// <summary>What the counter shows now.</summary>
        int GetOrginValue();

        void ShowValue(int value);

        /// <summary>The counter's text.</summary>
        Node GetTransform();
    }

    public override void EnterAnimation(UIWindowContextData? showData, Action onComplete)
    {
        if (orgin_tex is not { } counter)
        {
            base.EnterAnimation(showData, onComplete);
            return;
        }

        ShowBaseCoins(0);
        getCoinParticle.Position = counter.GetTransform().Position;
        Action giveBack = Borrow(counter.GetTransform());
        base.EnterAnimation(showData, () => CountDown(counter, giveBack).OnComplete(onComplete));
    }

    /// <summary>Lifts the counter over the mask, and answers how to put it back.</summary>
    private Action Borrow(Node counter)
    {
        NodeRect rect = counter.Rect;
        var (orgin_texParent, index, scale) = (counter.Parent, counter.SiblingIndex, counter.LocalScale);
        var (position, sizeDelta, size) = (rect.AnchoredPosition, rect.SizeDelta, rect.Size);
        counter.SetParent(Node, keepWorldPosition: true);
        rect.Size = size;
        return () =>
        {
            counter.SetParent(orgin_texParent);
            (counter.SiblingIndex, counter.LocalScale) = (index, scale);
            (rect.AnchoredPosition, rect.SizeDelta) = (position, sizeDelta);
        };
    }

    private Sequence CountDown(ILevelWinAni counter, Action giveBack) => Tween.Sequence().OwnedBy(this)
        .At(0, Tween.Value(counter.GetOrginValue(), 0, kCountTime, left => counter.ShowValue(Scalar.FloorToInt(left)))
            .OnComplete(giveBack))
        .At(0, getCoinParticle.TweenPosition(coinIcon.Position, kCountTime).Eased(Ease.OutCubic)
            .OnStart(() => getCoinParticle.SetActive(true))
            .OnComplete(() => getCoinParticle.SetActive(false)))
        .At(kCountTime, Tween.Value(0, baseCoinCount, kCountTime, coins => ShowBaseCoins(Scalar.FloorToInt(coins))))
        .At(kCountTime, coinIcon.TweenScale(1.2f, 0.15f).BackAndForth().Repeat(4));
}
