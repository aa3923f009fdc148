/*
 * Checks how touches and mouse input become pointer events, and which graphic they reach. Input
 * goes in at one of two levels: as touches given to the game, or as raw SDL events that
 * PointerTranslator turns into touches. The frames that follow let the event system find the
 * object under the pointer and call its handlers. Listener writes those calls into _events, which
 * the tests compare as one line of words.
 */
using System.Numerics;
using Desktop;
using Engine.UI;
using SDL;

namespace Tests;

public sealed class PointerTests : IDisposable
{
    /// <summary>
    /// Half of the 720 by 1280 test screen, where a canvas child without a position has its centre.
    /// </summary>
    private static readonly Vector2 Middle = new(360, 640);

    private readonly TestGame _game = new();
    private readonly List<string> _events = [];

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The listener sits on the parent and the image on its child, so the events must climb from
    /// the graphic that was hit to an object that handles them. At 30 the pointer has dragged but
    /// is still over the object, which gives a click as well, between up and end; at 300 it has
    /// left, and the click falls away.
    /// </summary>
    [Theory]
    [InlineData(3, "down up click")]
    [InlineData(30, "down begin drag up click end")]
    [InlineData(300, "down begin drag up end")]
    public void A_press_is_a_click_if_it_ends_on_its_object_and_a_drag_if_it_moves(float distance, string events)
    {
        Listen(_game.SpawnCanvas("""
            { "rect": {}, "children": [{ "rect": "fill", "components": [{ "type": "Image" }] }] }
            """).GetChild(0));

        _game.Drag(Middle, Middle + new Vector2(distance, 0), frames: 1);

        Assert.Equal(events, string.Join(' ', _events));
    }

    /// <summary>
    /// All four phases are reported before the first frame runs, so they must queue up rather than
    /// overwrite each other. Four frames leave room for one phase per frame.
    /// </summary>
    [Fact]
    public void A_click_within_one_frame_is_not_lost()
    {
        Listen(_game.SpawnCanvas("""{ "rect": {}, "components": [{ "type": "RaycastOnlyImg" }] }""").GetChild(0));

        TouchPhase[] doubleClick = [TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Ended];
        Array.ForEach(doubleClick, phase => _game.App.Input.Report(new Touch(0, Middle, phase)));
        _game.Step(4);

        Assert.Equal("down up click down up click", string.Join(' ', _events));
    }

    /// <summary>
    /// A fully transparent image still takes the hit. The rotated one is 200 by 10 around a point
    /// 80 above Middle: upright it reaches from -20 to 180 and covers Middle, while unrotated it
    /// would span only 75 to 85. In the last case the 400 wide image covers Middle, but its clip,
    /// moved 60 to the right, does not.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "Over", "rect": {}, "components": [{ "type": "Image", "color": "#00000000" }] }""", "Over")]
    [InlineData("""
        { "name": "Over", "rect": { "position": [0, 80], "size": [200, 10], "rotation": 90 },
          "components": [{ "type": "Image" }] }
        """, "Over")]
    [InlineData("""{ "rect": {}, "components": [{ "type": "Image", "raycastTarget": false }] }""", "Under")]
    [InlineData(
        """{ "rect": {}, "components": [{ "type": "Image" }, { "type": "UIGroup", "takesInput": false }] }""", "Under")]
    [InlineData("""{ "rect": { "scale": 0 }, "components": [{ "type": "Image" }] }""", "Under")]
    [InlineData("""
        { "rect": { "position": [60, 0] }, "components": [{ "type": "RectClip" }],
          "children": [{ "rect": { "size": [400, 400] }, "components": [{ "type": "Image" }] }] }
        """, "Under")]
    public void The_topmost_touchable_graphic_is_hit(string laterSibling, string hit)
    {
        // The argument is a list of siblings without its brackets. The later one is drawn on top
        // and is therefore asked first.
        _game.SpawnCanvas("""{ "name": "Under", "rect": {}, "components": [{ "type": "Image" }] },""" + laterSibling);

        Assert.Equal(hit, EventSystem.Current!.ObjectAt(Middle)?.Name);
    }

    /// <summary>
    /// SDL reports a finger from 0 to 1 with y downwards, so (0.5, 0.25) becomes (0.5 * 720, 0.75 *
    /// 1280) = (360, 960). The mouse comes in window points: (10, 20) at density 2 is (20, 40) in
    /// pixels, or (20, 1240) counted from the bottom. The events with SDL's two echo ids repeat
    /// another device's input and must yield no touch. Fingers 900 and 901 are renumbered from 1,
    /// as the mouse is 0.
    /// </summary>
    [Fact]
    public void Fingers_and_the_mouse_are_touches_and_their_echoes_are_not()
    {
        var translator = new PointerTranslator();
        SDL_Event[] events =
        [
            Finger(device: (SDL_TouchID)7, finger: 900, x: 0.5f, y: 0.25f),
            Mouse(SDL3.SDL_TOUCH_MOUSEID, x: 180, y: 160),
            Finger(device: (SDL_TouchID)7, finger: 901, x: 1, y: 1),
            Mouse((SDL_MouseID)1, x: 10, y: 20),
            Finger(SDL3.SDL_MOUSE_TOUCHID, finger: 1, x: 0, y: 0),
        ];

        Array.ForEach(events, polled => translator.Translate(polled, pixelDensity: 2, _game.App));
        _game.Step();

        Assert.Equal(
            [(1, new Vector2(360, 960)), (2, new Vector2(720, 0)), (0, new Vector2(20, 1240))],
            Input.Touches.Select(touch => (touch.FingerId, touch.Position)));

        // SDL_Event is a union whose type overlaps the start of tfinger, so type has to be
        // assigned last or the finger data would overwrite it with zero. The same holds for button
        // in Mouse.
        static SDL_Event Finger(SDL_TouchID device, ulong finger, float x, float y) => new()
        {
            tfinger = new() { touchID = device, fingerID = (SDL_FingerID)finger, x = x, y = y },
            type = (uint)SDL_EventType.SDL_EVENT_FINGER_DOWN,
        };

        static SDL_Event Mouse(SDL_MouseID mouse, float x, float y) => new()
        {
            button = new() { which = mouse, button = 1, x = x, y = y },
            type = (uint)SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN,
        };
    }

    private void Listen(Transform target) => target.SceneObject.AddComponent<Listener>().Events = _events;

    private sealed class Listener : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler
    {
        public List<string> Events { get; set; } = [];

        public void OnPointerDown(PointerEventData eventData) => Events.Add("down");

        public void OnPointerUp(PointerEventData eventData) => Events.Add("up");

        public void OnPointerClick(PointerEventData eventData) => Events.Add("click");

        public void OnBeginDrag(PointerEventData eventData) => Events.Add("begin");

        public void OnDrag(PointerEventData eventData) => Events.Add("drag");

        public void OnEndDrag(PointerEventData eventData) => Events.Add("end");
    }
}
