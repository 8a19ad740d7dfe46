/*
 * Builds the node trees of the UI root and of single windows in code, as templates kept under a
 * path. Both entry points pass a builder to Offer, which registers it only if the path has no
 * template. Each builder assembles its whole tree before it sets the layer.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Fitting;

namespace Hueknot.Framework.Windows;

/// <summary>
/// The templates of the UI root and of the windows. Each is registered when first needed, unless its path is taken.
/// </summary>
internal static class WindowTemplates
{
    public const string kRootName = "UI Root";
    public const string kCameraName = "UICamera";

    public static void OfferRoot() => Offer(UIResourceDefine.uiRootPrefabPath, BuildRoot);

    public static void OfferWindow(string path, Type windowType) => Offer(path, () => BuildWindow(windowType));

    private static void Offer(string path, Func<Node> build)
    {
        if (Template.Find(path) == null)
            Template.Register(path, build);
    }

    private static Node BuildRoot()
    {
        var designSize = new Vector2(ScreenAdaptUtil.width_designed, ScreenAdaptUtil.height_designed);
        // The view's half height is half the design height, converted to world units. The mask
        // holds only the UI layer, so nodes on other layers are not drawn by this camera.
        var camera = new Camera
        {
            HalfHeight = designSize.Y / 2 / Sprite.UnitsPerWorldUnit,
            Mask = 1 << Layers.UI,
            Order = 10,
            Clears = false,
        };
        var root = new Node(kRootName,
            new Node(kCameraName) { LocalPosition = new Vector3(0, 0, -10) }.With(camera).With(new UICamera()),
            new Node("Canvas")
                .With(new Canvas { Camera = camera })
                .With(new CanvasFit { ReferenceSize = designSize })
                .With(new UIAdaptor()));
        root.SetLayerRecursively(Layers.UI);
        return root;
    }

    private static Node BuildWindow(Type windowType)
    {
        Node root = new Node(windowType.Name).With(new Canvas { OwnOrder = true });
        root.Rect.Stretch();
        // Layout is an instance method, so the window component goes on the root first. A type not
        // derived from BaseWindow fails at this cast.
        foreach (Node child in ((BaseWindow)root.Add(windowType)).Layout())
            root.AddChild(child);
        // Runs after the children are attached, so that they get the layer too.
        root.SetLayerRecursively(Layers.UI);
        return root;
    }
}
