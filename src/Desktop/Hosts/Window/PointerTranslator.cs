using System.Numerics;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>Turns SDL's mouse and finger events into touches, with Y pointing up.</summary>
internal sealed class PointerTranslator
{
    private readonly Dictionary<(SDL_TouchID Device, SDL_FingerID Finger), int> _fingerIds = [];

    /// <summary>Reports the event to the app's input, if it is a pointer's.</summary>
    /// <param name="polled">Any event.</param>
    /// <param name="pixelDensity">Pixels for each of the window's points, in which the mouse is reported.</param>
    /// <param name="app">The app to tell.</param>
    public void Translate(in SDL_Event polled, float pixelDensity, App app)
    {
        var screen = new Vector2(app.Renderer.ScreenSize.X, app.Renderer.ScreenSize.Y);

        // A system may report a finger a second time as the mouse, and the mouse as a finger; the echoes are dropped.
        switch (polled.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when polled.motion.which != SDL_TOUCH_MOUSEID:
                ReportMouse(polled.motion.x, polled.motion.y, TouchPhase.Moved);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when polled.button is { Button: SDLButton.SDL_BUTTON_LEFT } button && button.which != SDL_TOUCH_MOUSEID:
                var isDown = polled.Type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN;
                ReportMouse(button.x, button.y, isDown ? TouchPhase.Began : TouchPhase.Ended);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                app.Input.ReportWheel(new Vector2(polled.wheel.x, polled.wheel.y));
                break;
            case var type when FingerPhase(type) is { } phase && polled.tfinger.touchID != SDL_MOUSE_TOUCHID:
                var finger = polled.tfinger;
                app.Input.Report(new Touch(IdOf(finger, phase), new Vector2(finger.x, 1 - finger.y) * screen, phase));
                break;
        }

        void ReportMouse(float x, float y, TouchPhase phase)
        {
            var position = new Vector2(x * pixelDensity, screen.Y - (y * pixelDensity));
            app.Input.Report(new Touch(Touch.MouseFingerId, position, phase));
        }
    }

    private static TouchPhase? FingerPhase(SDL_EventType type) => type switch
    {
        SDL_EventType.SDL_EVENT_FINGER_DOWN => TouchPhase.Began,
        SDL_EventType.SDL_EVENT_FINGER_MOTION => TouchPhase.Moved,
        SDL_EventType.SDL_EVENT_FINGER_UP => TouchPhase.Ended,
        SDL_EventType.SDL_EVENT_FINGER_CANCELED => TouchPhase.Cancelled,
        _ => null,
    };

    /// <summary>The lowest number after the mouse's that was free when the finger came down.</summary>
    private int IdOf(SDL_TouchFingerEvent finger, TouchPhase phase)
    {
        var key = (finger.touchID, finger.fingerID);
        if (!_fingerIds.TryGetValue(key, out var id))
        {
            var candidates = Enumerable.Range(Touch.MouseFingerId + 1, _fingerIds.Count + 1);
            id = _fingerIds[key] = candidates.Except(_fingerIds.Values).First();
        }

        if (phase is TouchPhase.Ended or TouchPhase.Cancelled)
        {
            _fingerIds.Remove(key);
        }

        return id;
    }
}
