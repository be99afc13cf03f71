/*
 * Answers each hit on the level with a particle burst, a decal and a sound, chosen by the surface.
 * Init indexes the surfaces by group and checks the settings, then builds the pools, registers the
 * decals and makes the sound emitters; Emit walks the hits of one shot and decides which of the
 * three each gets. The group index ties it all together: it is the pool's kind and the position in
 * both the parameter and the decal range arrays.
 */
namespace Quorlane.Brackmoor.Effects;

/// <summary>The burst, the hole and the sound where a shot or a swing meets the level. A kind is the index of a surface group.</summary>
public sealed class SurfaceImpactsEmitter : SimpleEffectsEmitter<SurfaceImpactsEmitter, int>
{
    readonly Dictionary<SurfaceType, int> _indexByType = [];
    readonly Dictionary<WeaponId, ImpactSoundEmitter> _customImpactSoundEmitters = [];
    SurfaceImpactParams _params = null!;
    (int Min, int Max)[] _decalIndexes = [];
    ImpactSoundEmitter _bulletImpactSoundsEmitter = null!, _knifeImpactSoundsEmitter = null!;

    public void Init()
    {
        _params = ResourcesUtility.Load<SurfaceImpactParams>(Constants.SurfaceImpactParams);
        BulletImpactsDecalsDrawer.Instance.Init(_params.DecalsParameters);
        if (_params.BulletImpactParams.Length == 0) throw new InvalidOperationException($"{Constants.SurfaceImpactParams} invalid");
        // Giving up here leaves PoolSize at 0, which makes Emit return at once, before it could
        // touch the sound emitters that were not made.
        if (!IndexSurfaces() || !ValidateParams()) return;

        Init(_params.EffectDetails);
        RegisterDecals();
        _bulletImpactSoundsEmitter = new(_params.BulletImpactSoundEvent, OrvelConstants.BulletImpactMaxDistance,
            OrvelBulletSurfaceType.FromSurfaceType);
        _knifeImpactSoundsEmitter = new(_params.KnifeImpactSoundEvent, OrvelConstants.KnifeImpactMaxDistance,
            OrvelKnifeSurfaceType.FromSurfaceType);
        // The weapon's own sounds are read once, here, so the weapon manager must be ready by now.
        foreach (var (weapon, sounds) in WeaponManager.Instance.GetCustomImpactSoundParameters())
            _customImpactSoundEmitters[weapon] = new(sounds.ImpactSound, sounds.ImpactSoundDistance, OrvelKnifeSurfaceType.FromSurfaceType);
    }

    /// <summary>
    /// One's own shot leaves every hole but only one burst and sound; another's shows wherever the camera has a line to it.
    /// </summary>
    public void Emit(WeaponId weaponId, IList<SurfaceHit> surfaceHits, ViewMode viewMode, float teammateValue)
    {
        // A detail level with a count of 0 turns off the holes and sounds as well as the bursts.
        if (PoolSize == 0) return;
        var isFps = viewMode == ViewMode.FPS;
        for (var i = 0; i < surfaceHits.Count; i++)
        {
            var hit = surfaceHits[i];
            if (!_indexByType.TryGetValue(hit.SurfaceType, out var kind)) continue;
            // For another player's shot, a point hidden from the camera gets nothing at all, not
            // even a sound.
            if (!isFps && !OcclusionControl.Instance.CheckVisibilityByRaycasting(hit.Point)) continue;

            // Three hits of one's own shot give three holes, but a burst and a sound for hit 0
            // alone; if hit 0 has a surface without a group, there is neither. Another's burst
            // must also lie within the view, while the hole is drawn regardless, since it is still
            // there when the camera turns.
            if (isFps ? i == 0 : OcclusionControl.Instance.CheckVisibilityByFrustumPlane(hit.Point))
                Emit(kind, hit.Point, hit.Normal, isFps);
            DrawDecal(weaponId, kind, hit);
            if (!isFps || i == 0) PlaySound(weaponId, hit, teammateValue);
        }
    }

    /// <summary>
    /// A surface without a group becomes kind -1, for which the base class has no pool, so nothing
    /// is shown.
    /// </summary>
    public void EmitParticles(SurfaceHit surfaceHit, ViewMode viewMode) =>
        Emit(_indexByType.GetValueOrDefault(surfaceHit.SurfaceType, -1), surfaceHit.Point, surfaceHit.Normal, viewMode == ViewMode.FPS);

    protected override int[] GetTypes() => [.. Enumerable.Range(0, _params.BulletImpactParams.Length)];
    protected override Particles GetParticles(int type) => _params.BulletImpactParams[type].Particles!;

    static bool Refuse(string reason)
    {
        Log.Error(reason);
        return false;
    }

    bool IndexSurfaces()
    {
        foreach (var (index, entry) in _params.BulletImpactParams.Index())
        {
            if (entry.SurfaceTypes.Length == 0) return Refuse($"SurfaceTypes not set for ${entry}");
            // A surface may belong to one group only, otherwise the burst would depend on the
            // order of the entries.
            foreach (var surface in entry.SurfaceTypes)
                if (!_indexByType.TryAdd(surface, index)) return Refuse($"{surface} already defined");
        }

        return true;
    }

    bool ValidateParams()
    {
        var valid = true;
        // Each surface except these two needs a group with particles. The loop goes on after a
        // fault, so that all of them are logged.
        foreach (var surface in Enum.GetValues<SurfaceType>().Except([SurfaceType.Unknown, SurfaceType.Character]))
        {
            if (!_indexByType.TryGetValue(surface, out var index)) valid = Refuse($"SurfaceImpact not found for SurfaceType {surface}");
            else if (_params.BulletImpactParams[index].Particles is null)
                valid = Refuse($"SurfaceImpact.Particles for SurfaceType {surface} is null");
        }

        return _params.KnifeHitParams is null ? Refuse("Knife params not set") : valid;
    }

    void RegisterDecals() => _decalIndexes = Array.ConvertAll(_params.BulletImpactParams, entry =>
    {
        // The end is exclusive: when the first two groups have 3 and 2 pictures, they get (0, 3)
        // and (3, 5). A group without pictures gets an equal pair, which DrawDecal takes as
        // nothing to draw.
        var first = BulletImpactsDecalsDrawer.Instance.Register(entry.Decals);
        return (first, first + entry.Decals.Length);
    });

    void DrawDecal(WeaponId weaponId, int keyIndex, SurfaceHit surfaceHit)
    {
        var (min, max) = _decalIndexes[keyIndex];
        if (surfaceHit.SurfaceType == SurfaceType.MetalGrate || weaponId.IsKnife() || min == max) return;
        BulletImpactsDecalsDrawer.Instance.DrawDecal(surfaceHit.Point, surfaceHit.Normal,
            _params.BulletImpactParams[keyIndex].Size, Rng.Range(min, max));
    }

    /// <summary>
    /// A weapon's own sound wins, even for a knife; the shared knife and bullet sounds are the
    /// fallback.
    /// </summary>
    void PlaySound(WeaponId weaponId, SurfaceHit hit, float teammateValue) =>
        (_customImpactSoundEmitters.GetValueOrDefault(weaponId)
            ?? (weaponId.IsKnife() ? _knifeImpactSoundsEmitter : _bulletImpactSoundsEmitter))
        .Play(hit, teammateValue);

    sealed class ImpactSoundEmitter(string soundEvent, float distance, Func<SurfaceType, int> surfaceValue)
    {
        readonly SoundEvent _eventDescription = Sound.Get(soundEvent);

        public void Play(SurfaceHit hit, float teammateValue)
        {
            // Tested before an instance is made, so a hit out of earshot costs no more than the
            // distance.
            if (Vector3.Distance(MainCamera.Instance.Transform.Position, hit.Point) > distance) return;
            // Each hit has an instance of its own, so sounds that overlap keep their own positions
            // and parameters.
            var sound = _eventDescription.CreateInstance();
            sound.Position = hit.Point;
            sound.SetParameter(OrvelConstants.SurfaceType, surfaceValue(hit.SurfaceType));
            sound.SetParameter(OrvelConstants.TeamEnemy, teammateValue);
            sound.Start();
            sound.Release();
        }
    }
}
