/*
 * Listens to two bomb events and shows or hides a pair of tinted edge bands. A refresh with few
 * enough steps left shows them and starts the pulse, while one outside that range, or the removal
 * of a bomb, hides them. The handlers are attached in OnInit and must be detached in OnDestroy, or
 * the events would go on calling a destroyed component.
 */
using Hueknot.Engine.Animation;
using Hueknot.Engine.UI;
using Hueknot.Framework.Events;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Rope.Objects;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Level.Tips;

/// <summary>The red glow that pulses round the screen while a bomb is about to go off. The latest bomb event decides.</summary>
public sealed class RopeLimitLevelAniComp : BaseUIComponent, IView
{
    internal GraphicGroup canvasGroup = null!;
    internal NodeRect top = null!, bottom = null!;

    private Tween? warningTween;

    public Node Layout() =>
        Group(Band(Alignment.Top).As(out top), Band(Alignment.Bottom).Turned(180).As(out bottom)).Faded().As(out canvasGroup);

    protected override void OnInit()
    {
        // The bands span the full width, so this makes them as tall as they are wide.
        top.Height = bottom.Height = GameUtil.GetUICanvasSize().X;
        GameResponse.Rope.onRopeBombRemainStepRefresh += OnRemainStepRefresh;
        GameResponse.Rope.onRopeBombRemoved += OnBombRemoved;
    }

    protected override void OnDestroy()
    {
        GameResponse.Rope.onRopeBombRemainStepRefresh -= OnRemainStepRefresh;
        GameResponse.Rope.onRopeBombRemoved -= OnBombRemoved;
    }

    /// <summary>
    /// The pivot is the band's top edge, so the bottom band, turned by 180 degrees about it,
    /// reaches up into the screen.
    /// </summary>
    private static Node Band(Alignment edge) =>
        Art(Icons.Load("Level/warning_edge")).Tinted(Color.White.WithAlpha(0.8f)).Pivot(Alignment.Top).At(edge).FullWidth();

    private void OnRemainStepRefresh(RopeBombRemainStepRefreshArgs args)
    {
        // Both 0 and kWarningSteps still count as a warning, and a negative count hides the glow.
        if (args.remainStep is < 0 or > RopeHandleBomb.kWarningSteps)
        {
            Hide(isAnimate: true);
            return;
        }

        // The endless tween is made once and kept, so later refreshes do not restart the pulse in
        // mid-swing.
        if (warningTween is null)
        {
            canvasGroup.Alpha = 0;
            warningTween = canvasGroup.TweenAlpha(1, 0.6f).Eased(Ease.InOutSine).BackAndForth().Forever();
        }
        Show(isAnimate: true);
    }

    private void OnBombRemoved(RopeBombRemovedArgs args) => Hide(isAnimate: true);
}
