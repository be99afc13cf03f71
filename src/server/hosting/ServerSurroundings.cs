namespace Korvena.Server;

/// <summary>What the server takes from the world around it.</summary>
sealed record ServerSurroundings
{
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public Func<string, IReadOnlyList<MapSolid>> SolidsOf { get; init; } = MapCatalog.SolidsOf;

    public Func<string, IReadOnlyList<Bounds>> BombSitesOf { get; init; } = MapCatalog.BombSitesOf;

    public Func<string, PlayArea> PlayAreaOf { get; init; } = MapCatalog.PlayAreaOf;

    public SignInLimits SignInLimits { get; init; } = new();

    /// <summary>Hears of the server's own faults. A client's mistakes are answered or dropped, never reported.</summary>
    public Action<Exception> ReportFault { get; init; } = fault => Console.Error.WriteLine($"{VeldrixServer.ServiceName}: {fault}");
}
