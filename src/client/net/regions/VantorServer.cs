namespace Quorlane.Brackmoor.Net;

/// <summary>One region server of the hosted service.</summary>
public sealed class VantorServer(string location = "", string displayName = "", string dns = "", string ip = "", string appId = "")
{
    public string Dns { get; set; } = dns;

    /// <summary>The region's key.</summary>
    public string Location { get; set; } = location;

    /// <summary>Shown when the location has no localised name.</summary>
    public string DisplayName { get; set; } = displayName;
    public string Ip { get; set; } = ip;
    public bool Online { get; set; }
    public bool Enabled { get; set; }
    public string AppId { get; set; } = appId;
    public bool TestServer { get; set; }

    public bool IsValid => !new[] { Location, DisplayName, Dns, Ip }.Any(string.IsNullOrEmpty);

    public override string ToString() => $"Dns: {Dns}, Location: {Location}, DisplayName: {DisplayName}, Ip: {Ip}";
}
