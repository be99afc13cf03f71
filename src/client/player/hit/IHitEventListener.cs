namespace Quorlane.Brackmoor.Player;

/// <summary>Hears of every hit and suicide in the match.</summary>
public interface IHitEventListener
{
    void OnHitEvent(HitEventArgs hit);
    void OnSuicideEvent(RoomPlayer player);
}
