namespace Quorlane.Brackmoor.Weapons;

/// <summary>The hands that work a <see cref="GunMechanism"/>: they animate and sound what it does.</summary>
public interface IGunHandler
{
    bool IsCollimatorAiming();
    void Shoot(bool playSound);
    void StopShotSound();
    void ConfirmTake();
    void StartReload();
    void ConfirmReload();
    void InsertRound();
    void FinishReload();
}
