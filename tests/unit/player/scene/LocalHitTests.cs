/*
 * Plays out shots, stabs, blasts and deaths in a room without a server and checks the damage, the
 * hit events and the corpses that follow. The constructor readies an AKR and a grenade and
 * registers the test itself as a listener, so reported hits gather in _hits in the order they
 * happen. Most tests place the two players with LeaveTwin, then either aim and fire through the
 * inherited LookAt and Play, or hand prepared HitData straight to the hit code. ShootAt, Fire and
 * Hit are the shared steps.
 */
using Korvena.Content;
using static Quorlane.Brackmoor.Player.BipedMap;

namespace Korvena.Tests;

/// <summary>Hits as this device decides them when there is no server.</summary>
public sealed class LocalHitTests : StreamTest, IHitEventListener
{
    readonly List<HitEventArgs> _hits = [];

    public LocalHitTests()
    {
        Begin(WeaponId.AKR, WeaponId.GrenadeHE);
        HitManager.Instance.AddListener(this);
    }

    void IHitEventListener.OnHitEvent(HitEventArgs hit) => _hits.Add(hit);
    void IHitEventListener.OnSuicideEvent(RoomPlayer player) { }

    /// <summary>
    /// The enemy gets 1000 health so that the first shot, worth 142, does not end the run. Four
    /// shots land for 142 + 33 + 41 + 25 = 241, leaving 759, and the fifth passes between the feet
    /// and adds no entry to _hits.
    /// </summary>
    [Fact]
    public void A_bullet_strikes_the_bone_it_is_aimed_at_and_misses_between_the_legs()
    {
        LeaveTwin(new(0, 0, -4));
        Arm<GunController>(WeaponId.AKR);
        Enemy.SetHealth(1000);
        var rig = Twin.CharacterBiped;

        foreach (var bone in (Bip[])[Bip.Head, Bip.Spine2, Bip.Hip, Bip.LeftCalf])
            ShootAt(rig.GetBone(bone)!.GetComponent<PlayerHitbox>()!);
        LookAt((rig.LeftFoot.Position + rig.RightFoot.Position) / 2 + Vector3.Up * 0.1f);
        Fire();

        Assert.Equal([(Bip.Head, 142), (Bip.Spine2, 33), (Bip.Hip, 41), (Bip.LeftCalf, 25)],
            _hits.Select(hit => (hit.HitData.GetFirstHit().Bone, hit.Damage)));
        Assert.Equal([true, false, false, false], _hits.Select(hit => hit.Headshot));
        Assert.Equal(1000 - 241, Enemy.GetHealth());
        // Between shots the twin's trigger is on while the head's own collider is off. ShootAt
        // relies on that state and puts it back before it fires.
        Assert.True(Twin.HitController.Trigger.Enabled && !rig.Head.GetComponent<Collider>()!.Enabled);
    }

    [Fact]
    public void A_player_who_crouched_out_of_sight_is_hit_through_boards_as_he_is_now()
    {
        // The board spans heights 0 to 3 and stands between the camera at z = -4 and the twin,
        // which hides him before he crouches.
        Solid(new(0, 1.5f, -2), new(10, 3, 0.05f), SurfaceType.ThinWood);
        Local.PlayerMainCamera!.DetachFromPlayer();
        MainCamera.Transform.SetPose(new(0, 1.6f, -4), Quaternion.Identity);
        Play(new() { IsCrouching = true }, 1);
        LeaveTwin(new(0, 0, -4));
        Assert.False(Twin.PlayerOcclusionController.IsVisible);

        var bullet = WeaponTable.Get<GunParameters>(WeaponId.AKR).CreateHitParameters();
        // A level ray at 1.6 would meet a standing head but clears a crouched one, so an empty
        // result shows that the cast used the present pose and not the one last seen.
        Assert.Empty(HitCaster.CastHit(new(0, 1.6f, -4), Vector3.Forward, bullet).CharacterHits);
        var hit = Assert.Single(HitCaster.CastHit(new(0, 0.75f, -4), Vector3.Forward, bullet).CharacterHits[Twin.HitController]);

        // An AKR bullet does 41 to the hip and 33 to Spine2 in the open, so a result below 41 fits
        // a bullet weakened by the wood.
        Assert.True(hit is { Penetrated: true, Damage: > 0 and < 41 });
        // Checked again because the cast must not leave the hidden twin counted as visible.
        Assert.False(Twin.PlayerOcclusionController.IsVisible);
    }

    /// <summary>
    /// The victim faces positive z, so an attacker at z = -0.9 stands behind him and one at 0.9 in
    /// front. Both stabs must register exactly once; they differ only in whether the damage equals
    /// BackDamage.
    /// </summary>
    [Theory]
    [InlineData(-0.9f, true)]
    [InlineData(0.9f, false)]
    public void A_stab_in_the_back_does_the_back_damage(float attackersZ, bool isInTheBack)
    {
        LeaveTwin(new(0, 0, attackersZ));
        LookAt(Twin.CharacterBiped.Spine2.Position);
        Play(new() { IsToFire = true });

        Assert.Equal(isInTheBack, Assert.Single(_hits).Damage == WeaponTable.Get<KnifeParameters>(WeaponId.Knife).BackDamage);
    }

    /// <summary>
    /// The checks share the two players and build on each other: protection first, then team, then
    /// death. Moving one changes the state that the later ones start from.
    /// </summary>
    [Fact]
    public void Protection_team_and_death_decide_whether_a_hit_counts()
    {
        Enemy.SetUntouchable(true);
        Enemy.SetUntouchableDuration(2.5);
        Assert.False(Counts(Me, Enemy, WeaponId.AKR));
        Play(new(), 1.1f);
        Assert.True(Counts(Me, Enemy, WeaponId.AKR));

        // Both players are now on Ct, so the bullet is refused, yet a player's own grenade still
        // hurts him.
        Enemy.SetTeam(Team.Ct);
        Assert.False(Counts(Me, Enemy, WeaponId.AKR));
        Assert.True(Counts(Me, Me, WeaponId.GrenadeHE));

        Enemy.SetTeam(Team.Tr);
        // With the enemy dead, he can neither be hit nor hit with a bullet, but his grenade still
        // counts.
        Enemy.SetHealth(0);
        Assert.Equal((false, false, true),
            (Counts(Me, Enemy, WeaponId.AKR), Counts(Enemy, Me, WeaponId.AKR), Counts(Enemy, Me, WeaponId.GrenadeHE)));

        bool Counts(RoomPlayer shooter, RoomPlayer victim, WeaponId weapon)
        {
            // Health is read afresh on each call because hits that counted earlier have already
            // lowered it. A hit counts only if exactly 10 is lost, for instance 100 to 90.
            var before = victim.GetHealth();
            HitManager.Instance.Hit(shooter, victim, Realtime.Time, Hit(weapon, Bip.Spine2, damage: -10), _ => { });
            return victim.GetHealth() == before - 10;
        }
    }

    [Fact]
    public void A_servers_result_keeps_a_giants_health_and_is_dropped_for_an_unknown_weapon()
    {
        // The enemy is on Tr, so this limit lets him keep 470 where the usual 100 would not. The
        // limit is static, and the base constructor sets it back for the next test.
        PlayerController.MaxTrHealth = 500;
        EquippedItems.Set(WeaponId.AKR, new Item());
        HitManager.Instance.ApplyServerHit(Me, Enemy, 0, Hit(WeaponId.AKR, Bip.Hip), 30, health: 470, 0, _ => { });
        // Weapon 250 is unknown. Had this result been applied, the enemy would be at 0 and _hits
        // would hold a third entry.
        HitManager.Instance.ApplyServerHit(Me, Enemy, 0, Hit((WeaponId)250, Bip.Hip), 470, health: 0, 0, _ => { });
        // The local player is on Ct, whose limit is still 100, so the 170 sent for him ends as
        // 100.
        HitManager.Instance.ApplyServerHit(Enemy, Me, 0, Hit(WeaponId.AKR, Bip.Hip), 30, health: 170, 0, _ => { });

        Assert.Equal((470, 100), (Enemy.GetHealth(), Me.GetHealth()));
        // A skin comes only with the local player's hit, since the item was equipped on this side
        // for the AKR.
        Assert.Equal([true, false], _hits.Select(hit => hit.Skin is not null));
    }

    /// <summary>
    /// The enemy's throw and detonation are fed in as received messages, in that order. The local
    /// player stands at z = 9, four metres from the blast at z = 5, and must lose at least 5 health
    /// but survive.
    /// </summary>
    [Fact]
    public void A_grenade_hurts_a_player_in_first_person()
    {
        var thrown = new GrenadeThrowData { WeaponId = WeaponId.GrenadeHE, Position = new(0, 1, 5) };
        var blast = new GrenadeDetonateData { Ids = [0], Positions = [thrown.Position] };
        var sender = new MessageInfo(Enemy, Realtime.ServerTimestamp, GrenadeManager.Instance.VantorView);
        LeaveTwin(new(0, 0, 9));

        GrenadeManager.Instance.ThrowGrenadeViaServer(WeaponWire.ToPayload(thrown), sender);
        GrenadeManager.Instance.DetonateViaServer(WeaponWire.ToPayload(blast), sender);

        Assert.InRange(Me.GetHealth(), 1, 95);
        Assert.NotNull(SceneObject.FindComponent<DamageEffectController>());
    }

    /// <summary>
    /// The rows vary the struck bone, the stance, the movement and the shot's direction, so the
    /// corpse starts from different poses and speeds.
    /// </summary>
    [Theory]
    [InlineData(Bip.Head, false, 0, 0)]
    [InlineData(Bip.LeftCalf, false, 1, 90)]
    [InlineData(Bip.RightThumb0, true, 0, 200)]
    [InlineData(Bip.Spine2, true, 1, 300)]
    public void A_corpse_falls_where_the_player_was_and_comes_to_rest(Bip struck, bool crouches, float forward, float shotYaw)
    {
        LeaveTwin(new(20, 0, 5));
        Play(new() { Vertical = forward, IsCrouching = crouches }, 1);
        // Both positions are taken before the hit, because death clears the controller that Local
        // reads.
        var (feet, eye) = (Local.Transform.Position, Local.MainCameraHolder.Position);
        var hit = Hit(WeaponId.AKR, struck, damage: 200);
        hit.Direction = Quaternion.Euler(0, shotYaw, 0) * Vector3.Forward;

        Local.HitController.Hit(hit, Twin.HitController);
        var corpse = RagdollManager.Instance.GetPlayerRagdoll(Me.ActorId)!.BipedMap;
        AssertNear(eye, corpse.Head.Position, 0.35f);
        Assert.True(PlayerManager.Instance.Controller is null && MainCamera.IsActiveAndEnabled);

        // Four seconds let the body fall. Half a second later no bone may have moved more than a
        // centimetre, which is what counts as rest.
        Play(new(), 4);
        var lying = PoseOf(corpse);
        Play(new(), 0.5f);
        Assert.All(PoseOf(corpse), bone =>
            Assert.True(bone.Y is > -0.02f and < 0.6f && Vector3.Distance(bone, feet) < 4, $"{bone - feet}"));
        Assert.InRange(lying.Zip(PoseOf(corpse), Vector3.Distance).Max(), 0, 0.01f);
    }

    /// <summary>
    /// One head shot does 142, more than the enemy's health. The body gives way to a corpse pushed
    /// away from the shooter at z = -4, and turning the view by 180 degrees removes that corpse.
    /// </summary>
    [Fact]
    public void A_remote_victim_leaves_a_corpse_until_it_is_out_of_view()
    {
        LeaveTwin(new(0, 0, -4));
        Arm<GunController>(WeaponId.AKR);
        ShootAt(Twin.CharacterBiped.Head.GetComponent<PlayerHitbox>()!);

        Assert.False(Twin.IsCharacterVisible || Twin.HitController.Trigger.Enabled);
        Assert.True(RagdollManager.Instance.GetPlayerRagdoll(Enemy.ActorId)!.BipedMap.Head.Position.Z > 0.3f);

        Play(new() { DeltaAimAngles = new(0, 180) });
        Play(new(), 0.1f);
        Assert.Null(RagdollManager.Instance.GetPlayerRagdoll(Enemy.ActorId));
    }

    /// <summary>
    /// Builds a hit with a single struck bone, pushing forward; a caller that needs another
    /// direction changes it afterwards.
    /// </summary>
    static HitData Hit(WeaponId weapon, Bip bone, int damage = 30) =>
        new() { WeaponId = weapon, Direction = Vector3.Forward, Hits = [new() { Bone = bone, Damage = damage, Impulse = 100 }] };

    void ShootAt(PlayerHitbox hitbox)
    {
        // The hitbox is on just long enough to read its centre, so the shot itself meets the twin
        // in his usual state.
        hitbox.Enable();
        var centre = hitbox.GetColliderCenter();
        hitbox.Disable();
        LookAt(centre);
        Fire();
    }

    /// <summary>
    /// One frame of trigger gives one shot, and the idle second keeps it apart from the next.
    /// </summary>
    void Fire()
    {
        Play(new() { IsToFire = true });
        Play(new(), 1);
    }
}
