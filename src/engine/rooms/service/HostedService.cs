namespace Korvena.Engine.Rooms;

public enum HostingOption
{
    NotSet,
    Cloud,
    SelfHosted,
    OfflineMode,
    BestRegion,
}

/// <summary>How a hosted room service would be reached, and what is known of it.</summary>
public static class HostedService
{
    public static HostingOption Hosting { get; set; } = HostingOption.OfflineMode;
    public static string NameServerHost { get; set; } = "localhost";
    public static string ServerAddress { get; set; } = "";
    public static ServerConnection Server { get; set; }
    public static CloudRegionCode CloudRegion { get; set; }
    public static int OnlinePlayers { get; set; }

    /// <summary>The user id to authenticate with.</summary>
    public static string? UserId { get; set; }
}
