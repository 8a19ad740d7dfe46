/*
 * Turns SDL's events into engine input and lifecycle calls. ReadEvents first brings SDL's text
 * input in line with Keyboard.WantsText, then empties SDL's queue through Handle, which puts
 * pointer, key and text events into InputQueue and passes quitting and minimising to Lifecycle.
 * Pointer and Keyboard do not change here: InputQueue.BeginFrame hands the events on to them.
 */
using Hueknot.Engine.Input;
using Hueknot.Engine.Rendering;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Hueknot.Engine.Hosting.Windowing;

internal sealed unsafe partial class GameWindow
{
    private bool m_TakesText;

    public void ReadEvents()
    {
        // m_TakesText remembers what SDL was last told, so text input is started or stopped only
        // when the wish changes.
        if (Keyboard.WantsText != m_TakesText)
        {
            m_TakesText = Keyboard.WantsText;
            _ = m_TakesText ? SDL_StartTextInput(Window) : SDL_StopTextInput(Window);
        }

        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    /// <summary>
    /// Letters map by their distance from A, so Key must list them in order without gaps: SDLK_C
    /// gives Key.A + 2. Null makes Handle ignore the key.
    /// </summary>
    private static Key? KeyOf(uint code) => code switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        SDLK_ESCAPE => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_SPACE => Key.Space,
        SDLK_TAB => Key.Tab,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
        SDLK_LCTRL or SDLK_RCTRL => Key.Control,
        _ => null,
    };

    private void Handle(in SDL_Event input)
    {
        switch (input.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Lifecycle.Quit();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                // Restoring and maximising both end the minimised state, in which BeginDrawing
                // hands out no canvas.
                IsMinimised = input.Type == SDL_EVENT_WINDOW_MINIMIZED;
                if (IsMinimised)
                    GiveBackMemory();
                Lifecycle.SetPaused(IsMinimised);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                InputQueue.Move(ToScreen(input.motion.x, input.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                HandleButton(input.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputQueue.Scroll(new Vector2(input.wheel.x, input.wheel.y));
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when KeyOf((uint)input.key.key) is { } key:
                InputQueue.Key(key, input.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT:
                InputQueue.Text(input.text.GetText() ?? "");
                break;
        }
    }

    private void HandleButton(in SDL_MouseButtonEvent click)
    {
        var point = ToScreen(click.x, click.y);
        bool isOnBars = !new Rect(Vector2.Zero, Screen.Size).Contains(point);
        // A press on the bars is dropped, but a release there goes through, or a drag that ends on
        // a bar would leave the button held.
        if (click.Button is not (SDLButton.SDL_BUTTON_LEFT or SDLButton.SDL_BUTTON_RIGHT) || (click.down && isOnBars))
            return;
        var button = click.Button == SDLButton.SDL_BUTTON_LEFT ? PointerButton.Primary : PointerButton.Secondary;
        // The queue keeps its order, so the pointer is at the click's place before the button
        // changes.
        InputQueue.Move(point);
        InputQueue.Button(button, click.down);
    }

    /// <summary>
    /// SDL gives window coordinates while the letterbox counts pixels: at a density of 2, (100, 50)
    /// is pixel (200, 100).
    /// </summary>
    private Vector2 ToScreen(float x, float y) => m_Letterbox.ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(Window));
}
