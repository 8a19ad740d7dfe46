/*
 * Builds the overlay's nodes and fills the fields that its animations move. The shade carries the
 * button for taps outside, and a separate empty image carries the target for taps on the clear
 * part. Layout and animations share the same position constants, so the hint and the hammer return
 * to the places given here.
 */
using Hueknot.Engine.Animation.Particles;
using Hueknot.Engine.UI;
using Hueknot.Framework.Effects;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Level.Hammer;

public sealed partial class HammerMaskComp : IView
{
    /// <summary>
    /// The hint's resting height, where the show animation ends. The hammer and the sparkles stand
    /// 6 above it, at 796.
    /// </summary>
    private const float kTipY = 790;

    /// <summary>The hammer waits at the left end of the hint.</summary>
    private static readonly Vector2 origin_hammerRoot_pos = new(-168, kTipY + 6);

    internal HamertMaskBgImage maskBg = null!;
    internal Button maskBgBtn = null!;
    internal MaskTarget maskTarget = null!;
    internal GraphicGroup tip = null!;
    internal Node particleEft1 = null!;
    internal HammerRig hammer = null!;

    /// <summary>
    /// The tap target starts at 0 by 0 and gets its place and size in PlayShowAni, which also
    /// brings in the faded hint.
    /// </summary>
    public Node Layout() =>
        Group(
            Group().With(new HamertMaskBgImage { Color = s_Shade }, out maskBg)
                .With(new Button { Colors = ControlColors.None }, out maskBgBtn),
            Group(0, 0).With(new EmptyImage()).With(new MaskTarget(), out maskTarget),
            Tile(680, 210, Label(out _, "Tap a gem to smash it", Theme.TitleText, lines: 2).FontSize(58).Stretch(270, 12, 50))
                .At(y: kTipY).Faded().As(out tip),
            View(out hammer, new(reach: new Vector2(90, 140))),
            Sparkles().At(origin_hammerRoot_pos.X - 50, kTipY + 6).As(out particleEft1));

    private static Node Sparkles() => Group(0, 0).With(new ParticleEmitter
    {
        Loops = true,
        Rate = 7,
        Radius = (50, 95),
        Speed = (10, 40),
        Life = (0.6f, 0.9f),
        Size = (28, 48),
        Shape = ParticleShape.Sparkle,
        SizeOverLife = [(0, 0), (0.4f, 1), (1, 0)],
        Palette = [Theme.Yellow, Theme.Accent],
    });
}
