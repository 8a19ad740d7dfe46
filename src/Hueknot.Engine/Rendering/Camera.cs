namespace Hueknot.Engine.Rendering;

/// <summary>An orthographic view along its node's +z, so that a lower z is nearer. Nothing is clipped by distance.</summary>
/// <remarks>
/// Screen points are in the pixels of the <see cref="Target"/>, or of the logical screen; viewport points in 0..1. y is up.
/// </remarks>
public sealed partial class Camera : Component
{
    private static readonly List<Camera> s_Live = [];

    /// <summary>The first enabled camera that <see cref="IsMain"/>.</summary>
    public static Camera? Main => s_Live.Find(static camera => camera.IsMain);

    public bool IsMain { get; set; }

    /// <summary>Half the height of the view, in world units.</summary>
    public float HalfHeight { get; set; } = 5;

    /// <summary>The <see cref="Layers"/> it sees.</summary>
    public int Mask { get; set; } = Layers.Everything;

    /// <summary>Cameras draw from the lowest order to the highest.</summary>
    public int Order { get; set; }

    /// <summary>Whether it first fills its view with <see cref="Background"/>, or draws over the cameras before it.</summary>
    public bool Clears { get; set; } = true;

    public Color Background { get; set; } = Color.Black;

    /// <summary>Where it draws in place of the screen.</summary>
    public RenderTarget? Target { get => field.OrNull(); set; }

    public Vector2 PixelSize => Target is { } target ? new Vector2(target.Width, target.Height) : Screen.Size;

    public float Aspect => PixelSize.X / PixelSize.Y;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Node.Rotation);

    private Vector2 ViewSize => 2 * HalfHeight * new Vector2(Aspect, 1);

    private Matrix4x4 WorldToViewportMatrix =>
        Matrix4x4.CreateTranslation(-Node.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Node.Rotation))
        * Matrix4x4.CreateScale(1 / ViewSize.X, 1 / ViewSize.Y, 1)
        * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0);

    public Vector2 WorldToViewport(Vector3 point) => Vector3.Transform(point, WorldToViewportMatrix).XY();

    public Vector2 WorldToScreen(Vector3 point) => WorldToViewport(point) * PixelSize;

    public Vector2 ScreenToViewport(Vector2 point) => point / PixelSize;

    /// <summary>The ray from the camera's plane through a viewport point.</summary>
    public Ray ViewportRay(Vector2 point) =>
        new(Node.Position + Vector3.Transform(((point - new Vector2(0.5f)) * ViewSize).WithZ(0), Node.Rotation), Forward);

    public Ray ScreenRay(Vector2 point) => ViewportRay(ScreenToViewport(point));

    /// <summary>
    /// The point under a screen point on the plane at <paramref name="z"/>, even if that lies behind the camera.
    /// </summary>
    public Vector3 ScreenToWorld(Vector2 point, float z = 0)
    {
        var ray = ScreenRay(point);
        return ray.Direction.Z == 0 ? ray.Origin : ray.At((z - ray.Origin.Z) / ray.Direction.Z) with { Z = z };
    }

    /// <summary>Takes another camera's place in the world and all its settings but <see cref="IsMain"/>.</summary>
    public void CopyFrom(Camera other)
    {
        (Node.Position, Node.Rotation) = (other.Node.Position, other.Node.Rotation);
        (HalfHeight, Mask, Order) = (other.HalfHeight, other.Mask, other.Order);
        (Clears, Background, Target) = (other.Clears, other.Background, other.Target);
    }

    protected internal override void OnEnable() => s_Live.Add(this);

    protected internal override void OnDisable() => s_Live.Remove(this);
}
