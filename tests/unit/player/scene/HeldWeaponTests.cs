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
            Assert.True(IsShown(weapon) && ArmsCamera.NearClip < 1 && Local.KineraController.IsIdlingWeapon(weapon.AnimationWeaponName), $"{id}");

            Play(new() { IsToFire = true });
            Play(new() { IsToReload = id.IsGun() });
            Play(new(), 6);
            Assert.True(Local.KineraController.IsIdlingWeapon(weapon.AnimationWeaponName), $"{id}");
            if (weapon is GunController gun) Assert.True(gun.IsMagazineFull() && gun.Capacity == gun.GunParameters.Ammunition.Capacity - 1, $"{id}");
        }
    }

    [Fact]
    public void A_given_weapon_goes_into_the_hand_by_its_mode_and_nothing_drops_without_a_drop_manager()
    {
        Prepare(WeaponId.G22, WeaponId.USP, WeaponId.AKR);
        SpawnLocal();

        Assert.Equal(WeaponId.Knife, InHandAfter(WeaponId.G22, WeaponSetMode.OnlySet));
        Assert.Equal(WeaponId.AKR, InHandAfter(WeaponId.AKR, WeaponSetMode.SetAndTakeByPriority));
        Assert.Equal(WeaponId.AKR, InHandAfter(WeaponId.USP, WeaponSetMode.SetAndTakeByPriority));
        Play(new() { IsToDrop = true });
        Assert.Equal([WeaponId.USP, WeaponId.AKR, WeaponId.Knife], Slots.GetWeapons().Select(weapon => weapon.WeaponId).Order());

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

        Assert.True(gun.GetDropData(selfDrop: true).Position.Z < 0.975f);
    }

    [Fact]
    public void A_change_of_detail_reaches_the_weapons_in_every_pool()
    {
        Prepare(WeaponId.GrenadeHE);
        var (grenade, shelf) = ((GrenadeParameters)WeaponUtility.LoadWeapon(WeaponId.GrenadeHE), new SceneObject("Shelf").Transform);
        var flying = new DroppedGrenadePool(ResourcesUtility.Load<GrenadeManagerSettings>("Settings/GrenadeManagerSettings"), [grenade], shelf);
        var lying = new WeaponDropPool([grenade], 1, ResourcesUtility.Load<WeaponDropParameters>(Constants.WeaponDropParameters), shelf);
        var copies = shelf.GetComponentsInChildren<WeaponLodGroup>(includeInactive: true);
        foreach (var copy in copies) copy.MeshRenderers[0].Mesh = null;

        flying.RefreshLods();
        lying.RefreshLods();

        Assert.All(copies, copy => Assert.NotNull(copy.MeshRenderers[0].Mesh));
    }
}
