/*
 * Plays a local player's weapons through whole scenes: drawing, firing, reloading, throwing,
 * dropping, planting and being blinded. A test first prepares the weapons it needs, adds a round
 * if it needs drops or the bomb, and then spawns the player. Commands go through Play, as input
 * would. No server answers, so a test calls the ViaServer handlers itself to play the arrival of
 * an event, and WasSent looks for outgoing events in the warnings.
 */
using Korvena.Content;

namespace Korvena.Tests;

public sealed class HeldWeaponTests : PlayerSceneTest
{
    WeaponryController Slots => Local.WeaponryController;

    [Fact]
    public void Every_gun_and_knife_is_drawn_into_view_used_and_brought_back_to_rest()
    {
        WeaponId[] ids = [.. WeaponUtility.GetBaseWeaponIds().Except([WeaponId.Knife])];
        Prepare(ids);
        SpawnLocal();

        foreach (var id in ids)
        {
            var weapon = Arm<WeaponController>(id);
            Assert.True(IsShown(weapon) && ArmsCamera.NearClip < 1
                && Local.KineraController.IsIdlingWeapon(weapon.AnimationWeaponName), $"{id}");

            Play(new() { IsToFire = true });
            // Only guns get the reload command; knives and grenades just play out their use.
            Play(new() { IsToReload = id.IsGun() });
            Play(new(), 6);
            Assert.True(Local.KineraController.IsIdlingWeapon(weapon.AnimationWeaponName), $"{id}");
            // One shot was fired and its round replaced from the reserve: the magazine is full and
            // the reserve is one short.
            if (weapon is GunController gun)
                Assert.True(gun.IsMagazineFull() && gun.Capacity == gun.GunParameters.Ammunition.Capacity - 1, $"{id}");
        }
    }

    [Fact]
    public void A_given_weapon_goes_into_the_hand_by_its_mode_and_nothing_drops_without_a_drop_manager()
    {
        Prepare(WeaponId.G22, WeaponId.USP, WeaponId.AKR);
        SpawnLocal();

        // OnlySet fills the slot and leaves the knife in hand.
        Assert.Equal(WeaponId.Knife, InHandAfter(WeaponId.G22, WeaponSetMode.OnlySet));
        Assert.Equal(WeaponId.AKR, InHandAfter(WeaponId.AKR, WeaponSetMode.SetAndTakeByPriority));
        // The USP takes the place of the G22 but ranks below the rifle, so the AKR stays in hand.
        Assert.Equal(WeaponId.AKR, InHandAfter(WeaponId.USP, WeaponSetMode.SetAndTakeByPriority));
        Play(new() { IsToDrop = true });
        Assert.Equal([WeaponId.USP, WeaponId.AKR, WeaponId.Knife], Slots.GetWeapons().Select(weapon => weapon.WeaponId).Order());

        // Clearing the slot of the weapon in hand brings up the next one, and only that one may be
        // shown.
        Slots.ClearBySlotIndex(RifleSlot);
        Assert.Equal(WeaponId.USP, Assert.Single(Slots.GetWeapons(), IsShown).WeaponId);

        WeaponId InHandAfter(WeaponId id, WeaponSetMode mode)
        {
            Slots.SetWeapon(WeaponManager.Instance.GetLocal(id), mode);
            return Slots.CurrentWeapon!.WeaponId;
        }
    }

    [Theory]
    [InlineData(WeaponId.GrenadeSnowball, true)]
    [InlineData(WeaponId.GrenadeSmoke, false)]
    public void Only_a_snowball_is_followed_by_another(WeaponId id, bool remains)
    {
        Prepare(id);
        SpawnLocal();
        Arm<GrenadeController>(id);
        Play(new() { IsToFire = true });
        Play(new(), 2);

        // The thrown snowball is replaced in the hand, while after a smoke grenade the knife comes
        // out.
        Assert.Equal(remains ? id : WeaponId.Knife, Assert.Single(Slots.GetWeapons(), IsShown).WeaponId);
    }

    [Fact]
    public void A_weapon_thrown_away_at_a_wall_starts_on_this_side_of_it()
    {
        Prepare(WeaponId.AKR);
        Solid(new(0, 1.5f, 1), new(4, 3, 0.05f), SurfaceType.ThinWood);
        SpawnLocal();
        var gun = Arm<GunController>(WeaponId.AKR);
        Play(new() { Vertical = 1 }, 1);

        // The wall is 0.05 thick around z = 1, so its near face is at 0.975.
        Assert.True(gun.GetDropData(selfDrop: true).Position.Z < 0.975f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_taken_gun_keeps_its_rounds_or_is_put_back_if_the_taker_has_died(bool isAlive)
    {
        Prepare(WeaponId.AKR, WeaponId.Bomb);
        PrepareRound(WeaponId.AKR, WeaponId.Bomb);
        SpawnLocal();
        var (drops, view) = (WeaponDropManager.Instance, Local.VantorView);
        drops.DropInternal(new() { WeaponId = WeaponId.AKR, MagazineCapacity = 7, Capacity = 11 });
        // The taker dies after the drop but before the take is applied.
        if (!isAlive) Me.SetHealth(0);

        drops.TakeViaServer(WeaponWire.ToPayload(new WeaponTakeData { ViewId = view.ViewId }), new(Me, Realtime.ServerTimestamp, view));

        // The odd counts 7 and 11 show that the rounds came from the dropped gun and not from a
        // fresh one.
        Assert.Equal(isAlive, Slots.GetWeapons().Any(weapon => weapon is GunController { MagazineCapacity: 7, Capacity: 11 }));
        Assert.Equal(!isAlive, WasSent(nameof(drops.DropImmediatelyViaServer)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_throw_beyond_what_one_player_may_leave_lying_keeps_the_gun(bool isRefusedOnArrival)
    {
        Prepare(WeaponId.AKR, WeaponId.Bomb);
        PrepareRound(WeaponId.AKR, WeaponId.Bomb);
        SpawnLocal();
        var (drops, view) = (WeaponDropManager.Instance, Local.VantorView);
        var sent = new MessageInfo(Me, Realtime.ServerTimestamp, view);
        // At the full limit the throw is refused at once. With one place left it sets off, and the
        // place is taken before it arrives.
        var lying = WeaponDropManager.MaxDropsPerPlayer - (isRefusedOnArrival ? 1 : 0);
        for (var i = 0; i < lying; i++) drops.DropViaServer(Own(magazine: 0), sent);
        Arm<GunController>(WeaponId.AKR);

        Play(new() { IsToDrop = true });
        if (isRefusedOnArrival)
        {
            // Another drop of ours, made while this throw was on its way, was applied first.
            drops.DropImmediatelyViaServer(Own(magazine: 0), sent);
            drops.DropViaServer(Own(magazine: 7), sent);
        }

        Assert.Equal(WeaponDropManager.MaxDropsPerPlayer, drops.GetDroppedWeapons().Count);
        var gun = Assert.IsType<GunController>(Slots.CurrentWeapon);
        // A gun that never left is still full; one given back is rebuilt from the message, with
        // its 7 rounds.
        Assert.True(isRefusedOnArrival ? gun.MagazineCapacity == 7 : gun.IsMagazineFull());
        Assert.False(drops.InProgress);

        byte[] Own(short magazine) =>
            WeaponWire.ToPayload(new WeaponDropData { WeaponId = WeaponId.AKR, ViewId = view.ViewId, MagazineCapacity = magazine });
    }

    [Fact]
    public void A_sniper_rifle_is_drawn_behind_a_blank_arms_view_and_its_scope_hides_the_arms_only_while_on()
    {
        Prepare(WeaponId.G22, WeaponId.AWM);
        SpawnLocal();
        var pistol = Arm<GunController>(WeaponId.G22);
        var rifle = Arm<GunController>(WeaponId.AWM);

        Play(new() { IsToAim = true });
        Play(new());
        Assert.Equal((GunController.AimingMode.Aiming, false), (rifle.CurrentAimingMode, ArmsShown()));

        foreach (var weapon in (WeaponController[])[pistol, rifle])
        {
            Slots.SwitchWeapon(weapon.SlotIndex);
            Play(new());
            // Straight after a switch the arms must be hidden, or they would be seen for a moment
            // in the old pose.
            Assert.False(ArmsShown(), $"{weapon.WeaponId} showed in the pose of the weapon before it.");
            Play(new(), 1.6f);
            Assert.True(ArmsShown(), $"{weapon.WeaponId}");
        }

        Play(new() { IsToAim = true });
        Play(new() { IsToAim = true });
        // The aim command toggles, so two of them end unscoped. That holds only if switching
        // weapons had already ended the earlier aim.
        Assert.Equal((GunController.AimingMode.NotAiming, true), (rifle.CurrentAimingMode, ArmsShown()));

        // Hidden arms are recognised by the camera's near plane, which then lies at 1 or beyond.
        bool ArmsShown() => ArmsCamera.NearClip < 1;
    }

    [Fact]
    public void The_bomb_is_planted_by_a_carrier_who_looks_at_the_sky()
    {
        Prepare(WeaponId.Bomb);
        PrepareRound(WeaponId.Bomb);
        SpawnLocal();
        var bomb = Arm<BombController>(WeaponId.Bomb);
        LookAt(new(0, 50, 1));

        // The first hold ends 0.1 seconds short of the planting time, and the second passes it by
        // 0.1.
        Play(new() { IsToFire = true }, bomb.BombParameters.PlantDuration - 0.1f);
        Assert.True(bomb.IsMovementLocked() && !WasSent(nameof(BombManager.PlantBombViaServer)));

        Play(new() { IsToFire = true }, 0.2f);
        Assert.True(WasSent(nameof(BombManager.PlantBombViaServer)) && Slots.CurrentWeapon!.WeaponId == WeaponId.Knife);
    }

    [Fact]
    public void A_flash_blinds_only_in_plain_sight_and_reuses_its_overlay()
    {
        Prepare(WeaponId.GrenadeFlash);
        Solid(new(0, 2, 4), new(10, 4, 0.5f));
        SpawnLocal();

        // The wall fills z from 3.75 to 4.25, so a flash at 6 is behind it and one at 3 is in
        // front. Repeating the first case shows that no second overlay is made.
        foreach (var (distance, blinds) in ((float, bool)[])[(6, false), (6, false), (3, true)])
        {
            GrenadeEffectEmitter.Instance.Emit(WeaponId.GrenadeFlash, new(0, 1.5f, distance), Local);
            var overlay = Assert.Single(SceneObject.FindComponents<FlashbangEffectController>(includeInactive: true));
            Assert.Equal(blinds, overlay.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void A_flash_freezes_the_frame_being_drawn_rather_than_drawing_the_view_again()
    {
        var device = new CameraTests.RecordingDevice();
        Graphics.Device = device;
        try
        {
            Prepare(WeaponId.GrenadeFlash);
            SpawnLocal();
            GrenadeEffectEmitter.Instance.Emit(WeaponId.GrenadeFlash, new(0, 1.5f, 3), Local);
            // Setting off the flash draws nothing; the copy is taken in the next DrawCameras, at a
            // quarter of the screen's width.
            Assert.Empty(device.Pictures);

            Graphics.DrawCameras();
            var still = SceneObject.FindComponents<RawImage>(includeInactive: true).Single(image => image.Name == "ScreenShot");
            var (_, copy) = Assert.Single(device.Copies);
            Assert.True(still.IsActiveAndEnabled && still.Texture == copy && copy.Width == Screen.Width / 4);
        }
        finally
        {
            // The device is static and must not outlive the test.
            Graphics.Device = null;
        }
    }

    [Fact]
    public void Work_left_for_the_end_of_a_guns_tick_runs_once()
    {
        Prepare(WeaponId.AKR);
        SpawnLocal();
        var runs = 0;
        Arm<GunController>(WeaponId.AKR).OnLocalPostUpdate += () => runs++;

        Play(new(), 0.1f);

        // Several ticks pass in 0.1 seconds, so the handler has to be dropped after its first
        // call.
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_change_of_detail_reaches_the_weapons_in_every_pool()
    {
        Prepare(WeaponId.GrenadeHE);
        var (grenade, shelf) = ((GrenadeParameters)WeaponUtility.LoadWeapon(WeaponId.GrenadeHE), new SceneObject("Shelf").Transform);
        var flying = new DroppedGrenadePool(ResourcesUtility.Load<GrenadeManagerSettings>("Settings/GrenadeManagerSettings"),
            [grenade], shelf);
        var lying = new WeaponDropPool([grenade], 1, ResourcesUtility.Load<WeaponDropParameters>(Constants.WeaponDropParameters), shelf);
        // Both pools keep their copies under the shelf, and inactive ones are included because
        // they must be refreshed too.
        var copies = shelf.GetComponentsInChildren<WeaponLodGroup>(includeInactive: true);
        // With the meshes emptied, only a refresh can put them back.
        foreach (var copy in copies) copy.MeshRenderers[0].Mesh = null;

        flying.RefreshLods();
        lying.RefreshLods();

        Assert.All(copies, copy => Assert.NotNull(copy.MeshRenderers[0].Mesh));
    }

    // Without a server, all that is left of an event is the warning that names it.
    bool WasSent(string method) => Warnings.Any(warning => warning.EndsWith(method));
}
