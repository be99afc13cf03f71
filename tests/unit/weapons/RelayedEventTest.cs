/*
 * Sets up an offline room with two remote players, a canvas, a camera and a floor, so that weapon
 * services can run without a network. Derived tests call Weapons to load and pool what they need,
 * then pass events to the services with From as the sender.
 */
using Korvena.Content;

namespace Korvena.Tests;

/// <summary>A match as a client without a body sees it: the weapon services, and events handed to them as if relayed.</summary>
public abstract class RelayedEventTest : EngineTest
{
    protected const int Anna = 2, Boris = 3;

    protected RelayedEventTest()
    {
        GameContent.Register();
        Realtime.OfflineMode = true;
        Realtime.CreateRoom("test");
        foreach (var actor in (int[])[Anna, Boris]) Realtime.AddPlayer(new RoomPlayer(actor, $"Player {actor}"));
        Realtime.Pool = Pool;

        new SceneObject("Canvas", new RectTransform(), null).AddComponent<Canvas>();
        var camera = new SceneObject("Camera");
        OcclusionControl.Instance.Init(camera.AddComponent<Camera>());
        camera.AddComponent<MainCamera>();
        camera.AddComponent<CameraAnimationController>();
        camera.AddComponent<PlayerMainCamera>();

        var floor = new SceneObject("Floor") { Layer = Layers.BulletLayer, Tag = SurfaceTypeUtility.GetTag(SurfaceType.Concrete) };
        // The box is 2 high and centred at Y -1, which puts the floor's surface at exactly Y 0.
        floor.AddComponent<BoxCollider>(box => (box.Center, box.Size) = (Vector3.Down, new Vector3(200, 2, 200)));
    }

    /// <summary>
    /// Field initializers run before constructor bodies, so the pool already exists when the
    /// constructor assigns it to Realtime.
    /// </summary>
    protected VantorBlueformPool Pool { get; } = new();

    /// <summary>
    /// Gives each actor a separate block of MaxViewIds ids and returns the second number in it.
    /// </summary>
    protected static int ViewOf(int actor) => actor * Realtime.MaxViewIds + 1;

    /// <summary>
    /// The last argument is null, so this suits handlers that do not read it.
    /// </summary>
    protected static MessageInfo From(int actor) => new(Realtime.FindPlayer(actor), Realtime.ServerTimestamp, null!);

    protected static WeaponParameters[] Weapons(params WeaponId[] ids)
    {
        var weapons = WeaponUtility.LoadWeapons(ids);
        WeaponManager.Instance.Init(weapons, poolSize: 1);
        return weapons;
    }
}
