namespace Hueknot.Engine.Input;

/// <summary>
/// While it is live, new presses are kept from <see cref="Pointer"/> and <see cref="Keyboard"/>, as if a system window lay over
/// the game. The canvases still get the pointer, so a shield goes with a graphic that covers the screen.
/// </summary>
public sealed class InputShield : Component
{
    private static readonly List<InputShield> s_Live = [];
    private static readonly HashSet<Key> s_TakenKeys = [];
    private static bool s_HasTakenPointer;

    /// <summary>Raised on the newest shield only.</summary>
    public event Action<Key>? KeyPressed;

    /// <summary>A press stays taken until its release, even if it closes the shield.</summary>
    internal static bool TakesKey(Key key, bool held)
    {
        if (!held)
            return s_TakenKeys.Remove(key);
        if (s_Live is [.., var newest] && !Keyboard.IsHeld(key) && s_TakenKeys.Add(key))
            Log.Guard(key, newest.KeyPressed);
        return s_TakenKeys.Contains(key);
    }

    /// <summary>Called every frame, once the canvases have had the pointer.</summary>
    internal static void TakePointer()
    {
        if (Pointer.WentDown() || Pointer.WentDown(PointerButton.Secondary))
            s_HasTakenPointer = s_Live.Count > 0;
        Pointer.IsTaken = s_HasTakenPointer;
    }

    protected internal override void OnEnable() => s_Live.Add(this);

    protected internal override void OnDisable() => s_Live.Remove(this);
}
