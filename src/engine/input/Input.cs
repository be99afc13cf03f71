using System.Runtime.InteropServices;

namespace Korvena.Engine;

/// <summary>This frame's keys, mouse and touches.</summary>
public static class Input
{
    const int MouseFinger = 99;

    /// <summary>Turns pixels of travel into the units of the two mouse axes.</summary>
    public const float MouseAxisScale = 0.02f;

    static readonly List<char> Typed = [];
    static readonly List<Touch> Fingers = [];
    static readonly List<(Component Owner, Action Handler)> EscapeListeners = [];
    static KeyStates _gameKeys = new();
    static string _clipboard = "";
    static bool _wasTyping;

    /// <summary>A file was dropped on the window.</summary>
    public static event Action<string>? FileDropped;

    public static IInputDevice? Device { get; set; }
    public static InputFeed Feed { get; private set; } = new();

    /// <summary>All keys, those meant for a text field too.</summary>
    public static KeyStates Raw { get; private set; } = new();

    /// <summary>Set while a text field has the focus; game code then sees no keys but the mouse buttons.</summary>
    public static bool IsTyping { get; set; }
    public static ReadOnlySpan<char> TypedText => CollectionsMarshal.AsSpan(Typed);

    public static Vector2 MousePosition { get; private set; }
    public static Vector2 MouseTravel { get; private set; }
    public static float Wheel { get; private set; }

    /// <summary>The left mouse button also shows up in <see cref="Touches"/>.</summary>
    public static bool MouseIsFinger { get; set; }

    /// <summary>The device's acceleration along the screen, in g; a desktop stays at zero.</summary>
    public static Vector2 Tilt { get; set; }
    public static ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(Fingers);

    /// <summary>WASD and the arrows: x to the right, y forward, each -1, 0 or 1.</summary>
    public static Vector2 MoveAxes => new(Axis(Key.D, Key.Right) - Axis(Key.A, Key.Left), Axis(Key.W, Key.Up) - Axis(Key.S, Key.Down));
    public static Vector2 MouseAxes => MouseTravel * MouseAxisScale;

    public static bool IsCursorCaptured
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Device?.CaptureCursor(value);
        }
    }

    public static string Clipboard
    {
        get => Device?.Clipboard ?? _clipboard;
        set
        {
            _clipboard = value;
            Device?.Clipboard = value;
        }
    }

    public static bool IsHeld(Key key) => _gameKeys.IsHeld(key);
    public static bool WasPressed(Key key) => _gameKeys.WasPressed(key);
    public static bool WasReleased(Key key) => _gameKeys.WasReleased(key);

    /// <summary>Releasing Escape calls the active listener that was added last, and no other. Adding again moves it to the top.</summary>
    public static void ListenForEscape(Component owner, Action handler)
    {
        StopListeningForEscape(owner);
        EscapeListeners.Add((owner, handler));
    }

    public static void StopListeningForEscape(Component owner) =>
        EscapeListeners.RemoveAll(listener => listener.Owner == owner || !listener.Owner.IsAlive());

    public static void DropFile(string path) => FileDropped?.Invoke(path);

    internal static void BeginFrame()
    {
        ForgetLastFrame();
        Device?.Poll(Feed);
        if (IsTyping && !_wasTyping) ReleaseGameKeys();
        _wasTyping = IsTyping;

        while (Feed.Pending.TryPeek(out var next) && FitsThisFrame(next)) Apply(Feed.Pending.Dequeue());
        if (MouseIsFinger) SetFinger(MouseFinger, MousePosition, Raw.IsHeld(Key.MouseLeft));
        if (WasReleased(Key.Escape) && EscapeListeners.FindLast(listener => listener.Owner.IsActiveAndEnabled) is ({ } owner, var handler))
            MainThread.Guard(handler, owner);
    }

    internal static void Reset()
    {
        (Feed, Raw, _gameKeys, FileDropped) = (new(), new(), new(), null);
        IsTyping = IsCursorCaptured = MouseIsFinger = false;
        Fingers.Clear();
        EscapeListeners.Clear();
    }

    static float Axis(Key key, Key alternative) => IsHeld(key) || IsHeld(alternative) ? 1f : 0f;

    static void ForgetLastFrame()
    {
        Raw.BeginFrame();
        _gameKeys.BeginFrame();
        Typed.Clear();
        (MouseTravel, Wheel) = (default, 0f);
        Fingers.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (var i = 0; i < Fingers.Count; i++) Fingers[i] = Fingers[i] with { Phase = TouchPhase.Stationary, Delta = default };
    }

    static void ReleaseGameKeys()
    {
        for (var key = default(Key); key < Key.MouseLeft; key++) _gameKeys.Set(key, held: false);
    }

    // A press and its release never share a frame, nor does a click share one with the pointer's next move:
    // however short a tap is, the game sees it, and sees it in the right place.
    static bool FitsThisFrame(InputEvent next) => next.Kind switch
    {
        InputEventKind.Key => !Raw.HasChanged((Key)next.Code),
        InputEventKind.Pointer => !Raw.HasChanged(Key.MouseLeft),
        InputEventKind.Finger =>
            IndexOfFinger(next.Code) is var i && (i < 0 || Fingers[i].Phase is TouchPhase.Moved or TouchPhase.Stationary),
        _ => true,
    };

    static void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.Key:
                var key = (Key)input.Code;
                var isRepeat = input.Held && Raw.IsHeld(key);
                Raw.Set(key, input.Held);
                if (!isRepeat && (!IsTyping || key >= Key.MouseLeft)) _gameKeys.Set(key, input.Held);
                break;
            case InputEventKind.Character: Typed.Add((char)input.Code); break;
            case InputEventKind.Pointer: MousePosition = input.Value; break;
            case InputEventKind.Travel: MouseTravel += input.Value; break;
            case InputEventKind.Wheel: Wheel += input.Value.Y; break;
            case InputEventKind.Finger: SetFinger(input.Code, input.Value, input.Held); break;
        }
    }

    static void SetFinger(int id, Vector2 position, bool touching)
    {
        var index = IndexOfFinger(id);
        if (index < 0)
        {
            if (touching) Fingers.Add(new Touch(id, position, default, TouchPhase.Began));
            return;
        }

        var delta = Fingers[index].Delta + position - Fingers[index].Position;
        Fingers[index] = new Touch(id, position, delta,
            !touching ? TouchPhase.Ended : delta == default ? TouchPhase.Stationary : TouchPhase.Moved);
    }

    static int IndexOfFinger(int id)
    {
        for (var i = 0; i < Fingers.Count; i++)
            if (Fingers[i].FingerId == id) return i;
        return -1;
    }
}
