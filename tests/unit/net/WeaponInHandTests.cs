/*
 * Checks that, of the ids from -1 to 298, FromWire accepts exactly those in WeaponTable other than
 * the defuse kit.
 */
using Korvena.Content;

namespace Korvena.Tests;

public sealed class WeaponInHandTests
{
    [Fact]
    public void A_state_names_every_weapon_that_can_be_held_and_nothing_else()
    {
        var named = Enumerable.Range(-1, 300).Where(id => WeaponInHand.FromWire(id) is not null);

        var held = WeaponTable.All.Where(weapon => weapon is not DefuseKitParameters).Select(weapon => (int)weapon.Id);
        Assert.Equal(held.Order(), named);
    }
}
