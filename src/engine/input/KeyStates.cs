/*
 * Keeps one bit per key in four masks; Set marks changes against _held, which alone outlives
 * BeginFrame.
 */
namespace Korvena.Engine;

/// <summary>Which keys are held in this frame and which have changed.</summary>
public sealed class KeyStates
{
    UInt128 _held, _pressed, _released, _repeated;

    public bool IsHeld(Key key) => (_held & Bit(key)) != 0;
    public bool WasPressed(Key key) => (_pressed & Bit(key)) != 0;
    public bool WasReleased(Key key) => (_released & Bit(key)) != 0;

    /// <summary>Pressed, or repeated by being held down.</summary>
    public bool WasTyped(Key key) => ((_pressed | _repeated) & Bit(key)) != 0;

    /// <summary>
    /// Repeats don't count, so Input can apply several in one frame.
    /// </summary>
    internal bool HasChanged(Key key) => WasPressed(key) || WasReleased(key);
    internal void BeginFrame() => _pressed = _released = _repeated = 0;

    internal void Set(Key key, bool held)
    {
        // Tested before _held changes below; releasing a key that isn't held marks nothing.
        if (held && IsHeld(key)) _repeated |= Bit(key);
        else if (held) _pressed |= Bit(key);
        else if (IsHeld(key)) _released |= Bit(key);
        _held = held ? _held | Bit(key) : _held & ~Bit(key);
    }

    /// <summary>
    /// Key values must stay below 128: the shift count wraps, so 128 would give bit 0.
    /// </summary>
    static UInt128 Bit(Key key) => UInt128.One << (int)key;
}
