using Hueknot.Engine.Input;
using Hueknot.Engine.Physics;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;

namespace Hueknot.Rope.Rules;

/// <summary>The pointer as the rope scenes see it. Button 0 is the finger; <c>ignoreUI</c> discounts it over UI.</summary>
public static class InputUtil
{
    public static bool GetMouseButtonDown(int button, bool ignoreUI) =>
        Pointer.WentDown((PointerButton)button) && Counts(button, ignoreUI);

    public static bool GetMouseButton(int button, bool ignoreUI) =>
        Pointer.IsHeld((PointerButton)button) && Counts(button, ignoreUI);

    public static bool GetMouseButtonUp(int button, bool ignoreUI) =>
        Pointer.WentUp((PointerButton)button) && Counts(button, ignoreUI);

    /// <summary>The finger and both mouse buttons are in one place, so they are over the same thing.</summary>
    public static bool IsMouseButtonOnUI(int button) => button is 0 or 1 && IsTouchOnUI();

    public static bool IsTouchOnUI() => PointerRouter.IsOverUI;

    public static bool GetCtrl() => false;

    /// <summary>The pointer on the plane of the slots, kept within the view.</summary>
    public static Vector3 GetInputMouseWorldPos() =>
        ViewportToBoard(Vector2.Clamp(Pointer.Position / new Vector2(Screen.Width, Screen.Height), Vector2.Zero, Vector2.One));

    /// <summary>Where the main camera's ray through a point of the view meets the plane of the slots.</summary>
    public static Vector3 ViewportToBoard(Vector2 viewportPos) =>
        Camera.Main!.ViewportRay(viewportPos).HitsPlaneZ(0, out var point) ? point : Vector3.Zero;

    /// <summary>The node of the nearest collider on a layer under a screen point.</summary>
    public static Node? Pick(Vector2 screenPos, string layer) =>
        Colliders.Raycast(Camera.Main!.ScreenRay(screenPos), Layers.Mask(layer))?.Collider.Node;

    private static bool Counts(int button, bool ignoreUI) => !ignoreUI || !IsMouseButtonOnUI(button);
}
