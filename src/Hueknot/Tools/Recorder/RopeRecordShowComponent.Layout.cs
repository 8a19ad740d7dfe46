using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Fitting;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Tools.Recorder;

public sealed partial class RopeRecordShowComponent : IView
{
    internal Node root = null!, stateBar = null!;
    internal Camera cam = null!;
    internal TextureImage showImg = null!;
    internal NodeRect recordRange = null!;
    internal Text lb_state = null!;

    /// <summary>It has a layer and a camera of its own, which draws last, so that none of it gets into the film.</summary>
    public Node Layout()
    {
        int layer = Layers.Named("Recorder");
        cam = new Camera { Mask = 1 << layer, Order = 100, Clears = false, Background = Theme.Ink };
        Node canvas = new Node("Canvas",
                // The preview also keeps the pointer from the level while it is filmed.
                Group().Named("Preview").With(new TextureImage(), out showImg).Hidden(),
                // The whole screen has the shape of the game's solution player.
                Group().Named("RecordRange").As(out recordRange),
                Plate(Theme.Ink, out Text keys),
                Plate(Theme.Red, out lb_state).Hidden().As(out stateBar))
            .With(new Canvas { Camera = cam })
            .With(new CanvasFit { ReferenceSize = new Vector2(ScreenAdaptUtil.width_designed, ScreenAdaptUtil.height_designed) });
        keys.Value = "R: record\nP: output folder";

        root = new Node("Root", new Node("Camera").With(cam), canvas).Hidden();
        root.SetLayerRecursively(layer);
        return new Node("Recorder", root);
    }

    /// <summary>Beside the bucket, where a level has nothing to show.</summary>
    private static Node Plate(Color color, out Text label) =>
        Box(color).Sized(350, 130).At(Alignment.BottomLeft, 203, 270)
            .Holding(Label(out label, "", Theme.CaptionText with { Color = Color.White }, lines: 2).Sized(320));
}
