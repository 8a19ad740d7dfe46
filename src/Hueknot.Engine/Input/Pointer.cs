namespace Hueknot.Engine.Input;

/// <summary>The mouse buttons. The primary one stands for a finger on the screen.</summary>
public enum PointerButton { Primary, Secondary }

/// <summary>What the finger did in this frame.</summary>
public enum TouchPhase { None, Began, Moved, Stationary, Ended }

/// <summary>The mouse, which is also the one finger, as it is in this frame.</summary>
public static class Pointer
{
    private static readonly ButtonStates<PointerButton> s_Buttons = new();

    /// <summary>In logical screen pixels, y up. It leaves the screen when a held pointer leaves the window.</summary>
    public static Vector2 Position { get; private set; }

    public static Vector2 Delta { get; private set; }

    /// <summary>Notches that the wheel turned; positive y is away from the player.</summary>
    public static Vector2 Scroll { get; private set; }

    /// <summary>One from the frame in which the finger lands up to and including the frame in which it lifts.</summary>
    public static int TouchCount => Phase == TouchPhase.None ? 0 : 1;

    public static TouchPhase Phase =>
        WentDown() ? TouchPhase.Began
        : WentUp() ? TouchPhase.Ended
        : !IsHeld() ? TouchPhase.None
        : Delta == Vector2.Zero ? TouchPhase.Stationary
        : TouchPhase.Moved;

    public static bool IsHeld(PointerButton button = PointerButton.Primary) => !IsTaken && s_Buttons.IsHeld(button);

    public static bool WentDown(PointerButton button = PointerButton.Primary) => !IsTaken && s_Buttons.WentDown(button);

    public static bool WentUp(PointerButton button = PointerButton.Primary) => !IsTaken && s_Buttons.WentUp(button);

    /// <summary>For the rest of this frame the buttons belong to an <see cref="InputShield"/>.</summary>
    internal static bool IsTaken { get; set; }

    internal static void BeginFrame()
    {
        IsTaken = false;
        s_Buttons.BeginFrame();
        Delta = Scroll = Vector2.Zero;
    }

    internal static void MoveTo(Vector2 position)
    {
        Delta += position - Position;
        Position = position;
    }

    internal static void Set(PointerButton button, bool held) => s_Buttons.Set(button, held);

    internal static void Turn(Vector2 notches) => Scroll += notches;
}
