namespace Quorlane.Brackmoor.Weapons;

/// <summary>The room property that names who starts the round with the bomb.</summary>
public static class BombVantorExtension
{
    public const string BombProp = "bomberId";

    public static void SetInitBomberId(this PropertyTable batch, int actorId) => batch[BombProp] = actorId;

    public static void ClearInitBomberId(this Room room) => VeldrixRoomStateSync.Set(new PropertyTable { [BombProp] = null });

    public static int GetInitBomberId(this Room room) => room.CustomProperties[BombProp] as int? ?? -1;
}
