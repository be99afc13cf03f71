namespace Quorlane.Brackmoor.Player;

public static class NetworkAnalytics
{
    public sealed record RollbackCmd(int Cause, int Value);

    /// <summary>The last rollback of the local player's present life.</summary>
    public static RollbackCmd? Cmd { get; set; }
}
