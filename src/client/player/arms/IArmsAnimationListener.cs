/*
 * Receives a call from FootstepCycle whenever a foot's phase passes 1.
 */
namespace Quorlane.Brackmoor.Player;

public interface IArmsAnimationListener
{
    void OnRightFootDown();
    void OnLeftFootDown();
}
