/*
 * Receives spawn and destroy calls from PlayerManager, which logs an exception thrown here and
 * still tells the other listeners.
 */
namespace Quorlane.Brackmoor.Player;

public interface IPlayerManagerListener
{
    void OnPlayerSpawned(PlayerController playerController);
    void OnPlayerDestroyed(PlayerController playerController);
    void OnRemotePlayerSpawned(PlayerController playerController);
    void OnRemotePlayerDestroyed(PlayerController playerController);
}
