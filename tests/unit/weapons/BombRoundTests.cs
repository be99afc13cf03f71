/*
 * Tests the rules for dropped weapons and the bomb by calling the managers' ViaServer handlers
 * directly, as if events had arrived from a given player. A message names an actor through its
 * view id and carries a sender, and the tests check what happens when the two differ. The drop
 * manager and the bomb manager work as a pair: dropping or taking the bomb changes who counts as
 * its bearer. Anna starts as that bearer in every test.
 */
namespace Korvena.Tests;

public sealed class BombRoundTests : RelayedEventTest
{
    readonly WeaponDropManager _drops;
    readonly BombManager _bomb;

    public BombRoundTests()
    {
        new SceneObject("Site").AddComponent<BombSite>();
        Pool.RegisterSingleton<WeaponDropManager>();
        Pool.RegisterSingleton<BombManager>();
        // Instantiate is a routine driven by hand here: one MoveNext runs it to its first yield,
        // which is enough for Instance to be available.
        WeaponDropManager.Instantiate(Weapons(WeaponId.AKR, WeaponId.Bomb)).MoveNext();
        BombManager.Instantiate().MoveNext();
        (_drops, _bomb) = (WeaponDropManager.Instance, BombManager.Instance);
        // Makes Anna the bearer, without which her dropping or planting the bomb would be refused.
        _bomb.SetInitBomberIsMeViaServer(ViewOf(Anna), Vector3.Up, Vector3.Forward, From(Anna));
    }

    [Fact]
    public void The_bomb_follows_drops_and_takes_even_on_a_dead_client()
    {
        Drop(WeaponId.AKR, Anna);
        // Drops are numbered from 0 in order, so the gun is 0 and the bomb is 1.
        Drop(WeaponId.Bomb, Anna);
        // A BomberId of 0 means that nobody carries the bomb.
        Assert.Equal((0, false), (_bomb.BomberId, _bomb.IsBombPlanted()));

        Take(dropId: 1, Boris);
        // Boris has already taken this drop, so the second take changes nothing.
        Take(dropId: 1, Anna);
        Assert.Equal(Boris, _bomb.BomberId);

        // Anna no longer carries the bomb, so treating her as a lost bearer must not lay a second
        // one down; only the gun remains.
        _bomb.FixInactiveBomberViaServer(ViewOf(Anna), Vector3.Up, Vector3.Zero, From(1));
        Assert.Equal(WeaponId.AKR, Assert.Single(_drops.GetDroppedWeapons()).WeaponId);

        Plant(Boris);
        Assert.Equal((Boris, true), (_bomb.FinalBomber?.ActorId, _bomb.IsBombPlanted()));
    }

    [Fact]
    public void Nobody_can_act_in_another_players_name()
    {
        Drop(WeaponId.AKR, Anna, sender: Boris);
        _bomb.FixInactiveBomberViaServer(ViewOf(Anna), Vector3.Up, Vector3.Zero, From(Boris));
        Plant(Anna, sender: Boris);
        // Here the sender matches, but Anna holds the bomb, so Boris cannot drop it.
        Drop(WeaponId.Bomb, Boris);
        // The lists run parallel, one entry for each gun, and describe a single complete weapon.
        var gun = new WeaponGenerateData
        {
            Ids = [WeaponId.AKR],
            Positions = [default],
            Rotations = [default],
            Velocities = [default],
            Capacities = [0],
            MagazineCapacities = [0],
        };
        _drops.GenerateViaServer(WeaponWire.ToPayload(gun), From(Boris));
        Assert.Equal((0, false), (_drops.GetDroppedWeapons().Count, _bomb.IsBombPlanted()));

        Drop(WeaponId.AKR, Anna);
        // Aims at the first drop number in use: the refused drops above consumed none.
        Take(dropId: 0, Anna, sender: Boris);
        Assert.Single(_drops.GetDroppedWeapons());

        Plant(Anna);
        // Gives Boris health first, so the refusal that follows is down to the sender alone; the
        // same call sent by Boris himself then succeeds.
        Realtime.FindPlayer(Boris)!.SetHealth(100);
        _bomb.StartDefuseViaServer(ViewOf(Boris), BombManager.NotSet, 5, From(Anna));
        Assert.False(_bomb.IsSapperExists());
        _bomb.StartDefuseViaServer(ViewOf(Boris), BombManager.NotSet, 5, From(Boris));
        // Sent by Anna in Boris's name, so his defusing goes on.
        _bomb.BreakDefuseViaServer(ViewOf(Boris), From(Anna));
        Assert.True(_bomb.IsSapperExists());
    }

    [Fact]
    public void Only_the_first_verdict_on_a_planted_bomb_counts()
    {
        // No bomb is planted yet, so this verdict is dropped and must not resurface after
        // planting.
        _bomb.DoneViaServer(defused: true, Boris, 3);
        Plant(Anna);
        Assert.False(_bomb.IsDone());

        _bomb.DoneViaServer(defused: false, 0, 0);
        // Comes after the detonation and cannot overturn it.
        _bomb.DoneViaServer(defused: true, Boris, 3);
        Assert.True(_bomb.IsDetonated());

        _drops.ReCreate();
        _bomb.ReCreate();
        Assert.False(_bomb.IsDone() || _bomb.IsBombPlanted() || _bomb.IsBomberInitialized());
    }

    [Fact]
    public void One_player_can_leave_only_so_many_guns_lying_and_a_defender_cannot_take_the_bomb()
    {
        // Tries twice the limit. The surplus drops are refused and get no number, so Boris's gun
        // is number MaxDropsPerPlayer and the bomb the one after it.
        for (var i = 0; i < 2 * WeaponDropManager.MaxDropsPerPlayer; i++) Drop(WeaponId.AKR, Anna);
        Drop(WeaponId.AKR, Boris);
        Drop(WeaponId.Bomb, Anna);
        Realtime.FindPlayer(Boris)!.SetTeam(Team.Ct);
        Take(dropId: WeaponDropManager.MaxDropsPerPlayer + 1, Boris);

        // Anna's full allowance, plus Boris's gun and the bomb, makes the 2 on top. The bomb does
        // not count against her limit, and it is still lying there because a Ct player may not
        // take it.
        Assert.Equal((WeaponDropManager.MaxDropsPerPlayer + 2, 0), (_drops.GetDroppedWeapons().Count, _bomb.BomberId));
    }

    [Fact]
    public void A_dropped_gun_comes_to_rest_on_the_ground()
    {
        Drop(WeaponId.AKR, Anna);
        var gun = _drops.GetDroppedWeapon(0);
        // Right after the drop the gun cannot be picked up; the lock has ended by the time three
        // seconds have passed.
        Assert.True(gun.IsPickUpLocked());

        StepFor(3);
        Assert.False(gun.IsPickUpLocked());
        // The gun starts at height 1, so this range shows that it fell and stopped at the ground
        // instead of sinking through.
        Assert.InRange(gun.Transform.Position.Y, -0.05f, 0.3f);
    }

    /// <summary>
    /// Without an explicit sender the message comes from the actor it names; passing another one
    /// lets a test speak in someone else's name.
    /// </summary>
    void Drop(WeaponId id, int actor, int? sender = null) => _drops.DropViaServer(
        WeaponWire.ToPayload(new WeaponDropData { WeaponId = id, ViewId = ViewOf(actor), Position = Vector3.Up }),
        From(sender ?? actor));

    void Take(int dropId, int actor, int? sender = null) =>
        _drops.TakeViaServer(
            WeaponWire.ToPayload(new WeaponTakeData { DropId = dropId, ViewId = ViewOf(actor) }), From(sender ?? actor));

    void Plant(int actor, int? sender = null) => _bomb.PlantBombViaServer(ViewOf(actor), Vector3.Zero, 0, From(sender ?? actor));
}
