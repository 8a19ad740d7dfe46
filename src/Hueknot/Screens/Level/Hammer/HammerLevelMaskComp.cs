/*
 * Passes taps to clickHandle and plays each blow on a HammerPropAniComp from a pool. Taps are
 * dropped from the start of a blow until its gem breaks, but the panel goes back to the pool
 * later, when its animation has finished. Several panels can therefore be in use at once, and a
 * new one is made when none is free.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Level.Hammer;

/// <summary>Catches the taps of a hammer level, and plays its blows. The next may begin as soon as one has landed.</summary>
public sealed class HammerLevelMaskComp : BaseUIComponent, IView, IClickHandler
{
    public Action<PointerEvent>? clickHandle;

    internal Node hammerPanelRoot = null!, hammerPool = null!;

    private readonly Queue<HammerPropAniComp> hammerPanelList = [];
    private bool canClick = true;

    public Node Layout() => TouchArea().Holding(Group().As(out hammerPanelRoot), Group().Hidden().As(out hammerPool));

    public void OnClick(PointerEvent pointer)
    {
        if (canClick)
            clickHandle?.Invoke(pointer);
    }

    /// <param name="worldPos">The gem, on the canvas plane.</param>
    public void PlayHammerAndHideAni(Vector3 worldPos, Color color, Action? onBreakRope, Action? onfinish)
    {
        // Free panels wait under the hidden hammerPool, so a reused one must move back under the
        // visible root.
        if (hammerPanelList.TryDequeue(out var panel))
            panel.Node.SetParent(hammerPanelRoot);
        else
            hammerPanelRoot.AddChild(View<HammerPropAniComp>(out panel));

        canClick = false;
        panel.PlayHammerAndHideAni(worldPos, color, Break, Finish);

        void Break()
        {
            canClick = true;
            onBreakRope?.Invoke();
        }

        void Finish()
        {
            // Pooled before onfinish runs, so a blow started from that callback can reuse this
            // panel.
            panel.Node.SetParent(hammerPool);
            hammerPanelList.Enqueue(panel);
            onfinish?.Invoke();
        }
    }
}
