/*
 * Carries one step's weapon orders to WeaponryController.ExecuteCommands; by default it asks for
 * no switch, drop or pickup.
 */
namespace Quorlane.Brackmoor.Player;

public sealed class WeaponryControllerCmd : MessageBase
{
    public const int NoSwitch = -1;

    public WeaponControllerCmd WeaponControllerCmd { get; set; } = new();
    public int SlotIndex { get; set; } = NoSwitch;
    public bool ToDrop { get; set; }
    public bool ToPickup { get; set; }
}
