using Hueknot.Engine.Physics;
using Hueknot.Engine.Rendering;
using Hueknot.Paint.Animated;
using Hueknot.Paint.Effects;
using Hueknot.Paint.Session;
using Hueknot.Paint.Tasks;
using Hueknot.Paint.View;
using Hueknot.Paint.Wipe;

namespace Hueknot.Paint;

/// <summary>The painting engine's share of the first scene.</summary>
/// <remarks>
/// The screens show the picture through <see cref="PaintPicRendererCtrl"/>'s target. So the cameras here are off, and the quad
/// lies on <see cref="kLayer"/>, which every other camera has to leave out of its mask.
/// </remarks>
public static class PaintScene
{
    public const string kLayer = "Paint";
    public const string kEffectLayer = "PaintEffect";

    [Template("Prefabs/Paint/PaintScene")]
    public static Node Build()
    {
        Node camera = new Node("PaintCamera") { LocalPosition = new Vector3(0, 0, -10) }
            .With(new Camera { HalfHeight = 9.6f, Mask = Layers.Mask(kLayer), Background = Color.White, Enabled = false })
            .With(new PaintCameraCtrl(), out var cameraCtrl);
        Node effectCamera = new Node("PaintEffectCamera")
            .With(new Camera { Clears = false, Order = 1, Enabled = false })
            .With(new PaintOverlayEffectCamera { effLayerMask = Layers.Mask(kEffectLayer) });

        return new Node("Paint",
            new Node("PaintTaskManager").With(new PaintTaskManager()),
            camera,
            effectCamera,
            Picture(cameraCtrl),
            APAnimationController.Build());
    }

    private static Node Picture(PaintCameraCtrl cameraCtrl)
    {
        var material = new Material(Shader.Find("ZuvurErid/PaintTex"));
        Node quad = new Node("Quad") { Layer = Layers.Named(kLayer), LocalScale = new Vector3(10, 10, 1) }
            .With(new MeshRenderer { Mesh = Mesh.Quad(), Material = material }, out var renderer)
            .With(new BoxCollider(1, 1));
        var root = new Node("Root", quad);
        root.SetActive(false);

        // The renderer control comes after the controller, so that it draws a change in the frame that made it.
        return new Node("Picture", root)
            .With(new PaintController { root = root, picRenderer = renderer, picLayerMask = Layers.Mask(kLayer) })
            .With(new PaintRoomAnimation { useNoise = true })
            .With(new PaintPicRendererCtrl())
            .With(new PaintDragCtrl { cameraCtrl = cameraCtrl })
            .With(new PaintCollectionCtrl())
            .With(new PaintBucketEffectController())
            .With(new PaintHint())
            .With(new PaintHighlightTexSetting
            {
                highlightInfo0 = Highlight(0, 0xE4E1F2, 0xB9B3D9),
                highlightInfo1 = Highlight(1, 0xE3F2FF, 0x9CD3FF),
                highlightInfo2 = Highlight(2, 0xFFE9EC, 0xFFA3AE),
                highlightInfo3 = Highlight(3, 0xE2F9EE, 0x96E8C0),
                highlightInfo4 = Highlight(4, 0xFFF6DC, 0xFFD972),
                highlightInfo5 = Highlight(5, 0xCFCAE8, 0xCFCAE8),
            });
    }

    private static HighlightTexInfo Highlight(int pattern, uint ground, uint figure) =>
        new(pattern, Color.Hex(ground), Color.Hex(figure));
}
