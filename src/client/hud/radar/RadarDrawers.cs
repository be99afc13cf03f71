namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Says how one kind of thing shows on the radar of the viewed player, given whether their team has it in sight.</summary>
public interface IRadarDrawer
{
    bool IsDrawable(PlayerController? playerController, bool isVisible);
    Sprite GetSprite(PlayerController? playerController, bool isVisible);
    Color GetColor(PlayerController? playerController, bool isVisible);
}

public interface IRadarWeaponDrawer : IRadarDrawer
{
    WeaponId GetWeaponId();
}

public interface IRadarObjectDrawer : IRadarDrawer
{
    string GetObjectName();
}

/// <summary>Lets a mode change a player's balloon.</summary>
public interface IRadarPlayerDrawer
{
    bool IsPlayerCustomSprite(RoomPlayer player);
    bool IsPlayerCustomColor(RoomPlayer player);
    Sprite GetPlayerSprite(RoomPlayer player);
    Color GetPlayerColor(RoomPlayer player);
}
