using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Fitting;
using Hueknot.Framework.Windows;

namespace Hueknot.Game;

public static partial class GameUtil
{
    private const float kTabletAspect = 0.65f;
    private static readonly Vector2 s_DesignSize = new(ScreenAdaptUtil.width_designed, ScreenAdaptUtil.height_designed);

    private static Canvas? RootCanvas => UIManager.InstanceNotAutoCreate?.Root.OrNull();

    /// <summary>In canvas units; the screen's size in pixels while there are no windows.</summary>
    public static Vector2 GetUICanvasSize() => RootCanvas?.Size ?? new Vector2(Screen.Width, Screen.Height);

    public static Vector2 GetCanvasRatio() => GetUICanvasSize() / s_DesignSize;

    /// <summary>The canvas is shaped like a tablet, on whatever device.</summary>
    public static bool IsIPad()
    {
        Vector2 size = GetUICanvasSize();
        return size.X / size.Y >= kTabletAspect;
    }

    public static Camera? GetUICamera() =>
        (UIManager.InstanceNotAutoCreate?.uiCamera ?? UICamera.Current).OrNull()?.currentCamera;

    /// <summary>The point of the canvas plane under a point of the screen; zero while there is no canvas.</summary>
    public static Vector3 TransformScreenPos_To_UIWorldPos(Vector2 screenPos) =>
        RootCanvas?.Node.ScreenToPlane(screenPos, GetUICamera()) ?? Vector3.Zero;

    /// <summary>The point of the canvas plane that covers a point of the scene, for the camera or the main one.</summary>
    public static Vector3 TransformWorldPos_To_UIWorldPos(Vector3 worldPos, Camera? camera = null) =>
        (camera.OrNull() ?? Camera.Main) is { } viewer
            ? TransformScreenPos_To_UIWorldPos(viewer.WorldToScreen(worldPos))
            : Vector3.Zero;

    /// <summary>Lines the active children up in a centred row or column, and answers its length.</summary>
    /// <param name="fitText">A child with a text takes the room that the text needs, not that of its rectangle.</param>
    public static float LayoutAllChildPos(Node parent, bool horizontal, bool fitText, float spacingX = 0, float spacingY = 0)
    {
        if (!parent.HasRect)
            return 0;
        NodeRect[] children = [.. parent.Children.Where(child => child.ActiveSelf && child.HasRect).Select(child => child.Rect)];
        float spacing = horizontal ? spacingX : spacingY;
        float total = children.Sum(LengthOf) + spacing * Math.Max(0, children.Length - 1);

        float start = -total / 2;
        foreach (NodeRect child in children)
        {
            float length = LengthOf(child);
            child.AnchoredPosition = horizontal
                ? child.AnchoredPosition with { X = start + length * child.Pivot.X }
                : child.AnchoredPosition with { Y = -start - length * (1 - child.Pivot.Y) };
            start += length + spacing;
        }
        return total;

        float LengthOf(NodeRect child) => fitText && child.Node.Get<Text>() is { } text
            ? horizontal ? text.PreferredWidth : text.PreferredHeight
            : horizontal ? child.Width : child.Height;
    }
}
