namespace Korvena.Engine.Rooms;

/// <summary>A component whose state its owner writes to a stream and every other client reads from it.</summary>
public interface IObservedState
{
    void OnVantorSerializeView(ViewStream stream, MessageInfo info);
}
