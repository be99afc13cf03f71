/*
 * Turns the window's state into an ordered run of calls on an InputFeed. Each Poll drains the
 * typed characters and the pressed keys, then reads the mouse, and last hands over the first
 * dropped file. The held keys and pointer place kept between polls tell a change from a state that
 * merely lasts. Button changes come from MouseButtonEvents where it could listen, and from
 * Raylib's frame state otherwise.
 */
using Raylib_cs;

namespace Korvena.Desktop;

/// <summary>The window's keyboard, mouse, clipboard and dropped files.</summary>
sealed class RaylibInput : IInputDevice
{
    // Capturing or releasing the cursor warps it, which would read as a flick of the mouse.
    const int FramesToSettle = 2;

    /// <summary>
    /// Letters, digits and function keys are paired by counting up from the first of each. Those
    /// from Space up to MouseLeft are paired by equal names, so a Key with no namesake in
    /// KeyboardKey makes Enum.Parse throw. The keypad's Enter is a second way to Key.Enter.
    /// </summary>
    static readonly (KeyboardKey Native, Key Key)[] Keys =
    [
        .. Run(KeyboardKey.A, Key.A, 26), .. Run(KeyboardKey.Zero, Key.Digit0, 10), .. Run(KeyboardKey.F1, Key.F1, 12),
        .. Enum.GetValues<Key>().Where(key => key is >= Key.Space and < Key.MouseLeft).Select(key =>
            (Enum.Parse<KeyboardKey>($"{key}"), key)),
        (KeyboardKey.KpEnter, Key.Enter),
    ];

    static readonly (MouseButton Native, Key Key)[] ButtonKeys =
        [(MouseButton.Left, Key.MouseLeft), (MouseButton.Right, Key.MouseRight), (MouseButton.Middle, Key.MouseMiddle)];

    /// <summary>
    /// Native keys whose press has gone to the feed and whose release has not.
    /// </summary>
    readonly HashSet<KeyboardKey> _held = [];
    Vector2? _pointer;
    bool _isCaptured;
    int _settling = FramesToSettle;

    /// <summary>Opens on the window that is open now.</summary>
    public RaylibInput()
    {
        Buttons = MouseButtonEvents.Listen();
        if (Buttons is null) EngineLog.Warning("The mouse buttons are read once a frame here, so a click shorter than a frame is lost");
    }

    /// <summary>The window's presses and releases on their way to the next poll; none where only the frame's state is known.</summary>
    internal MouseButtonEvents? Buttons { get; }

    public string Clipboard
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    public void Poll(InputFeed feed)
    {
        for (int codepoint; (codepoint = Raylib.GetCharPressed()) != 0;)
        {
            // A code point above U+FFFF does not fit in one char and is skipped.
            if (codepoint <= char.MaxValue) feed.Type((char)codepoint);
        }

        PollKeys(feed);
        PollMouse(feed);
        if (Raylib.IsFileDropped() && Raylib.GetDroppedFiles() is [var path, ..]) MainThread.Guard(() => Input.DropFile(path));
    }

    public void CaptureCursor(bool captured)
    {
        if (captured) Raylib.DisableCursor();
        else Raylib.EnableCursor();
        (_isCaptured, _settling) = (captured, FramesToSettle);
    }

    static IEnumerable<(KeyboardKey, Key)> Run(KeyboardKey firstNative, Key first, int count) =>
        Enumerable.Range(0, count).Select(i => (firstNative + i, first + i));

    void PollKeys(InputFeed feed)
    {
        // Presses come from the queue, which also holds a key that went down and up again within one frame.
        for (KeyboardKey pressed; (pressed = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null;)
        {
            foreach (var (native, key) in Keys)
            {
                if (native != pressed) continue;
                // Already held, yet pressed again: it came up between polls, so a release goes
                // first to make this a new press.
                if (!_held.Add(native)) feed.SetKey(key, held: false);
                feed.SetKey(key, held: true);
            }
        }

        foreach (var (native, key) in Keys)
        {
            // Runs after the queue, so a key tapped within one frame is pressed above and released
            // here in the same poll.
            if (!Raylib.IsKeyDown(native) && _held.Remove(native)) feed.SetKey(key, held: false);
            else if (Raylib.IsKeyPressedRepeat(native) && _held.Contains(native)) feed.SetKey(key, held: true);
        }
    }

    void PollMouse(InputFeed feed)
    {
        if (Buttons is null) SampleButtons(feed);
        else
        {
            while (Buttons.TryTake(out var change))
            {
                // The pointer moves first, so the button changes where it was clicked, not where
                // the pointer ended up.
                PointAt(feed, change.At);
                foreach (var (native, key) in ButtonKeys)
                    if (native == change.Button) feed.SetKey(key, change.IsDown);
            }
        }

        PointAt(feed, Raylib.GetMousePosition());
        // Counts down from 2, so two polls report no movement and the third does again.
        _settling = Math.Max(0, _settling - 1);
        if (Raylib.GetMouseWheelMoveV().Y is var notches and not 0f) feed.Scroll(notches);
    }

    void PointAt(InputFeed feed, Vector2 position)
    {
        if (position == _pointer) return;

        // Window Y grows downward and the feed's upward: going from (100, 200) to (110, 190) is a
        // move of (10, 10). While settling no move is sent, but _pointer still follows, so a warp
        // only shifts the starting point.
        if (_settling == 0 && _pointer is { } before) feed.MoveMouse((position - before) * new Vector2(1f, -1f));
        feed.PointAt(_isCaptured ? Screen.Size / 2f : position with { Y = Screen.Height - position.Y });
        _pointer = position;
    }

    void SampleButtons(InputFeed feed)
    {
        PointAt(feed, Raylib.GetMousePosition());
        foreach (var (native, key) in ButtonKeys)
        {
            if (Raylib.IsMouseButtonPressed(native)) feed.SetKey(key, held: true);
            if (Raylib.IsMouseButtonReleased(native)) feed.SetKey(key, held: false);
        }
    }
}
