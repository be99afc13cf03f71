/*
 * Checks how WeaponManager hands out and takes back weapons: reuse, refilling, change of owner and
 * the skin item a gun carries. Both tests prepare the manager, then pair Get with Return and look
 * at the gun that comes next.
 */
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

        // Values far from a full load make the refill to 30 and 90 visible after the return.
        var gun = (GunController)manager.Get(WeaponId.AKR, Anna, InventoryId.None);
        (gun.MagazineCapacity, gun.Capacity) = (1, 2);
        manager.Return(gun);

        Assert.Same(gun, manager.Get(WeaponId.AKR, Boris, InventoryId.None));
        Assert.Equal((30, 90, Boris), (gun.MagazineCapacity, gun.Capacity, gun.OwnerId));
        // Boris still holds the first gun, so Anna must be given another.
        Assert.NotSame(gun, manager.Get(WeaponId.AKR, Anna, InventoryId.None));
    }

    [Fact]
    public void A_handed_out_weapon_names_the_equipped_skin_item_and_keeps_it_while_nothing_is_stored()
    {
        InventoryManager.Init();
        Weapons(WeaponId.AKR);
        // The three records are tried in order: a valid skin, a deleted key and unreadable JSON.
        // The missing one keeps the skin from the round before, and the damaged one clears it.
        string?[] stored = [Json.Write(new Item("AKRSport")), null, "{ damaged"];

        string[] seen = [.. stored.Select(record =>
        {
            if (record is null) SettingsStore.DeleteKey("AKR");
            else SettingsStore.SetString("AKR", record);
            var gun = WeaponManager.Instance.Get(WeaponId.AKR, Anna, InventoryId.None);
            // Returning the gun each time lets the next Get reuse it, which the middle case
            // depends on.
            WeaponManager.Instance.Return(gun);
            return gun.InventoryItemDefinition?.Name ?? "none";
        })];

        Assert.Equal(["AKRSport", "AKRSport", "none"], seen);
    }
}
