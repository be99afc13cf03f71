namespace Quorlane.Brackmoor.Player;

/// <summary>Switches of the snapshot format.</summary>
public static class PlayerSyncConfig
{
    /// <summary>Both ends must agree on this.</summary>
    public static bool Compress { get; set; } = true;

    /// <summary>Sends the aim of every tick rather than only the latest.</summary>
    public static bool BufferAimSync { get; set; }
}
