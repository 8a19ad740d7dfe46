using Hueknot.Engine.Animation;

namespace Hueknot.Engine.UI;

/// <summary>Fades, disables or lets the pointer through everything on its node and below, nested canvases included.</summary>
public sealed class GraphicGroup : Component, IFading
{
    /// <summary>An invisible group still catches the pointer.</summary>
    public float Alpha { get; set => field = Scalar.Clamp01(value); } = 1;

    public bool BlocksPointer { get; set; } = true;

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

    internal static GraphicGroup? On(Node node) => node.Get<GraphicGroup>() is { Enabled: true } group ? group : null;

    internal static bool AllowsInteraction(Node? node) =>
        node is null || (On(node) is not { Interactable: false } && AllowsInteraction(node.Parent));

    internal static bool AllowsPointer(Node? node) =>
        node is null || (On(node) is not { BlocksPointer: false } && AllowsPointer(node.Parent));

    internal static float CombinedAlpha(Node? node) => node is null ? 1 : (On(node)?.Alpha ?? 1) * CombinedAlpha(node.Parent);
}
