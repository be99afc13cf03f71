/*
 * Resolves region keys to servers and keeps the player's choice in the game settings. A lookup
 * tries the fixed list first, then the cloud region codes, building a new server object for a code
 * on each call. An unknown saved region falls back to the automatic entry, whereas GetRegion
 * throws. Init should run before Servers is read.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Net;

/// <summary>The region servers and the player's choice among them.</summary>
public static class Regions
{
    public const string Europe = "fra";
    public const string Russia = "msk";
    public const string UsaEast = "nyc";
    public const string UsaWest = "sfo";
    public const string UsaSouth = "mia";
    public const string Brazil = "spa";
    public const string AsiaEast = "tok";
    public const string AsiaWest = "alm";
    public const string AsiaSouth = "sgp";
    public const string Australia = "syd";
    public const string AfricaSouth = "jbg";

    /// <summary>
    /// GetCurrentRegion falls back to the first entry, so the list must keep a usable default
    /// there.
    /// </summary>
    static readonly VantorServer[] KnownServers =
        [new("auto", "Vantor Cloud · Автовыбор", HostedService.NameServerHost, HostedService.NameServerHost)];

    static bool _initialized;

    public static IReadOnlyList<VantorServer> Servers
    {
        get
        {
            // Only logs: the caller still gets the list.
            if (!_initialized) LogsUtility.WriteLog(nameof(Regions), new InvalidOperationException("not initialized"));
            return KnownServers;
        }
    }

    public static void Init() => _initialized = true;

    /// <summary>
    /// Case matters here, unlike in the lookups: "FRA" would show the server's own DisplayName.
    /// </summary>
    public static string GetDisplayName(VantorServer server) => server.Location switch
    {
        Europe => LocalizedTerms.Regions.Europe,
        Russia => LocalizedTerms.Regions.Russia,
        UsaEast => LocalizedTerms.Regions.UsaEast,
        UsaWest => LocalizedTerms.Regions.UsaWest,
        UsaSouth => LocalizedTerms.Regions.UsaSouth,
        Brazil => LocalizedTerms.Regions.Brazil,
        AsiaEast => LocalizedTerms.Regions.AsiaEast,
        AsiaWest => LocalizedTerms.Regions.AsiaWest,
        AsiaSouth => LocalizedTerms.Regions.AsiaSouth,
        Australia => LocalizedTerms.Regions.Australia,
        AfricaSouth => LocalizedTerms.Regions.AfricaSouth,
        _ => server.DisplayName,
    };

    /// <summary>
    /// Null matches nothing and yields null; "AUTO" finds the "auto" entry.
    /// </summary>
    public static VantorServer? TryGetRegion(string? region) =>
        Array.Find(KnownServers, server => server.Location.Equals(region, StringComparison.OrdinalIgnoreCase))
        ?? (TryGetCloudCode(region) is { } code ? CloudServer(code.ToString()) : null);

    public static VantorServer GetRegion(string region) => TryGetRegion(region) ?? throw new ArgumentException(
        $"Server with location {region} not found, available ({string.Join(',', KnownServers.Select(server => server.Location))})");

    public static VantorServer GetCurrentRegion() => TryGetRegion(GameSettingsManager.Instance.Model.Region) ?? KnownServers[0];

    /// <summary>
    /// Being an iterator, it changes nothing until enumerated; the model is then updated before the
    /// save is yielded.
    /// </summary>
    public static IEnumerator SetCurrentRegion(VantorServer server)
    {
        var settings = GameSettingsManager.Instance;
        settings.Model.Region = server.Location;
        yield return settings.Save(settings.Model);
    }

    /// <summary>
    /// Array.Find returns the enum's zero value on a miss, so this relies on none being zero.
    /// </summary>
    internal static CloudRegionCode? TryGetCloudCode(string? region) =>
        Array.Find(Enum.GetValues<CloudRegionCode>(), code => code.ToString().Equals(region, StringComparison.OrdinalIgnoreCase))
            is not CloudRegionCode.none and var found ? found : null;

    static VantorServer CloudServer(string location) =>
        new(location, $"Vantor Cloud · {location}", HostedService.NameServerHost, HostedService.NameServerHost);
}
