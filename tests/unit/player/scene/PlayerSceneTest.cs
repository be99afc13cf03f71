/*
 * Builds the scene that the player tests share: settings, an offline room with two players on
 * opposite teams, a floor and two cameras. A test calls Prepare to start the managers, SpawnLocal
 * to create its player, then Arm, LookAt and Play to act. Play is the clock: it stores the inputs
 * in a Pump component, which hands them to the local controller on each frame.
 */
using Korvena.Content;

namespace Korvena.Tests;

/// <summary>The game's own player, rigs and weapons on a bare floor, in a room without a server.</summary>
public abstract class PlayerSceneTest : PhysicsTestBase
{
    protected const byte RifleSlot = 1, KnifeSlot = 3;

    protected PlayerSceneTest()
    {
        GameContent.Register();
        // Settings and limits are static, so they are set for every test before the room and its
        // players exist.
        SettingsManager.Init();
        PlayerPhysicsConfig.SetDeafults();
        PlayerController.MaxCtHealth = PlayerController.MaxTrHealth = 100;
        PlayerSyncConfig.BufferAimSync = false;

        Realtime.OfflineMode = true;
        Realtime.CreateRoom("test");
        Realtime.AddPlayer(Enemy);
        Me.SetTeam(Team.Ct);
        Enemy.SetTeam(Team.Tr);

        new SceneObject("Canvas", new RectTransform(), null).AddComponent<Canvas>();
        // The floor is two metres thick and centred at -1, which puts its top at height 0.
        Solid(Vector3.Down, new Vector3(200, 2, 200));
        MainCamera = ResourcesUtility.Load<Camera>(Constants.MainCamera).Clone();
        ArmsCamera = ResourcesUtility.Load<Camera>(Constants.FpsCamera).Clone();
    }

    protected static RoomPlayer Me => Realtime.LocalPlayer;
    /// <summary>
    /// Null until SpawnLocal has run, and again once the local player dies or is destroyed.
    /// </summary>
    protected static PlayerController Local => PlayerManager.Instance.Controller!;

    protected RoomPlayer Enemy { get; } = new(2, "Enemy");
    protected Camera MainCamera { get; }
    protected Camera ArmsCamera { get; }

    /// <summary>Every sound that has begun during <see cref="Play"/>.</summary>
    protected HashSet<SoundInstance> Heard { get; } = [];

    Pump Controls => field ??= new SceneObject("Controls").AddComponent<Pump>();

    protected static void Solid(Vector3 center, Vector3 size, SurfaceType surface = SurfaceType.Concrete, Vector3 euler = default)
    {
        // One box per layer, all tagged with the surface, so that walking, bullets and occlusion
        // each find the same solid.
        foreach (var layer in (int[])[Layers.Default, Layers.BulletLayer, Layers.DynamicOcclusion])
            Box(center, size, euler, layer).SceneObject.Tag = SurfaceTypeUtility.GetTag(surface);
    }

    /// <summary>
    /// Bones come in enum order with absent ones skipped, so poses of like rigs can be compared
    /// index by index.
    /// </summary>
    protected static Vector3[] PoseOf(BipedMap rig) =>
        [.. Enum.GetValues<BipedMap.Bip>().Select(rig.GetBone).OfType<Transform>().Select(bone => bone.Position)];

    protected static bool IsShown(WeaponController weapon) => weapon.LodGroup.MeshRenderers[0].IsActiveAndEnabled;

    /// <summary>Starts the services that a match gives its players.</summary>
    protected void Prepare(params WeaponId[] ids)
    {
        // The knife is loaded whatever the caller asks for, so ids names only the additional
        // weapons.
        var (weapons, ct, tr) = (WeaponUtility.LoadWeapons([WeaponId.Knife, .. ids]), CharacterContent.Ct, CharacterContent.Tr);
        (ct.skins, tr.skins) = (ct.skins[..1], tr.skins[..1]);
        WeaponManager.Instance.Init(weapons, poolSize: 2);
        EffectsSupport.Init(MainCamera);
        RagdollManager.Instance.Init(ct, tr, 1, new RagdollOptions { AutoDestroy = true, Time = 10, HideByOcclusion = true });
        PlayerManager.Instance.Init("Ct", ct, 1, "Tr", tr, 1, []);
        HitManager.Instance.Init(friendlyFireOn: false);

        var pool = new GameBlueformPool();
        // The pool must be in place, with the manager registered, before GrenadeManager is
        // created. Instantiate returns an enumerator, and MoveNext runs its first step.
        Realtime.Pool = pool;
        pool.RegisterSingleton<GrenadeManager>();
        GrenadeManager.Instantiate(weapons).MoveNext();
    }

    /// <summary>Starts the managers of dropped weapons and of the bomb, with a site around the origin.</summary>
    protected static void PrepareRound(params WeaponId[] ids)
    {
        // Prepare has to come first, since the cast needs the pool it installed.
        var (site, pool) = (new SceneObject("Site"), (GameBlueformPool)Realtime.Pool!);
        site.Transform.LocalScale = new Vector3(10);
        site.AddComponent<BombSite>();
        pool.RegisterSingleton<WeaponDropManager>();
        pool.RegisterSingleton<BombManager>();
        WeaponDropManager.Instantiate(WeaponUtility.LoadWeapons(ids)).MoveNext();
        BombManager.Instantiate().MoveNext();
    }

    protected void SpawnLocal(Vector3 feet = default, float yaw = 0)
    {
        PlayerManager.Instance.Instantiate(Team.Ct, feet, Quaternion.Euler(0, yaw, 0), 100, 0, false, untouchable: false, 0);
        LookThrough(Local);
    }

    protected void LookThrough(PlayerController player)
    {
        // Both cameras are handed over before the view is switched to first person.
        player.SetMainCamera(MainCamera);
        player.SetFpsCamera(ArmsCamera);
        player.SetFPSView();
    }

    /// <summary>Hands the local player a weapon, and waits until it is drawn.</summary>
    protected T Arm<T>(WeaponId id) where T : WeaponController
    {
        var weapon = WeaponManager.Instance.GetLocal(id);
        Local.WeaponryController.SetWeapon(weapon, WeaponSetMode.SetAndTake);
        // The 1.6 seconds cover the drawing of the weapon; firing sooner would test the draw
        // instead.
        Play(new(), 1.6f);
        return (T)weapon;
    }

    /// <summary>
    /// The time is rounded to whole frames, and the default gives exactly one. The inputs are
    /// repeated on each frame, so an aim change of 0.5 over 20 frames turns by 10 degrees. They
    /// also stay set after the call.
    /// </summary>
    protected void Play(PlayerInputs inputs, float seconds = FrameTime, Action? eachFrame = null)
    {
        Controls.Inputs = inputs;
        for (var frame = Maths.RoundToInt(seconds / FrameTime); frame > 0; frame--)
        {
            Step();
            // Derived classes act before eachFrame, so the callback sees the frame with their work
            // done.
            AfterFrame();
            Heard.UnionWith(Sound.Playing);
            eachFrame?.Invoke();
        }
    }

    /// <summary>
    /// Turns the whole way in one frame. Pitch is subtracted the other way round because a positive
    /// input looks up while a positive X angle looks down: from 0 to 10 gives -10. DeltaAngle takes
    /// the short way, so yaw 350 to 10 gives 20.
    /// </summary>
    protected void LookAt(Vector3 point)
    {
        var (now, wanted) =
            (Local.AimController.GetRotation(), Quaternion.LookRotation(point - Local.MainCameraHolder.Position).EulerAngles);
        Play(new() { DeltaAimAngles = new(Maths.DeltaAngle(wanted.X, now.X), Maths.DeltaAngle(now.Y, wanted.Y)) });
    }

    protected SoundInstance[] HeardOf(string path) => [.. Heard.Where(sound => sound.Description == Sound.Get("event:/" + path))];

    protected virtual void AfterFrame() { }

    // A component, so that the commands run at the same point of the frame as the game's controls.
    sealed class Pump : Component
    {
        public PlayerInputs Inputs { get; set; } = new();

        protected override void OnFrame() => PlayerManager.Instance.Controller?.SetInputs(Inputs, Time.Delta);
    }
}
