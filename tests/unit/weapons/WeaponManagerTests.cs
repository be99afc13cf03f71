using Korvena.Content;

namespace Korvena.Tests;

public sealed class WeaponManagerTests : RelayedEventTest
{
    [Fact]
    public void Every_weapon_can_be_prepared_and_a_returned_gun_comes_back_loaded()
    {
        var manager = WeaponManager.Instance;
        manager.Init();
        Assert.Equal(WeaponTable.All.Count, manager.Weapons.Length);

        var gun = (GunController)manager.Get(WeaponId.AKR, Anna, InventoryId.None);
        (gun.MagazineCapacity, gun.Capacity) = (1, 2);
        manager.Return(gun);

        Assert.Same(gun, manager.Get(WeaponId.AKR, Boris, InventoryId.None));
        Assert.Equal((30, 90, Boris), (gun.MagazineCapacity, gun.Capacity, gun.OwnerId));
        Assert.NotSame(gun, manager.Get(WeaponId.AKR, Anna, InventoryId.None));
    }
}
