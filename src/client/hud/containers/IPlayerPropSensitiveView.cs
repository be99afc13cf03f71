namespace Quorlane.Brackmoor.Game.UI;

/// <summary>A view of players' properties. While it is visible the game view refreshes it when one of them changes.</summary>
public interface IPlayerPropSensitiveView
{
    bool IsVisible { get; }
    string[] SensitivePlayerProperties { get; }

    void Refresh();

    void Refresh(RoomPlayer player, PropertyTable changedProperties);
}
