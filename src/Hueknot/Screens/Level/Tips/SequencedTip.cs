using Hueknot.Engine.Animation;
using Hueknot.Framework.Windows;
using Hueknot.Game.Levels;

namespace Hueknot.Screens.Level.Tips;

/// <summary>A tip about the steps left, which is shown for one sequence and then hides itself.</summary>
public abstract class SequencedTip : BaseUIComponent
{
    protected Sequence? sequence;

    protected static int RemainStep => GameController.Instance.GetRuntimeData().RemainStep;

    /// <summary>Shows the tip afresh, and answers the empty sequence to fill.</summary>
    protected Sequence Begin(Action? onfinish)
    {
        Hide();
        Show(isAnimate: true);
        return sequence = Tween.Sequence().OwnedBy(this).OnComplete(() =>
        {
            sequence = null;
            Hide(isAnimate: true);
            onfinish?.Invoke();
        });
    }

    protected override void OnBeforeHide()
    {
        sequence?.Complete(callbacks: false);
        sequence = null;
    }
}
