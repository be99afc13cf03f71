namespace Korvena.Engine;

/// <summary>The keyboard and mouse of a window.</summary>
public interface IInputDevice
{
    string Clipboard { get; set; }

    /// <summary>Reports what has happened since the last frame.</summary>
    void Poll(InputFeed feed);

    void CaptureCursor(bool captured);
}
