namespace Korvena.Engine;

/// <summary>Raw input on its way to the next frame, from a device or from anything that plays the game.</summary>
public sealed class InputFeed
{
    internal readonly Queue<InputEvent> Pending = [];

    /// <summary>A press of a key that is already held is a repeat.</summary>
    public void SetKey(Key key, bool held) => Pending.Enqueue(new(InputEventKind.Key, (int)key, default, held));

    public void Tap(Key key)
    {
        SetKey(key, held: true);
        SetKey(key, held: false);
    }

    public void Type(char character) => Pending.Enqueue(new(InputEventKind.Character, character, default, false));

    /// <summary>Pixels from the bottom left.</summary>
    public void PointAt(Vector2 position) => Pending.Enqueue(new(InputEventKind.Pointer, 0, position, false));

    /// <summary>How far the mouse has travelled, in pixels, y up. It counts while the cursor is captured too.</summary>
    public void MoveMouse(Vector2 travel) => Pending.Enqueue(new(InputEventKind.Travel, 0, travel, false));

    public void Scroll(float notches) => Pending.Enqueue(new(InputEventKind.Wheel, 0, new Vector2(0f, notches), false));
    public void SetFinger(int fingerId, Vector2 position, bool touching) =>
        Pending.Enqueue(new(InputEventKind.Finger, fingerId, position, touching));
}

enum InputEventKind { Key, Character, Pointer, Travel, Wheel, Finger }

readonly record struct InputEvent(InputEventKind Kind, int Code, Vector2 Value, bool Held);
