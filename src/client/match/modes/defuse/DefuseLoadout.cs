/*
 * Carries a player's weapons over to the next spawn: Save notes the id, owner and skin of each
 * weapon but the bomb, and Restore empties that note as it hands the weapons out, so one Save
 * serves one spawn.
 */
namespace Quorlane.Brackmoor.Game;

/// <summary>What a defusal player spawns with: a survivor's weapons from the last round, and always a pistol.</summary>
sealed class DefuseLoadout(Armoury armoury)
{
    WeaponWithSkinId[] _savedWeaponIds = [];

    public void Save(PlayerController survivor) => _savedWeaponIds =
    [
        .. survivor.WeaponryController.GetWeapons()
            .Where(weapon => weapon.WeaponId != WeaponId.Bomb)
            .Select(weapon => new WeaponWithSkinId { WeaponId = weapon.WeaponId, OwnerId = weapon.OwnerId, SkinId = weapon.SkinId }),
    ];

    public void Restore(PlayerController spawned)
    {
        var saved = _savedWeaponIds;
        _savedWeaponIds = [];
        foreach (var weapon in saved) armoury.SetPlayerWeapon(weapon);

        var weaponry = spawned.WeaponryController;
        // Tested after the saved weapons are handed out, so a saved pistol keeps its place.
        if (weaponry.IsSlotFree(Armoury.SecondarySlot))
            armoury.SetPlayerWeapon(spawned.GetTeam() == Team.Tr ? WeaponId.G22 : WeaponId.USP);
        weaponry.SwitchWeapon(weaponry.IsSlotFree(Armoury.PrimarySlot) ? Armoury.SecondarySlot : Armoury.PrimarySlot);
    }
}
