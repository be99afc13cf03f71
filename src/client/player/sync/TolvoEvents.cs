/*
 * Numbers the network events; NetworkController.OnTolvoEvent acts on the rollback code only.
 */
namespace Quorlane.Brackmoor.Player;

public static class TolvoEvents
{
    public const byte RollbackPacketEventCode = 10;
    public const byte DeltaCompressionState = 11;
}
