namespace Quorlane.Brackmoor.Game;

/// <summary>Draws the bomb on the radar while it is carried or lies dropped.</summary>
public sealed class DefuseBombDrawer(Sprite bombSprite, Color trColor, Color ctColor) : IRadarWeaponDrawer, IRadarPlayerDrawer
{
    public Sprite BombSprite => bombSprite;

    /// <summary>The team of the radar's viewer.</summary>
    public static Team GetTeam(PlayerController? viewer) => viewer?.GetTeam() ?? Realtime.LocalPlayer.GetTeam();

    /// <summary>Terrorists always know where their bomb is; the others have to spot it.</summary>
    public static bool IsKnownTo(PlayerController? viewer, bool isSpotted) => GetTeam(viewer) switch
    {
        Team.Tr => true,
        Team.Ct => isSpotted,
        _ => false,
    };

    public WeaponId GetWeaponId() => WeaponId.Bomb;

    public bool IsDrawable(PlayerController? playerController, bool isVisible) => IsKnownTo(playerController, isVisible);

    public Sprite GetSprite(PlayerController? playerController, bool isVisible) => bombSprite;

    public Color GetColor(PlayerController? playerController, bool isVisible) => GetTeam(playerController) == Team.Ct ? ctColor : trColor;

    public bool IsPlayerCustomSprite(RoomPlayer player) => BombManager.Instance.IsBomberPlayer(player);

    public bool IsPlayerCustomColor(RoomPlayer player) => false;

    public Sprite GetPlayerSprite(RoomPlayer player) => bombSprite;

    public Color GetPlayerColor(RoomPlayer player) => Color.Clear;
}
