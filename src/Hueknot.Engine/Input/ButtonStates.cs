/*
 * Keeps two sets, the buttons held and those changed since BeginFrame, and tells a press from a
 * release by looking at both.
 */
namespace Hueknot.Engine.Input;

/// <summary>Which buttons or keys are held, and which changed in this frame.</summary>
internal sealed class ButtonStates<T> where T : struct, Enum
{
    private readonly HashSet<T> m_Held = [];
    private readonly HashSet<T> m_Changed = [];

    public bool IsHeld(T button) => m_Held.Contains(button);

    public bool WentDown(T button) => m_Changed.Contains(button) && IsHeld(button);

    public bool WentUp(T button) => m_Changed.Contains(button) && !IsHeld(button);

    public void BeginFrame() => m_Changed.Clear();

    public void Set(T button, bool held)
    {
        // Add and Remove answer false when nothing changes, so a key-down that repeats is no new
        // press.
        if (held ? m_Held.Add(button) : m_Held.Remove(button))
            m_Changed.Add(button);
    }
}
