/*
 * Supplies the radar with sprites and colours for the Santa mode. The hat drawer is tied to its
 * object by name, the same one DroppedSantaClauseHat gives itself, while the player drawer decides
 * by team.
 */
namespace Quorlane.Brackmoor.Game;

/// <summary>Shows everybody where the dropped hat lies.</summary>
public sealed class SantaClausHatDrawer(Sprite sprite) : IRadarObjectDrawer
{
    public string GetObjectName() => SantaClauseManager.SantaClausHatName;

    public bool IsDrawable(PlayerController? playerController, bool isVisible) => true;

    public Sprite GetSprite(PlayerController? playerController, bool isVisible) => sprite;

    public Color GetColor(PlayerController? playerController, bool isVisible) => Color.White;
}

/// <summary>Tells the Santa from the hunters on the radar.</summary>
public sealed class SantaClausPlayerDrawer(Sprite santaRadarBallon, Sprite enemySantaRadarBallon, Sprite ballon) : IRadarPlayerDrawer
{
    public bool IsPlayerCustomSprite(RoomPlayer player) => true;

    public bool IsPlayerCustomColor(RoomPlayer player) => player.GetTeam() == Team.Tr;

    /// <summary>
    /// Hunters share one sprite. The Santa's depends on the viewer: its own player sees
    /// santaRadarBallon, others enemySantaRadarBallon.
    /// </summary>
    public Sprite GetPlayerSprite(RoomPlayer player) =>
        player.GetTeam() != Team.Tr ? ballon : player.IsLocal ? santaRadarBallon : enemySantaRadarBallon;

    public Color GetPlayerColor(RoomPlayer player) => Color.White;
}
