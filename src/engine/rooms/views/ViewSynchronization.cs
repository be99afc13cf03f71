/*
 * Decides whether SceneView.WriteState produces an update: Off makes it return null.
 */
namespace Korvena.Engine.Rooms;

public enum ViewSynchronization
{
    Off,
    Unreliable,
}
