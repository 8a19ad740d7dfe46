/*
 * Builds the node trees of a rope and of a bomb and ties their components together. Each component
 * is made first, and the calls that build the tree then fill its fields through out arguments, so
 * a field and the node it refers to come from the same call. RopeScenes wraps Rope and Bomb in
 * templates for the rope controllers. The bomb is apart from the rope: a handle only has an empty
 * BombRoot to hold one.
 */
using Hueknot.Engine.Animation;
using Hueknot.Engine.Animation.Clips;
using Hueknot.Framework.Styling;
using Hueknot.Rope.Effects;
using Hueknot.Rope.Levels;
using Hueknot.Rope.Objects;
using static Hueknot.Rope.Layouts.SceneNodes;

namespace Hueknot.Rope.Layouts;

/// <summary>The templates of a rope and of the bomb that its handle may carry.</summary>
internal static class RopeParts
{
    public static Node Rope()
    {
        // Both must exist before the tree, because building the tree writes the pin, the handle
        // and the number's text into them.
        var label = new RopeSortID();
        var rope = new RopeObject { ropeSortID_Obj = label };
        return new Node("Rope",
                new Node("Pin").With(new RopePin(), out rope.ropePin),
                Handle(out rope.ropeHandle),
                Number("SortID", 44, BoardOrder.Hint, out label.lb_SortID).Placed(y: 1.55f).Tinted(Theme.Ink).With(label).Hidden())
            .With(rope);
    }

    public static Node Bomb()
    {
        var bomb = new RopeHandleBomb();
        // The clips scale and turn this inner node, which leaves the outer one, with the
        // components on it, unmoved by them.
        bomb.root = new Node("Root",
            Art("boom_icon", BoardOrder.Bomb, out bomb.sp_bomb),
            new Node("Warning", Art("boom_glow", BoardOrder.BombGlow, out bomb.sp_warningMask)),
            Art("boom_glow", BoardOrder.BombGlow, out bomb.sp_selectedMask).Hidden(),
            Number("Steps", 56, BoardOrder.BombLabel, out bomb.lb_step),
            RopeEffects.FuseSparks().Placed(0.64f, 0.64f).Hidden().As(out bomb.bombSparkEff),
            RopeEffects.BombRelief(out bomb.bombIncreaseStepEff).Hidden());
        // Art names a node after its sprite, so both glows are called boom_glow. The new name lets
        // the clips fade this one without touching the glow of a selected bomb.
        bomb.sp_warningMask.Name = "WarningGlow";
        // Invisible until the warning clip raises its alpha.
        bomb.sp_warningMask.Color = Color.White.WithAlpha(0);
        // The number of steps is drawn by a Canvas and not by a sprite, so the modifier has to
        // include canvases.
        return new Node("Bomb", bomb.root)
            .With(BombAnimator())
            .With(new SortingLayerModifiler { includeCanvas = true })
            .With(bomb);
    }

    private static Node Handle(out RopeHandle handle)
    {
        handle = new RopeHandle { pickUpOffset = RopeBoard.PickUpOffset };
        // A node has a single layer and HitBox sets it, so the smaller box needs a node of its
        // own. The larger one is as wide as the space between slots, so the boxes of neighbouring
        // handles meet without a gap.
        return new Node("Handle",
                Art("red_bottom", BoardOrder.Bolt, out handle.handleSpriteRenderer),
                Art("red_gem", BoardOrder.Gem, out handle.handleSpriteRenderer2).As(out handle.gemPosObj),
                new Node("Small").HitBox(LayerDefine.RopeHandle_Small, 1.3f, 1.3f),
                new Node("BombRoot").As(out handle.handleBombRoot),
                new Node("Hint").As(out Node hintHolder))
            .HitBox(LayerDefine.RopeHandle, RopeBoard.kSlotSpacing, 1.8f)
            .With(handle)
            .With(new RopeHandleEffect { hint_eff_prefab = new Template(Hints.OnHandle), hint_eff_holder = hintHolder });
    }

    /// <summary>It breathes, throbs red when few steps are left, and shakes before it blows up.</summary>
    private static ClipAnimator BombAnimator()
    {
        // The transitions below refer to the clips by these names.
        const string Calm = "step_normal", Warning = "step_warning";
        // The last clip doesn't loop: it shakes five times in 0.65 seconds and is upright again at
        // 0.7. Only its trigger leads there, and no condition leads back to the other two.
        return new ClipAnimator(
                new MotionClip(Calm, 1.6f, loops: true).Scale("Root", Curve.Swing(1, 1.04f, 1.6f)).Alpha("WarningGlow", (0, 0)),
                new MotionClip(Warning, 0.6f, loops: true)
                    .Scale("Root", Curve.Swing(1, 1.14f, 0.6f))
                    .Alpha("WarningGlow", Curve.Swing(0.15f, 1, 0.6f)),
                new MotionClip(RopeHandleBomb.kPreExplosionState, 0.7f)
                    .Scale("Root", (0, 1), (0.7f, 1.3f))
                    .Rotate("Root", [.. Curve.Swing(-11, 11, 0.65f, times: 5), (0.7f, 0)])
                    .Alpha("WarningGlow", Curve.Swing(1, 0.2f, 0.7f, times: 4)))
            .OnTrigger(RopeHandleBomb.kPreExplosionTrigger, RopeHandleBomb.kPreExplosionState)
            .When(Calm, Warning, IsUrgent)
            .When(Warning, Calm, animator => !IsUrgent(animator));

        // A bomb with exactly kWarningSteps left is already urgent. Both transitions use this one
        // test, so just one of them can hold at a time, and a bomb given more steps calms down
        // again.
        static bool IsUrgent(ClipAnimator animator) =>
            animator.GetInt(RopeHandleBomb.kRemainStepParameter) <= RopeHandleBomb.kWarningSteps;
    }
}
