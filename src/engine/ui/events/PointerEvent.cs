namespace Korvena.Engine.UI;

/// <summary>The state of the mouse or of one finger, as its listeners see it. Positions are screen pixels.</summary>
public sealed class PointerEvent
{
    public const int MouseId = -1;

    /// <summary>The finger's id, or <see cref="MouseId"/>.</summary>
    public int PointerId { get; init; } = MouseId;
    public Vector2 Position { get; set; }
    public Vector2 Delta { get; set; }
    public Vector2 PressPosition { get; set; }

    /// <summary>Notches of the wheel; positive away from the player.</summary>
    public float Scroll { get; set; }

    /// <summary>2 for the second press of a double click.</summary>
    public int ClickCount { get; set; }
    public bool IsDragging { get; set; }

    /// <summary>The object whose graphic is under the pointer.</summary>
    public SceneObject? Target { get; set; }
}
