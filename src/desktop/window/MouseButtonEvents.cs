using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Korvena.Desktop;

/// <summary>
/// Every press and release of the window's mouse buttons, in the order they came. Raylib keeps only the state of each button
/// from one frame to the next, so a click that goes down and up between two frames, as a touchpad's tap does, leaves no trace
/// there; the window layer's own callback still sees both, and passes them on to Raylib's.
/// </summary>
sealed unsafe class MouseButtonEvents
{
    const int Released = 0;

    static MouseButtonEvents? _listener;
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _chained;

    readonly Queue<(MouseButton Button, bool IsDown, Vector2 At)> _pending = [];

    /// <summary>Begins to hear the open window's buttons; none where its callback cannot be set.</summary>
    public static MouseButtonEvents? Listen()
    {
        var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>,
            delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)RaylibSymbols.Find("glfwSetMouseButtonCallback");
        if (setCallback is null || Raylib.GetWindowHandle() is var window && window == null) return null;

        var events = _listener = new MouseButtonEvents();
        // A static function needs no delegate to be kept alive for as long as the window may call it. What it replaced the
        // first time is Raylib's own, the same for every window; a second listener on one window would chain to itself.
        var previous = setCallback((nint)window, &OnButton);
        if (_chained is null) _chained = previous;
        return events;
    }

    /// <summary>What the window's callback does with a press or a release, at the pointer's place in window pixels.</summary>
    public void Record(MouseButton button, bool isDown, Vector2 at) => _pending.Enqueue((button, isDown, at));

    public bool TryTake(out (MouseButton Button, bool IsDown, Vector2 At) next) => _pending.TryDequeue(out next);

    // Raylib's own callbacks have already seen any move that came before, so its pointer is where the button changed.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int modifiers)
    {
        _listener?.Record((MouseButton)button, action != Released, Raylib.GetMousePosition());
        if (_chained is not null) _chained(window, button, action, modifiers);
    }
}
