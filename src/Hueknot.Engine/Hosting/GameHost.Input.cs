using Hueknot.Engine.Input;

namespace Hueknot.Engine.Hosting;

// Each gesture runs the frames it takes. Points are in logical screen pixels, y up.
public abstract partial class GameHost
{
    public GameHost MovePointer(Vector2 point)
    {
        InputQueue.Move(point);
        return Step();
    }

    public GameHost Press(Vector2 point, PointerButton button = PointerButton.Primary)
    {
        InputQueue.Move(point);
        InputQueue.Button(button, held: true);
        return StepThroughInput();
    }

    public GameHost Release(PointerButton button = PointerButton.Primary)
    {
        InputQueue.Button(button, held: false);
        return Step();
    }

    /// <summary>A press in one frame and the release in the next.</summary>
    public GameHost Tap(Vector2 point, PointerButton button = PointerButton.Primary) => Press(point, button).Release(button);

    /// <summary>Moves the pointer at an even speed from where it is.</summary>
    public GameHost Glide(Vector2 to, float seconds = 0.25f)
    {
        var from = Pointer.Position;
        int frames = Math.Max(1, (int)MathF.Round(seconds / FrameTime));
        for (int i = 1; i <= frames; i++)
            MovePointer(Vector2.Lerp(from, to, i / (float)frames));
        return this;
    }

    /// <summary>Presses, glides and lets go while still moving.</summary>
    public GameHost Drag(Vector2 from, Vector2 to, float seconds = 0.25f) => Press(from).Glide(to, seconds).Release();

    public GameHost Scroll(float notches)
    {
        InputQueue.Scroll(new Vector2(0, notches));
        return Step();
    }

    public GameHost HoldKey(Key key)
    {
        InputQueue.Key(key, held: true);
        return Step();
    }

    public GameHost ReleaseKey(Key key)
    {
        InputQueue.Key(key, held: false);
        return Step();
    }

    public GameHost PressKey(Key key) => HoldKey(key).ReleaseKey(key);

    /// <summary>Types into whatever has asked for text.</summary>
    public GameHost Type(string text)
    {
        InputQueue.Text(text);
        return Step();
    }

    private GameHost StepThroughInput()
    {
        do
            Step();
        while (!InputQueue.IsEmpty);
        return this;
    }
}
