using Hueknot.Engine.Rendering;

namespace Hueknot.Engine.UI;

/// <summary>
/// Draws the graphics on and under its node in tree order, as one item among sprites, particles and other canvases.
/// </summary>
/// <remarks>
/// A root canvas with a <see cref="Camera"/> keeps its rectangle over that camera's view and is seen by it alone. Without one it
/// stands in the world like a sprite, and takes the pointer through the main camera.
/// </remarks>
public sealed partial class Canvas : Drawable
{
    private static readonly List<Canvas> s_Live = [];

    private Camera? m_Camera;

    /// <summary>The camera of the root canvas.</summary>
    public Camera? Camera
    {
        get => Root.m_Camera.OrNull();
        set
        {
            m_Camera = value;
            if (IsLive)
                FitToCamera();
        }
    }

    /// <summary>How far in front of its camera a root canvas stands, in world units.</summary>
    public float PlaneDistance { get; set; } = 10;

    /// <summary>Whether a nested canvas is sorted by its own layer and order, or drawn as a part of the one around it.</summary>
    public bool OwnOrder { get; set; } = true;

    public Canvas Root => Node?.Parent?.GetInParent<Canvas>()?.Root ?? this;

    public bool IsRoot => Root == this;

    /// <summary>The screen's size in logical pixels.</summary>
    public Vector2 PixelSize => Camera?.PixelSize ?? Screen.Size;

    /// <summary>The screen's size in canvas units.</summary>
    public Vector2 Size => new((float)(PixelSize.X / PreciseScale), (float)(PixelSize.Y / PreciseScale));

    public override Bounds Bounds => WorldBoundsOf(Node.Rect.Bounds);

    private double PreciseScale => Root.Node.Get<CanvasFit>() is { Enabled: true } fit ? fit.ScaleFor(PixelSize) : 1;

    private bool DrawsItself => OwnOrder || IsRoot;

    /// <summary>The frame's layout phase.</summary>
    internal static void LayOutAll()
    {
        for (int i = 0; i < s_Live.Count; i++)
            s_Live[i].FitToCamera();
        LayoutRule.ApplyAll();
    }

    internal void FitToCamera()
    {
        if (m_Camera.OrNull() is not { } camera || !IsRoot)
            return;
        var size = Size;
        var position = camera.Node.Position + camera.Forward * PlaneDistance;
        var scale = new Vector3(2 * camera.HalfHeight / size.Y);
        if (Node.Rect.Size != size)
            Node.Rect.Size = size;
        if (Node.Position != position)
            Node.Position = position;
        if (Node.WorldScale != scale)
            Node.WorldScale = scale;
    }

    internal override bool IsSeenBy(Camera camera) => DrawsItself && (Camera is { } own ? own == camera : base.IsSeenBy(camera));

    internal override void Draw(Painter painter) => DrawTree(Node, painter, GraphicGroup.CombinedAlpha(Node.Parent));

    protected internal override void OnCreate() => FitToCamera();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        s_Live.Add(this);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        s_Live.Remove(this);
    }

    // A disabled nested canvas hides its graphics.
    private static bool BelongsToOuterCanvas(Node child) =>
        child.ActiveSelf && child.Get<Canvas>() is null or { OwnOrder: false, Enabled: true };

    private static void DrawTree(Node node, Painter painter, float alpha, Preparation? preparation = null)
    {
        var group = GraphicGroup.On(node);
        alpha *= group is null || group == preparation?.Group ? 1 : group.Alpha;
        if (alpha <= 0)
        {
            if (group is { Prepared: not null } && preparation is null)
                Prepare(group, painter);
            return;
        }
        if (preparation is null && group?.Prepared is not null)
            group.Prepared = null;

        for (int i = 0; i < node.Components.Count; i++)
        {
            var component = node.Components[i];
            bool isGraphic = component is Graphic { IsLive: true, Color.A: > 0 };
            if ((!isGraphic && component is not (ICanvasItem and Component { IsLive: true })) || preparation?.Takes() == false)
                continue;
            if (isGraphic)
                DrawGraphic((Graphic)component, painter, alpha);
            else
                ((ICanvasItem)component).DrawInTree(painter, alpha);
            preparation?.Drawn();
        }

        var clip = Clip.On(node);
        if (clip is not null)
        {
            painter.Canvas.Save();
            clip.Apply(painter);
        }
        for (int i = 0; i < node.Children.Count; i++)
        {
            if (BelongsToOuterCanvas(node.Children[i]))
                DrawTree(node.Children[i], painter, alpha, preparation);
        }
        if (clip is not null)
            painter.Canvas.Restore();
    }

    private static void DrawGraphic(Graphic graphic, Painter painter, float alpha)
    {
        int state = painter.Canvas.Save();
        try
        {
            painter.SetSpace(graphic.Node.LocalToWorld);
            graphic.Draw(new GraphicContext(painter, graphic, alpha));
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        painter.Canvas.RestoreToCount(state);
    }
}

/// <summary>Something other than a graphic that takes its turn in a canvas's tree. It sets the painter's space itself.</summary>
internal interface ICanvasItem
{
    void DrawInTree(Painter painter, float alpha);
}
