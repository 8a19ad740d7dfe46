/*
 * Makes the five looping clips that Build gives to the painter's Skeleton, one for each mood. The
 * clips reach bones and parts by the names set in Build's tree, so a part renamed there must be
 * renamed here too. Loop starts each clip under the name of its mood, and its longer form also
 * swaps the face. Drift moves a drop or a bubble within one window of time: it grows from nothing,
 * travels and has faded when the window closes, so its jump back to the start goes unseen.
 */
using Hueknot.Engine.Animation;
using Hueknot.Engine.Animation.Clips;
using Hueknot.Rope.Challenge;
using static Hueknot.Engine.Animation.Curve;
using Mood = Hueknot.Rope.Challenge.DeviceObject.TargetStateType;

namespace Hueknot.Rope.Layouts;

public static partial class PainterFigure
{
    /// <summary>He waits, looks about and blinks.</summary>
    private static MotionClip Breathe()
    {
        // Key lists that return to their start do so at T or earlier, and the swings fit a whole
        // number of times into it, so the loop closes without a jerk. Two swings in 4 seconds give
        // a breath every 2.
        const float T = 4;
        // The blink is at its narrowest at 1.95, just as the gaze sets off from -5 at 1.9 towards
        // 5 at 2.2, so it covers the start of that glance.
        return Loop(Mood.Idle, T)
            .ScaleY("body", Swing(1, 1.035f, T, 2))
            .Rotate("head", (0, 0), (0.8f, 5), (1.7f, 5), (2.5f, -5), (3.3f, -5), (T, 0))
            .Rotate("beret", (0, 0), (1, 3), (2.7f, -3), (T, 0))
            .X("gaze", (0.5f, 0), (0.7f, -5), (1.9f, -5), (2.2f, 5), (3.3f, 5), (3.5f, 0))
            .ScaleY("eyes_open", (1.85f, 1), (1.95f, 0.2f), (2.08f, 1))
            .Rotate("armL", Swing(22, 29, T, 2)).Rotate("forearmL", Swing(-6, -14, T, 2))
            .Rotate("armR", Swing(38, 44, T, 2)).Rotate("forearmR", Swing(44, 56, T, 2));
    }

    /// <summary>He waves both arms and shouts.</summary>
    private static MotionClip Cry()
    {
        // Body and head swing once in this time, the hips twice and the arms three times. Each
        // count must stay whole, or that part would jump when the loop starts again.
        const float T = 1.4f;
        // The drops take turns: sweatR has the first 0.7 seconds and sweatL the rest. The mouth
        // opens twice, starting from 0.6 at 0 and again at 0.7, and the alarm has shrunk to 0 by
        // 1.3, ready to pop up anew.
        return Loop(Mood.Help, T, "eyes_wide", "mouth_shout").Show("alarm").Show("sweatL").Show("sweatR")
            .Y("hips", Swing(0, 8, T, 2))
            .Rotate("body", Swing(-5, 5, T))
            .Rotate("head", Swing(-4, 4, T))
            .Y("beret", Swing(5, 0, T, 2))
            .Scale("mouth", (0, 0.6f), (0.15f, 1.15f), (0.5f, 1), (0.7f, 0.6f), (0.85f, 1.15f), (1.2f, 1), (T, 0.6f))
            .Y("moustache", Swing(0, 3, T, 2))
            .Rotate("armL", Swing(92, 124, T, 3)).Rotate("forearmL", Swing(48, 4, T, 3))
            .Rotate("armR", Swing(120, 88, T, 3)).Rotate("forearmR", Swing(-6, 36, T, 3))
            .Rotate("legL", Swing(0, 16, T, 2)).Rotate("legR", Swing(16, 0, T, 2))
            .Scale("alarm", (0, 0), (0.25f, 1, Ease.OutBack), (1.15f, 1), (1.3f, 0, Ease.InQuad))
            .Drift("sweatL", 0.7f, T, 24, 14).Drift("sweatR", 0, 0.7f, 24, 14);
    }

    /// <summary>He holds his breath and paddles for all he is worth.</summary>
    private static MotionClip Drown()
    {
        // Four strokes in 1.6 seconds make one every 0.4, against one slow roll of the hips.
        const float T = 1.6f;
        // Left and right limbs get the same two ends in reverse order, so one arm is at 48 while
        // the other is at 112, and the legs alternate likewise. The bubbles share the loop in
        // halves and drift to opposite sides.
        return Loop(Mood.WillDead, T, "eyes_squeezed", "mouth_puffed").Show("bubble1").Show("bubble2")
            .Y("hips", Swing(-14, 0, T, 2))
            .Rotate("hips", Swing(-7, 7, T))
            .Rotate("head", Swing(6, -6, T))
            .Rotate("beret", Swing(-5, 5, T, 2))
            .Scale("mouth", Swing(0.96f, 1.08f, T, 4))
            .Rotate("armL", Swing(48, 112, T, 4)).Rotate("forearmL", Swing(42, -22, T, 4))
            .Rotate("armR", Swing(112, 48, T, 4)).Rotate("forearmR", Swing(-22, 42, T, 4))
            .Rotate("legL", Swing(-8, 38, T, 4)).Rotate("legR", Swing(38, -8, T, 4))
            .Drift("bubble1", 0, 0.8f, 66, 50).Drift("bubble2", 0.8f, T, -66, 50);
    }

    /// <summary>He has found his snorkel, and floats with folded arms.</summary>
    private static MotionClip Sulk()
    {
        // The longest of the loops but for the idle one; only the legs and the beret swing more
        // than once in it.
        const float T = 3.6f;
        // A lone key at 0 holds an arm still for the whole loop, which keeps the arms folded. The
        // brush is hidden because the hand that holds it is folded away, and no mouth is named
        // because the snorkel is shown instead.
        return Loop(Mood.Dead, T, "eyes_sulky", mouth: null).Show("snorkel").Show("bubble1")
            .Y("hips", Swing(-28, -19, T))
            .X("hips", Swing(18, 10, T))
            .Rotate("hips", Swing(13, 7, T))
            .Rotate("head", Swing(-3, 3, T))
            .Y("beret", Swing(6, 12, T, 2)).Rotate("beret", Swing(8, 14, T))
            .X("gaze", (1.2f, 0), (1.4f, -4), (2.8f, -4), (3, 0))
            .Rotate("armL", (0, 4)).Rotate("forearmL", (0, -98))
            .Rotate("armR", (0, 10)).Rotate("forearmR", (0, -92)).Hide("brush")
            .Rotate("legL", Swing(4, 14, T, 2)).Rotate("legR", Swing(22, 4, T, 4))
            .Drift("bubble1", 1, 2.6f, -110, 80);
    }

    /// <summary>He jumps for joy.</summary>
    private static MotionClip Cheer()
    {
        // Must match the times written out in Hops, which cover two jumps of 0.7 seconds each.
        const float T = 1.4f;
        // The hips peak at 0.35 and 1.05, tilting 7 one way and then 7 the other. The beret peaks
        // 0.13 seconds later, at 0.48 and 1.18, as if thrown up by the jump. Both legs can take
        // the same values since the left one is mirrored.
        return Loop(Mood.Win, T, "eyes_happy", "mouth_grin").Show("sparkleL").Show("sparkleR")
            .Y("hips", Hops(-4, 34))
            .ScaleY("body", Hops(0.93f, 1.03f)).ScaleX("body", Hops(1.05f, 0.98f))
            .Rotate("hips", (0, 0), (0.35f, 7), (0.7f, 0), (1.05f, -7), (T, 0))
            .Rotate("head", (0, 0), (0.4f, 6), (0.75f, 0), (1.1f, -6), (T, 0))
            .Y("beret", (0, 0), (0.2f, 0), (0.48f, 16), (0.7f, 0), (0.9f, 0), (1.18f, 16), (T, 0))
            .Rotate("armL", Hops(62, 120)).Rotate("forearmL", Hops(56, 14))
            .Rotate("armR", Hops(62, 116)).Rotate("forearmR", Hops(44, 2))
            .Rotate("legL", Hops(0, 30)).Rotate("legR", Hops(0, 30))
            .Scale("sparkleL", (0, 0), (0.35f, 1), (0.8f, 0))
            .Scale("sparkleR", (0.6f, 0), (1, 1), (T, 0));

        // Two equal jumps between two values: for the hips, from -4 up to 34 and back by 0.66, a
        // short rest until 0.7, then the same again until 1.36.
        static Curve Hops(float ground, float peak) =>
        [
            (0, ground), (0.35f, peak, Ease.OutQuad), (0.66f, ground, Ease.InQuad),
            (0.7f, ground), (1.05f, peak, Ease.OutQuad), (1.36f, ground, Ease.InQuad),
        ];
    }

    /// <summary>
    /// The name comes from the same function that names the moods' animations elsewhere, so the two
    /// can't drift apart.
    /// </summary>
    private static MotionClip Loop(Mood mood, float seconds) => new(DeviceObject.AnimationName(mood), seconds, loops: true);

    /// <summary>With another face than his everyday one.</summary>
    private static MotionClip Loop(Mood mood, float seconds, string eyes, string? mouth)
    {
        // The everyday eyes and mouth are visible in the figure as built, so they must be hidden
        // or two faces would overlap.
        var clip = Loop(mood, seconds).Hide("eyes_open").Hide("mouth_smile").Show(eyes);
        // With null the smile stays hidden and nothing takes its place.
        return mouth is null ? clip : clip.Show(mouth);
    }

    /// <summary>Has a drop or a bubble appear, travel that far and fade.</summary>
    private static MotionClip Drift(this MotionClip clip, string part, float from, float until, float x, float y) => clip
        .X(part, (from, 0), (until, x, Ease.OutQuad))
        .Y(part, (from, 0), (until, y, Ease.InQuad))
        .Scale(part, (from, 0), (float.Lerp(from, until, 0.4f), 1, Ease.OutQuad))
        .Alpha(part, (float.Lerp(from, until, 0.7f), 1), (until, 0));
}
