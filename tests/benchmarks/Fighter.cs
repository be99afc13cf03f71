using Korvena.Playtests;

namespace Korvena.Benchmarks;

/// <summary>
/// Plays the local character with the mouse and keys: it strafes and fires a rifle in bursts at the nearest enemy, or, on the
/// camera path, walks the path and fires its bursts wherever it faces. Each new life is set down at bomb site A, so that the
/// fight never thins out. Runs in the client, and allocates next to nothing itself.
/// </summary>
static class Fighter
{
    const float Spread = 4f;

    static readonly WeaponId[] Guns = [WeaponId.AKR, WeaponId.M4, WeaponId.P90, WeaponId.FAMAS, WeaponId.UMP45];

    static Vector3 _site;
    static float _life;
    static bool _walksPath;

    public static void Begin() => Begin(walksPath: false);

    /// <summary>For the watched client, whose view must be the same in every run.</summary>
    public static void BeginOnPath()
    {
        CameraPath.Lay(FirefightBenchmark.Map);
        Begin(walksPath: true);
    }

    static void Begin(bool walksPath)
    {
        var site = SceneObject.FindComponents<BombSite>().Single(zone => zone.Type == BombSiteType.A);
        (_site, _life, _walksPath) = (site.Bounds.Center, -1, walksPath);
        ClientMain.AfterFrame += Act;
    }

    public static void End()
    {
        ClientMain.AfterFrame -= Act;
        foreach (var key in (Key[])[Key.A, Key.D, Key.MouseLeft]) Input.Feed.SetKey(key, held: false);
    }

    static void Act(TimeSpan _)
    {
        var isReady = Body.IsAlive && Body.InHand is not null;
        if (isReady && _life != Body.Match.PlayerSpawnedTime) Enter();
        if (_walksPath) CameraPath.Follow();
        if (!isReady) return;

        Hold(Key.MouseLeft, _walksPath ? CameraPath.IsInBurst : StrafesAndAims());
        Hold(Key.R, Body.InHand is GunController { MagazineCapacity: 0 });
    }

    /// <returns>Whether to fire now.</returns>
    static bool StrafesAndAims()
    {
        var beat = Time.Now + Body.Me.ActorId * 0.37f;
        Hold(Key.A, beat % 1.2f < 0.4f);
        Hold(Key.D, (beat + 0.6f) % 1.2f < 0.4f);
        return NearestEnemy() is { } enemy && Body.TurnToward(enemy + Vector3.Up * Body.ChestHeight) < 6f && beat % 0.9f < 0.45f;
    }

    static void Enter()
    {
        _life = Body.Match.PlayerSpawnedTime;
        var around = Quaternion.Euler(0, Body.Me.ActorId * 36f, 0) * Vector3.Forward * Spread;
        if (Physics.Raycast(new Ray(_site + around, Vector3.Down), out var ground, 10, Layers.DefaultLayerMask))
            Body.Self.Transform.Position = ground.Point + Vector3.Up * 0.05f;

        var gun = Guns[Body.Me.ActorId % Guns.Length];
        if (!Body.Self.WeaponryController.HasWeapon(gun)) Body.Match.Armoury.SetPlayerWeapon(gun);
    }

    static Vector3? NearestEnemy()
    {
        Vector3? nearest = null;
        for (var i = 0; i < Realtime.Players.Count; i++)
        {
            var player = Realtime.Players[i];
            if (player.GetTeam() == Body.Me.GetTeam() || player.IsDead() || player.FindBody() is not { } body) continue;
            var feet = body.Transform.Position;
            if (nearest is not { } known || Vector3.Distance(feet, Body.Feet) < Vector3.Distance(known, Body.Feet)) nearest = feet;
        }

        return nearest;
    }

    static void Hold(Key key, bool held)
    {
        if (Input.Raw.IsHeld(key) != held) Input.Feed.SetKey(key, held);
    }
}
