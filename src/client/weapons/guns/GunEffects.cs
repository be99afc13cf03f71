namespace Quorlane.Brackmoor.Weapons;

/// <summary>The flash at a gun's muzzle and the tracers that leave it.</summary>
sealed class GunEffects(GunController gun, Transform muzzle, GunSoundController sounds)
{
    const float MuzzleDepth = 0.5f;

    readonly List<SingleShotData> _tracers = [];

    public void Flash()
    {
        var type = gun.GunParameters.MuzzleFlashType;
        if (gun.IsActive && type != MuzzleFlashType.None) MuzzleFlashEmitter.Instance.Emit(type, muzzle, gun.IsFpsViewMode());
    }

    /// <summary>Tracers wait for the camera's kick, so that they start where the muzzle ends up.</summary>
    public void QueueTracer(SingleShotData shot) => _tracers.Add(shot);

    public void EmitTracers()
    {
        foreach (var shot in _tracers)
        {
            BulletTraceEmitter.Instance.Emit(
                TracerStart(shot), shot.EndPoint, gun.GunParameters.BulletTraceType,
                gun.IsTpsViewMode(), gun.IsCollimatorAiming(), sounds.GetTeammateValue());
        }
        _tracers.Clear();
    }

    /// <summary>The arms have a camera of their own, so the muzzle that the player sees is not where it is in the world.</summary>
    Vector3 TracerStart(SingleShotData shot)
    {
        if (gun.IsFpsViewMode() && gun.PlayerController is { PlayerFPSCamera: { } arms, PlayerMainCamera: { } world })
        {
            return world.Camera.ViewportToWorldPoint(arms.Camera.WorldToViewportPoint(muzzle.Position) with { Z = MuzzleDepth });
        }
        return gun.IsCharacterVisible() ? muzzle.Position : shot.StartPoint;
    }
}
