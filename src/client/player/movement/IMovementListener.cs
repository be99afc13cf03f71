namespace Quorlane.Brackmoor.Player;

/// <summary>For components of the player object that react to how it moves, whether by input or from snapshots.</summary>
public interface IMovementListener
{
    void OnMovementInit();
    void OnMovementJump();
    void OnMovementLand(float fallDuration);
    void OnMovementCrouch();
    void OnMovementStand();
}
