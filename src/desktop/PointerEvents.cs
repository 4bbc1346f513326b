/*
 * Translates SDL mouse and touch events into calls on a PointerInput, with places mapped by
 * toScreen. Forward takes one event at a time and ignores whatever matches no case. Between calls,
 * finger holds the ID of the finger being followed, or null.
 */
using SDL;

namespace Marvolen.Desktop;

/// <summary>Makes one pointer out of the left mouse button and the fingers.</summary>
internal sealed class PointerEvents(Func<Vector2, Vector2> toScreen, Func<Vector2> windowSize)
{
    private SDL_FingerID? finger;

    public void Forward(in SDL_Event happened, PointerInput input)
    {
        // SDL_Event is a union, so each of these is meaningful only in the cases for its own event
        // types.
        var (button, touch) = (happened.button, happened.tfinger);
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.Press(At(button.x, button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.Release(At(button.x, button.y));
                break;
            // Mouse motion is dropped while a finger is followed, so it cannot pull the pointer
            // away.
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when finger is null:
                input.Move(At(happened.motion.x, happened.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Scroll(At(happened.wheel.mouse_x, happened.wheel.mouse_y), happened.wheel.y);
                break;
            // Without MultiTouch, a second finger is ignored until the first lifts or is
            // cancelled; with it, the newest finger becomes the one followed.
            case SDL_EventType.SDL_EVENT_FINGER_DOWN when finger is null || input.MultiTouch:
                finger = touch.fingerID;
                // A touch at (0.5, 0.25) in an 800 by 600 window becomes (400, 150) before
                // toScreen.
                input.Press(At(touch));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when touch.fingerID == finger:
                input.Move(At(touch));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP when touch.fingerID == finger:
                finger = null;
                input.Release(At(touch));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED when touch.fingerID == finger:
                finger = null;
                input.Cancel();
                break;
        }
    }

    private Vector2 At(float x, float y) => toScreen(new Vector2(x, y));

    /// <summary>A finger's place comes as a share of the window.</summary>
    private Vector2 At(SDL_TouchFingerEvent touch) => toScreen(new Vector2(touch.x, touch.y) * windowSize());
}
