using Hueknot.Engine.Animation;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Level.Hammer;

/// <summary>One blow of a hammer level: a hammer that comes in from below, strikes and fades.</summary>
public sealed class HammerPropAniComp : Component, IView
{
    private static readonly Vector2 s_Approach = new(310, -450);

    internal HammerRig hammer = null!;

    private Sequence? sequence;

    public Node Layout() => Group(View(out hammer, new(reach: new Vector2(90, 100))));

    /// <param name="worldPos">The gem, on the canvas plane.</param>
    public void PlayHammerAndHideAni(Vector3 worldPos, Color color, Action? onBreakRope, Action? onfinish)
    {
        sequence?.Complete();
        hammer.Rest(hammer.StanceFor(worldPos) + s_Approach, scale: 1.5f, alpha: 0);
        sequence = hammer.Strike(worldPos, color, windUp: 0.4f, onBreakRope)
            .At(0, hammer.hammerIcon.TweenAlpha(1, 0.15f).Eased(Ease.InOutSine))
            .OnComplete(() =>
            {
                sequence = null;
                onfinish?.Invoke();
            });
    }
}
