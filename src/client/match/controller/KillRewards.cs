namespace Quorlane.Brackmoor.Game;

/// <summary>What a kill leaves on this device once the match is over.</summary>
static class KillRewards
{
    const int GoldPerKill = 100;

    static readonly Log Log = Log.Create(nameof(GameController));

    public static void PayGold() => PrefsPlayerStats.Gold += GoldPerKill;

    /// <summary>The count is kept twice: on the equipped copy and on the owned item, which may have been sold since.</summary>
    public static void CountOnStatTrack(HitEventArgs hit)
    {
        if (hit.Skin is not { StatTrack.IsStatTrack: true } skin) return;

        var store = InventoryData.Load();
        if (store.Find(skin) is null) return;

        skin.StatTrack.Kills++;
        Log.Debug($"Kill with StatTrack! || {skin.Name} have {skin.StatTrack.Kills} Kills!");
        EquippedItems.Set(hit.Weapon.Id, skin);
        store.AddStatTrack(skin);
    }
}
