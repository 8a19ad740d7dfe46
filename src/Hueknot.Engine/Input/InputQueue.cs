namespace Hueknot.Engine.Input;

/// <summary>
/// Carries a host's events into <see cref="Pointer"/> and <see cref="Keyboard"/>. A frame takes at most one press, release or
/// piece of text, so that a click shorter than a frame is still seen as a press and then a release, each where it happened.
/// </summary>
internal static class InputQueue
{
    private static readonly Queue<Event> s_Events = [];

    private enum Kind { Move, Scroll, Button, Key, Text }

    public static bool IsEmpty => s_Events.Count == 0;

    public static void Move(Vector2 position) => s_Events.Enqueue(new Event(Kind.Move, Vector: position));

    public static void Scroll(Vector2 notches) => s_Events.Enqueue(new Event(Kind.Scroll, Vector: notches));

    public static void Button(PointerButton button, bool held) => s_Events.Enqueue(new Event(Kind.Button, (int)button, held));

    public static void Key(Key key, bool held) => s_Events.Enqueue(new Event(Kind.Key, (int)key, held));

    public static void Text(string text) => s_Events.Enqueue(new Event(Kind.Text, Text: text));

    public static void BeginFrame()
    {
        Pointer.BeginFrame();
        Keyboard.BeginFrame();
        while (s_Events.TryPeek(out var next))
        {
            // The last stretch of a drag gets a frame with the finger still down.
            if (next.Kind == Kind.Button && Pointer.Phase == TouchPhase.Moved)
                return;
            Apply(s_Events.Dequeue());
            if (next.Kind is not (Kind.Move or Kind.Scroll))
                return;
        }
    }

    private static void Apply(in Event input)
    {
        switch (input.Kind)
        {
            case Kind.Move:
                Pointer.MoveTo(input.Vector);
                break;
            case Kind.Scroll:
                Pointer.Turn(input.Vector);
                break;
            case Kind.Button:
                Pointer.Set((PointerButton)input.Code, input.Held);
                break;
            case Kind.Key when !InputShield.TakesKey((Key)input.Code, input.Held):
                Keyboard.Set((Key)input.Code, input.Held);
                break;
            case Kind.Text:
                Keyboard.Type(input.Text);
                break;
        }
    }

    private readonly record struct Event(Kind Kind, int Code = 0, bool Held = false, Vector2 Vector = default, string Text = "");
}
