/*
 * Holds tag names; the text behind Character is "BipedMap", not its own name.
 */
namespace Quorlane.Brackmoor.Core;

public static class Tags
{
    public const string PlayerHitTrigger = "PlayerHitTrigger";
    public const string Character = "BipedMap";
}
