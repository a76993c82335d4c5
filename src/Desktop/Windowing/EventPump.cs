/*
 * Turns SDL's queued events into calls on the app, in the order they were queued. Pump empties the
 * queue without blocking, while Wait first sleeps until something arrives. RequestClose only
 * queues a quit event, so the app quits when a later Pump hands that event to Handle.
 */
using static SDL.SDL_EventType;

namespace Vinehop.Desktop;

/// <summary>Hands the window's events to the app. SDL reports a touch as the left mouse button.</summary>
internal sealed unsafe class EventPump(Window window, App app)
{
    /// <summary>Acts as the window's close button does. Safe from any thread.</summary>
    public static void RequestClose()
    {
        var quit = new SDL_Event { type = (uint)SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next)) Handle(next);
    }

    /// <summary>Sleeps until there is an event.</summary>
    public void Wait()
    {
        // Given null, SDL leaves the event in the queue, so Pump still finds it.
        SDL_WaitEvent(null);
        Pump();
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                // With a pixel density of 2, an event at (100, 50) is pixel (200, 100) before the
                // letterbox maps it; positions on the bars are clamped to the screen's edge.
                app.Input.Move(window.ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                app.Input.Press(window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                app.Input.Release(window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                app.Input.Scroll(new Vector2(e.wheel.x, e.wheel.y));
                break;
            // Key repeats are key-down events, so holding Escape goes back once, on release, while
            // a held Backspace goes on deleting.
            case SDL_EVENT_KEY_UP when e.key.key == SDL_Keycode.SDLK_ESCAPE:
                app.Input.Back();
                break;
            case SDL_EVENT_KEY_DOWN when e.key.key == SDL_Keycode.SDLK_BACKSPACE:
                app.Input.Type("\b");
                break;
            case SDL_EVENT_KEY_DOWN when e.key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER:
                app.Input.Type("\n");
                break;
            case SDL_EVENT_TEXT_INPUT:
                app.Input.Type(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                app.SetFocus(e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            // Losing focus alone does not pause; only a minimised or hidden window does.
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_HIDDEN:
                app.SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED or SDL_EVENT_WINDOW_SHOWN:
                app.SetPaused(false);
                break;
            case SDL_EVENT_LOW_MEMORY:
                app.ReportLowMemory();
                break;
            // By default SDL follows the last window's close request with a quit event, so one
            // click can call Quit twice.
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                app.Quit();
                break;
        }
    }
}
