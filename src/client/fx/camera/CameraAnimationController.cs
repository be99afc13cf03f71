namespace Quorlane.Brackmoor.Effects;

/// <summary>Plays the main camera's shakes, on top of its place in the player's head.</summary>
public sealed class CameraAnimationController : Component
{
    public const int HitShakeVariants = 3;

    Animator Animator => field ??= this.GetRequireComponent<Animator>();

    /// <param name="direction">The sector, 0..3, from which the hit came.</param>
    public void PlayHitShake(int direction)
    {
        Animator.SetInteger("Type", Rng.Range(0, HitShakeVariants));
        Animator.SetInteger("Direction", direction);
        Fire("HitShake");
    }

    public void PlaySpawnEffect() => Fire("SpawnEffect");
    public void PlayDieEffect() => Fire("DieEffect");
    public void PlayExplosionShake() => Fire("BombExplosion");
    public void PlayGrenadeShake() => Fire("GrenadeExplosion");

    public void AttachToPlayer()
    {
        // The fatal hit's shake was cut short; it must not play on into the next life.
        if (!Animator.Enabled) Animator.Rebind();
        Animator.Enabled = true;
    }

    public void DetachFromPlayer() => Animator.Enabled = false;

    void Fire(string trigger)
    {
        if (Animator.Enabled) Animator.SetTrigger(trigger);
    }
}
