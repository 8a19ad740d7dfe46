using Hueknot.Engine.Animation;

namespace Hueknot.Engine.UI;

/// <summary>Fades, disables or lets the pointer through everything on its node and below, nested canvases included.</summary>
public sealed class GraphicGroup : Component, IFading
{
    /// <summary>An invisible group still catches the pointer.</summary>
    public float Alpha { get; set => field = Scalar.Clamp01(value); } = 1;

    public bool BlocksPointer { get; set; } = true;

    /// <summary>How many of its graphics the group has drawn off the screen; null when it is not preparing.</summary>
    internal int? Prepared { get; set; }

    /// <summary>Whether <see cref="PrepareWhileHidden"/> has yet to go through the group, or to see it shown.</summary>
    public bool IsPreparing => Prepared is not null;

    /// <summary>The first frame that may prepare: not the one that hides the group, which is usually busy.</summary>
    internal int PreparesFrom { get; private set; }

    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Node?.GetAllInChildren<Control>().ForEach(control => control.RefreshState());
        }
    } = true;

    /// <summary>
    /// Until the group is next seen, draws its graphics off the screen a few a frame in the frames in which it is invisible, so
    /// that the frame that shows it does not do at once all that they do when first drawn: on software OpenGL, compiling
    /// shaders and rasterising art can take longer than a frame.
    /// </summary>
    public void PrepareWhileHidden() => (Prepared, PreparesFrom) = (0, Clock.FrameCount + 1);

    internal static GraphicGroup? On(Node node) => node.Get<GraphicGroup>() is { Enabled: true } group ? group : null;

    internal static bool AllowsInteraction(Node? node) =>
        node is null || (On(node) is not { Interactable: false } && AllowsInteraction(node.Parent));

    internal static bool AllowsPointer(Node? node) =>
        node is null || (On(node) is not { BlocksPointer: false } && AllowsPointer(node.Parent));

    internal static float CombinedAlpha(Node? node) => node is null ? 1 : (On(node)?.Alpha ?? 1) * CombinedAlpha(node.Parent);
}
