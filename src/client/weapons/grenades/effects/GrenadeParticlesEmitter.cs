/*
 * Plays pooled particles where a grenade goes off and casts a short ray to mark the surface beside
 * it. Init must run first, since it clones the particles and registers the sprites with the decal
 * drawer. Emit moves particles from Free to Playing and starts a routine that hands them back
 * after ParticleDuration. ReturnToPoolAll cuts those routines short and hands everything back at
 * once.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Weapons;

/// <summary>Plays the particles of a grenade that has gone off and marks the surface beside it.</summary>
public sealed class GrenadeParticlesEmitter : LazySingleton<GrenadeParticlesEmitter>
{
    /// <param name="FirstDecal">Where the grenade's sprites start among those of the decal drawer.</param>
    sealed record Kind(GrenadeEffectParameters Parameters, int FirstDecal, Queue<Particles> Free, HashSet<Particles> Playing);

    readonly Dictionary<WeaponId, Kind> _kinds = [];

    public void Init(GrenadeParameters[] grenades, GrenadeManagerSettings settings)
    {
        GrenadeDecalsDrawer.Instance.Init(settings.DecalsParameters);
        foreach (var grenade in grenades)
        {
            var parameters = WeaponUtility.LoadEffectParameters<GrenadeEffectParameters>(grenade.Id);
            // The 0 for a grenade without sprites is never used, because Emit draws no decal for
            // it.
            var firstDecal = parameters.Decals.Length > 0 ? GrenadeDecalsDrawer.Instance.Register(parameters.Decals) : 0;
            var kind = _kinds[grenade.Id] = new Kind(parameters, firstDecal, [], []);
            for (var i = 0; i < parameters.ParticlesPoolSize; i++) kind.Free.Enqueue(parameters.Particles.Clone(Transform));
        }
    }

    public void Emit(WeaponId weaponId, Vector3 position, Collision? collision, double timestamp)
    {
        var kind = _kinds[weaponId];
        // News of a blast can come late. With a duration of 3 seconds, a blast 4 seconds old gets
        // no particles but still leaves its mark.
        if (VeldrixMatchClock.GameTime - timestamp <= kind.Parameters.ParticleDuration) EmitParticles(kind, position, collision);
        if (kind.Parameters.Decals.Length > 0) DrawDecal(kind, position, collision);
    }

    public void ReturnToPoolAll()
    {
        // Routines must stop before the particles are freed; one left running would free its
        // particles again and queue them twice.
        StopAllRoutines();
        foreach (var kind in _kinds.Values)
        {
            foreach (var particles in kind.Playing.ToArray()) Free(kind, particles);
        }
    }

    void EmitParticles(Kind kind, Vector3 position, Collision? collision)
    {
        var template = kind.Parameters.Particles;
        // An empty pool grows by a clone, and that clone joins Free afterwards like the rest.
        if (!kind.Free.TryDequeue(out var particles)) particles = template.Clone(Transform);
        kind.Playing.Add(particles);

        var rotation = kind.Parameters.ParticleAdaptiveRotation && collision is { Normal: var normal }
            ? Quaternion.LookRotation(normal)
            : template.Transform.LocalRotation;
        particles.Transform.SetLocalPose(position, rotation);
        particles.Play();
        StartRoutine(StopParticles(kind, particles));
    }

    static IEnumerator StopParticles(Kind kind, Particles particles)
    {
        yield return Wait.Seconds(kind.Parameters.ParticleDuration);
        Free(kind, particles);
    }

    static void Free(Kind kind, Particles particles)
    {
        particles.Clear();
        kind.Playing.Remove(particles);
        kind.Free.Enqueue(particles);
    }

    static void DrawDecal(Kind kind, Vector3 position, Collision? collision)
    {
        var parameters = kind.Parameters;
        // The ray runs against the normal, back into the surface that was hit. Without a collision
        // the negated normal is null, and the ray goes straight down.
        var toSurface = -collision?.Normal ?? Vector3.Down;
        if (!Physics.Raycast(position, toSurface, out var surface, parameters.DecalCastDistance, Layers.DecalsLayerMask)) return;

        // The mark lies along whatever it was cast onto, so on a slope below the blast it does not cut into the ground.
        var sprite = kind.FirstDecal + Rng.Range(0, parameters.Decals.Length);
        // The index counts through the drawer's whole list: with FirstDecal 4 and a draw of 2,
        // sprite 6 is drawn.
        GrenadeDecalsDrawer.Instance.DrawDecal(surface.Point, surface.Normal, parameters.DecalSize, sprite);
    }
}
