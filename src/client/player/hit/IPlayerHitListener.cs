namespace Quorlane.Brackmoor.Player;

/// <summary>A part of a player that hears of the hits that this player takes and lands.</summary>
public interface IPlayerHitListener
{
    void OnPlayerHit(HitEventArgs hit);
    void OnGivePlayerHit();
}
