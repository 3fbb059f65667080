/*
 * Maps each SDL event to input events on InputQueue, and drops the kinds it does not know.
 * GameWindow.PumpEvents calls Post for every polled event with the window's pixel density. Mouse
 * positions are scaled by that density and finger positions by the screen size; both are flipped
 * so that y grows upwards. Keys go through a table built once from ScancodeOf.
 */
using System.Collections.Frozen;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;

namespace Hearthwall.Desktop.Windowing;

/// <summary>Turns SDL's events into the engine's: keys by their place, positions in pixels with y up.</summary>
internal static class InputTranslator
{
    /// <summary>
    /// Runs ScancodeOf on every Key, so a new Key without an arm there throws when this table is
    /// built, not when the key is pressed.
    /// </summary>
    private static readonly FrozenDictionary<SDL_Scancode, Key> Keys =
        Enum.GetValues<Key>().ToFrozenDictionary(ScancodeOf);

    /// <param name="density">Pixels to one of the window's own units.</param>
    public static void Post(in SDL_Event happened, float density)
    {
        switch (happened.Type)
        {
            // The guard covers both down and up. A held key posts one change, not a stream of
            // repeats, and keys outside the table are ignored.
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when !happened.key.repeat
                && Keys.TryGetValue(happened.key.scancode, out var key):
                InputQueue.Post(new InputEvent.KeyChanged(key, happened.key.down));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                PostMove(new Vector2(happened.motion.x, happened.motion.y) * density);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP
                when ButtonOf(happened.button.Button) is { } button:
                PostMove(new Vector2(happened.button.x, happened.button.y) * density);
                // Follows the move, so the pointer is already at the click when the button
                // changes.
                InputQueue.Post(new InputEvent.ButtonChanged(button, happened.button.down));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputQueue.Post(new InputEvent.WheelTurned(happened.wheel.y));
                break;
            case SDL_EVENT_FINGER_DOWN:
                PostTouch(happened.tfinger, TouchPhase.Began);
                break;
            case SDL_EVENT_FINGER_MOTION:
                PostTouch(happened.tfinger, TouchPhase.Moved);
                break;
            // A cancelled finger ends like a lifted one, so no touch is left hanging.
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                PostTouch(happened.tfinger, TouchPhase.Ended);
                break;
        }
    }

    /// <summary>
    /// For example, y = 100 from the top of a screen 1080 high becomes 980.
    /// </summary>
    private static void PostMove(Vector2 fromTopLeft) =>
        InputQueue.Post(new InputEvent.MouseMoved(fromTopLeft with { Y = Screen.Height - fromTopLeft.Y }));

    private static void PostTouch(in SDL_TouchFingerEvent finger, TouchPhase phase)
    {
        // A trackpad reports fingers too, but they are not on the picture.
        if (SDL3.SDL_GetTouchDeviceType(finger.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
        {
            // SDL gives fingers as fractions of the window, so density plays no part: (0.25, 0.25)
            // on 1920×1080 becomes (480, 810).
            var position = new Vector2(finger.x, 1 - finger.y) * Screen.Size;
            // Keeps the low 32 bits of a 64-bit id without an overflow check; a finger gets the
            // same number in every phase.
            InputQueue.Post(new InputEvent.TouchChanged(unchecked((int)finger.fingerID), phase, position));
        }
    }

    /// <summary>
    /// Null fails the guard in Post, so for other buttons neither the move nor the change is
    /// posted.
    /// </summary>
    private static MouseButton? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    /// <summary>
    /// The ranges count on both enums running in step: Key.C is A + 2 on either side. Keypad0 has
    /// its own arm because SDL places it after keypad 9, not before 1.
    /// </summary>
    private static SDL_Scancode ScancodeOf(Key key) => key switch
    {
        >= Key.A and <= Key.Z => SDL_SCANCODE_A + (key - Key.A),
        >= Key.F1 and <= Key.F12 => SDL_SCANCODE_F1 + (key - Key.F1),
        >= Key.Keypad1 and <= Key.Keypad5 => SDL_SCANCODE_KP_1 + (key - Key.Keypad1),
        Key.Keypad0 => SDL_SCANCODE_KP_0,
        Key.KeypadEnter => SDL_SCANCODE_KP_ENTER,
        Key.KeypadPlus => SDL_SCANCODE_KP_PLUS,
        Key.KeypadMinus => SDL_SCANCODE_KP_MINUS,
        Key.KeypadMultiply => SDL_SCANCODE_KP_MULTIPLY,
        Key.Space => SDL_SCANCODE_SPACE,
        Key.Return => SDL_SCANCODE_RETURN,
        Key.Escape => SDL_SCANCODE_ESCAPE,
        Key.BackQuote => SDL_SCANCODE_GRAVE,
        Key.Equals => SDL_SCANCODE_EQUALS,
        Key.Minus => SDL_SCANCODE_MINUS,
        Key.Insert => SDL_SCANCODE_INSERT,
        Key.Delete => SDL_SCANCODE_DELETE,
        Key.Home => SDL_SCANCODE_HOME,
        Key.End => SDL_SCANCODE_END,
        Key.LeftArrow => SDL_SCANCODE_LEFT,
        Key.RightArrow => SDL_SCANCODE_RIGHT,
        Key.UpArrow => SDL_SCANCODE_UP,
        Key.DownArrow => SDL_SCANCODE_DOWN,
        Key.LeftControl => SDL_SCANCODE_LCTRL,
        Key.RightControl => SDL_SCANCODE_RCTRL,
        Key.LeftAlt => SDL_SCANCODE_LALT,
        Key.RightAlt => SDL_SCANCODE_RALT,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "The key has no scancode."),
    };
}
