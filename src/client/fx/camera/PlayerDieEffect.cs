/*
 * Moves the camera from the player's head to a helper object that trails the dying body.
 * PlayEffect works out the direction away from the killer, hangs the camera on the helper and
 * hands back a coroutine. FollowBody then places the helper on each physics step from the curves,
 * while the camera itself only tilts. It runs until the duration is over or something else becomes
 * the camera's parent.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Effects;

/// <summary>The curves run over the effect's time, 0..1.</summary>
public sealed class PlayerDieEffectParameters : Asset
{
    public Vector3 InitialOffset { get; init; }
    public required Curve YAxisProjectionCurve { get; init; }
    public required Curve DistancingCurve { get; init; }
    public required Curve XAxisRotationCurve { get; init; }
    public float EffectDuration { get; init; }
    public required AnimatorGraph AnimatorController { get; init; }
}

/// <summary>Pulls the camera out of a dying player's head to look over the body at the killer.</summary>
public sealed class PlayerDieEffect : CameraEffect
{
    const float PelvisFollowRate = 20f, WallClearance = 0.25f, MinDistance = 0.00001f;

    PlayerDieEffectParameters _parameters = null!;
    Transform _cameraHelper = null!;

    public override void PlayAnimator() => CameraAnimationController.PlayDieEffect();
    public override AnimatorGraph GetRuntimeAnimatorController() => _parameters.AnimatorController;

    /// <summary>
    /// Not an iterator itself, so the checks and the move to the helper happen at the call; the
    /// following starts only when the returned enumerator is run.
    /// </summary>
    public IEnumerator PlayEffect(BipedMap character, Transform killerTransform)
    {
        ArgumentNullException.ThrowIfNull(character);
        ArgumentNullException.ThrowIfNull(killerTransform);

        // Taken before the camera's pose is reset below, since the fallback reads the way the
        // camera still faces.
        var direction = AwayFromKiller(character.Hip.Position, killerTransform.Position);
        Transform.SetParent(_cameraHelper);
        Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        _cameraHelper.Rotation = Quaternion.LookRotation(-direction);
        // The helper must be turned first, because TransformDirection reads the offset in the
        // helper's own axes.
        _cameraHelper.Position = character.Hip.Position + _cameraHelper.TransformDirection(_parameters.InitialOffset);
        return FollowBody(character.Hip, direction);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _parameters = ResourcesUtility.Load<PlayerDieEffectParameters>(Constants.PlayerDieEffectParameters);
        _cameraHelper = new SceneObject("PlayerDieEffectHelper").Transform;
    }

    /// <summary>Level, from the killer to the body. With nobody else to look at, back from the way the player was looking.</summary>
    Vector3 AwayFromKiller(Vector3 hip, Vector3 killer)
    {
        // Height is dropped so that a killer above or below does not tilt the view. A killer
        // straight overhead, or the victim themselves, leaves almost no length to normalize, hence
        // the fallback.
        var away = (hip - killer) with { Y = 0f };
        if (away.Length() > MinDistance) return away.Normalized;

        var heading = Transform.Forward with { Y = 0f };
        return heading.Length() > MinDistance ? -heading.Normalized : -Vector3.Forward;
    }

    // A respawn takes the camera away from the helper, and that ends the effect.
    IEnumerator FollowBody(Transform pelvis, Vector3 direction)
    {
        var (start, centre) = (Time.Now, pelvis.Position);
        while (Time.Now - start < _parameters.EffectDuration && Transform.Parent == _cameraHelper)
        {
            var t = (Time.Now - start) / _parameters.EffectDuration;
            // Smooths the jerks of the falling pelvis: a delta of 0.02 closes 0.4 of the gap, and
            // the clamp keeps a long step from overshooting.
            centre = Vector3.LerpClamped(centre, pelvis.Position, Time.Delta * PelvisFollowRate);
            var offset = direction * _parameters.DistancingCurve.Evaluate(t) + Vector3.Up * _parameters.YAxisProjectionCurve.Evaluate(t);
            // The ray reaches 0.25 past the goal to notice a wall just behind it. With an offset
            // of 2 and a wall at 1.5 the camera stops at 1.25; a wall nearer than 0.25 leaves it
            // at the centre.
            if (Physics.Raycast(centre, offset.Normalized, out var wall, offset.Length() + WallClearance, Layers.DefaultLayerMask))
                offset = Vector3.ClampLength(offset, MathF.Max(wall.Distance - WallClearance, 0f));

            Transform.LocalEulerAngles = new Vector3(_parameters.XAxisRotationCurve.Evaluate(t), 0f, 0f);
            _cameraHelper.Position = centre + offset;
            yield return Wait.PhysicsStep;
        }
    }
}
