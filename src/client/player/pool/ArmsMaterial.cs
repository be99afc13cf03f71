/*
 * Wraps an arms material as an asset that PlayerPool loads and unloads.
 */
namespace Quorlane.Brackmoor.Player;

public sealed class ArmsMaterial : Asset
{
    [Authored] internal Material _material = null!;

    public Material Material => _material;
}
