using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Home.Pager;

/// <summary>What the pages of a picture pager are laid out from.</summary>
public static class GalleryPage
{
    /// <summary>How far the picture's centre lies above the page's.</summary>
    public const float kFrameY = 100;

    public static readonly Vector2 Size = new(720, 1040);

    internal static readonly Material? picPaintMat = null;
    internal static readonly Material picNoPaintMat = new(Shader.Find("Game/UI/UIGray"));

    public static Node Page(params ReadOnlySpan<Node> children) => Group(Size.X, Size.Y, children);

    /// <summary>A page's picture, with whatever lies on it.</summary>
    public static Node Frame(out TextureImage picture, params ReadOnlySpan<Node> overlays) =>
        PictureFrame(out picture, Size.X).At(y: kFrameY).Holding(overlays);

    /// <summary>What a <see cref="PicturePager"/> shows only on the page in the middle.</summary>
    public static Node Details(params ReadOnlySpan<Node> children) => Group(children).Named("Details").Faded();

    public static Node Note(out MainGalleryPicLockTagComp note) => View(out note).At(y: kFrameY - 160);

    public static Node Spinner() => Icon(Icons.Load("Icons/spinner"), 112).Tinted(Theme.Primary).Spinning(secondsPerTurn: 1);

    /// <summary>Stands on the studio's floor, behind a pager whose pictures are centred 200 above the screen's middle.</summary>
    public static Node Easel() => Art(Icons.Load("Home/easel")).At(y: -70);
}
