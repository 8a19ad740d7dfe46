namespace Hueknot.Engine.Input;

/// <summary>The keys that the engine tells apart. <see cref="Escape"/> is the back key.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Escape, Enter, Space, Tab, Backspace, Delete, Left, Right, Up, Down, Home, End, Shift, Control,
}

/// <summary>The keyboard as it is in this frame.</summary>
public static class Keyboard
{
    private static readonly ButtonStates<Key> s_Keys = new();
    private static Key? s_Struck;

    /// <summary>The characters typed in this frame; empty unless <see cref="WantsText"/> is set.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>Set by a text field while it has the focus, so that the system composes text.</summary>
    public static bool WantsText { get; set; }

    public static bool IsHeld(Key key) => s_Keys.IsHeld(key);

    public static bool WentDown(Key key) => s_Keys.WentDown(key);

    public static bool WentUp(Key key) => s_Keys.WentUp(key);

    /// <summary>Like <see cref="WentDown"/>, and again each time the system repeats the held key.</summary>
    public static bool WasStruck(Key key) => s_Struck == key;

    internal static void BeginFrame()
    {
        s_Keys.BeginFrame();
        s_Struck = null;
        TypedText = "";
    }

    internal static void Set(Key key, bool held)
    {
        s_Keys.Set(key, held);
        if (held)
            s_Struck = key;
    }

    internal static void Type(string text) => TypedText = WantsText ? text : "";
}
