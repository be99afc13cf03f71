namespace Quorlane.Brackmoor.Net;

/// <summary>
/// The weapon in an avatar's hand: the one the player's states name, or, from a client whose states do not, the one they
/// last used.
/// </summary>
public sealed class AvatarWeapon : Component
{
    /// <summary>A shot that ended on a wall ends exactly at its face.</summary>
    const float ImpactSlack = 0.05f;

    /// <summary>A model of each of the match's weapons, built as it loads, for the first avatar that takes that weapon in hand.</summary>
    static readonly Dictionary<WeaponId, WeaponMap> Spares = [];

    /// <summary>The models that this avatar has held, each with the number by which its animator knows the poses to hold it in.</summary>
    readonly Dictionary<WeaponId, (WeaponMap Model, int Pose)> _models = [];
    readonly SurfaceHit[] _impact = [new()];
    AvatarPresence _presence = null!;
    WeaponMap? _inHand;
    WeaponId? _named;
    long? _lastShotId;

    /// <summary>None until the avatar first stands in the match.</summary>
    public WeaponId? Held { get; private set; }

    WeaponId StartingWeapon =>
        _presence.Team == Team.Ct ? WeaponId.USP : SantaClauseManager.IsInitialized ? WeaponId.GrenadeSnowball : WeaponId.G22;
    float TeammateValue => _presence.Team == Realtime.LocalPlayer.GetTeam() ? 0f : 1f;

    /// <summary>Holds, from the next frame, the weapon that the latest state names; a state that names none changes nothing.</summary>
    public void Follow(WeaponId? inHand) => _named = inHand ?? _named;

    /// <summary>Shows one result of a shot. A shot of many pellets has many results, but one report, flash and tracer.</summary>
    public void Show(long shotId, WeaponId weapon, Vector3 origin, Vector3 end)
    {
        if (!_presence.IsPresent || !(weapon.IsGun() || weapon.IsKnife())) return;
        if (_named is null) Hold(weapon, draws: false);
        if (weapon.IsKnife() || _lastShotId != shotId) _presence.Bones?.GetComponent<Animator>()?.SetTrigger("Shoot");
        if (!weapon.IsGun()) return;

        if (_lastShotId != shotId) Fire((GunParameters)WeaponUtility.LoadWeapon(weapon), origin, end);
        _lastShotId = shotId;
        ShowImpact(weapon, origin, end);
    }

    /// <summary>
    /// Builds a model of each weapon and uploads its meshes, so that the first avatar seen with it does not hold the fight up.
    /// </summary>
    public static void PrepareModels(IEnumerable<WeaponId> weapons, Transform holder)
    {
        Spares.Clear();
        holder.SceneObject.AddComponent<SpareShelf>();
        foreach (var weapon in weapons)
        {
            var model = Spares[weapon] = CreateModel(weapon, holder);
            model.SceneObject.SetActive(false);
            foreach (var renderer in model.GetRequireComponent<WeaponLodGroup>().MeshRenderers)
                if (renderer.Mesh is { } mesh) Graphics.Prepare(mesh);
        }
    }

    /// <summary>Lets the spares go with the match they were made for, rather than keep it reachable from the menu.</summary>
    sealed class SpareShelf : Component
    {
        protected override void OnDestroy()
        {
            foreach (var (weapon, model) in Spares.ToArray())
                if (model.Transform.IsChildOf(Transform)) Spares.Remove(weapon);
        }
    }

    protected override void OnCreate() => _presence = this.GetRequireComponent<AvatarPresence>();

    protected override void OnFrame()
    {
        if (_presence.IsPresent) Hold(_named ?? Held ?? StartingWeapon, draws: Held is not null);
        _inHand?.SceneObject.SetActive(_presence.IsPresent);
    }

    /// <param name="draws">Whether the avatar is seen to take the weapon out, rather than hold it already.</param>
    void Hold(WeaponId weapon, bool draws)
    {
        if (weapon == Held || _presence.Bones is not { } bones) return;
        _inHand?.SceneObject.SetActive(false);
        if (!_models.TryGetValue(weapon, out var held)) _models[weapon] = held = (TakeModel(weapon, bones.RightHand), PoseOf(weapon));
        (_inHand, Held) = (held.Model, weapon);
        _inHand.SceneObject.SetActive(true);
        if (bones.GetComponent<Animator>() is not { } animator) return;

        animator.SetInteger("WeaponNO", held.Pose);
        if (draws) animator.SetTrigger("TakeWeapon");
    }

    // A weapon that moves like another has no poses of its own.
    static int PoseOf(WeaponId weapon) => (int)WeaponUtility.LoadWeapon(weapon).CustomAnimationWeaponId;

    static WeaponMap TakeModel(WeaponId weapon, Transform hand)
    {
        if (!Spares.Remove(weapon, out var spare) || !spare.IsAlive()) return CreateModel(weapon, hand);

        spare.Transform.SetParent(hand, keepWorldPose: false);
        return spare;
    }

    static WeaponMap CreateModel(WeaponId weapon, Transform hand)
    {
        var map = WeaponUtility.CreateModel(weapon, hand).GetRequireComponent<WeaponMap>();
        map.Initialize();
        map.Transform.LocalPosition = Vector3.Zero;

        var lods = map.GetRequireComponent<WeaponLodGroup>();
        lods.SetLayer(WeaponLodLayers.TpsLodLayer);
        lods.CombineMesh();
        lods.SetMaterial(WeaponUtility.LoadDiffuseMaterial(weapon).MainMaterial);
        return map;
    }

    void Fire(GunParameters gun, Vector3 origin, Vector3 end)
    {
        var muzzle = _presence.IsVisible ? _inHand?.MuzzlePoint?.Transform : null;
        if (muzzle is not null && gun.MuzzleFlashType != MuzzleFlashType.None)
            MuzzleFlashEmitter.Instance.Emit(gun.MuzzleFlashType, muzzle, isFps: false);
        BulletTraceEmitter.Instance.Emit(muzzle?.Position ?? origin, end, gun.BulletTraceType,
            isTps: true, isCollimatorView: false, TeammateValue);

        var sounds = (GunSoundParameters)WeaponUtility.LoadSoundParameters(gun.Id);
        if (WeaponAudio.DistanceTo(origin) > OrvelConstants.ShootingDistance) return;
        if (Sound.Find(sounds.TpsShotEvent)?.Begin(origin, (OrvelConstants.TeamEnemy, TeammateValue)) is not { } report) return;

        // Nobody says when a trigger is released, so each result is a burst of one: the fire stops when the results do.
        if (!sounds.IsFpsSingleShot) report.SetParameter(GunSoundController.StopBurstParameter, 1f);
        report.Release();
    }

    void ShowImpact(WeaponId weapon, Vector3 origin, Vector3 end)
    {
        var reach = Vector3.Distance(origin, end) + ImpactSlack;
        if (!Physics.Raycast(new Ray(origin, end - origin), out var wall, reach, Layers.BulletLayerMask)
            || !SurfaceTypeUtility.IsSupportedTag(wall.Tag)) return;

        (_impact[0].Point, _impact[0].Normal, _impact[0].SurfaceType) = (wall.Point, wall.Normal, SurfaceTypeUtility.FromTag(wall.Tag));
        SurfaceImpactsEmitter.Instance.Emit(weapon, _impact, ViewMode.TPS, TeammateValue);
    }
}
