/*
 * Maps each state id to a delegate that is called only when the state is left, so a route can
 * depend on conditions at that moment, as FinalStatistics does with MatchRoom.IsPublic.
 */
namespace Quorlane.Brackmoor.Game;

/// <summary>A mode's route: which state follows which.</summary>
public sealed class GameStateRouter
{
    public delegate byte Router();

    readonly byte _firstGameStateId;
    readonly Dictionary<byte, Router> _routers = [];

    GameStateRouter(byte firstGameStateId) => _firstGameStateId = firstGameStateId;

    public static GameStateRouter Create(byte gameStateId, Router router) => new GameStateRouter(gameStateId).Route(gameStateId, router);

    /// <summary>
    /// Routing an id again replaces its earlier route.
    /// </summary>
    public GameStateRouter Route(byte gameStateId, Router router)
    {
        ArgumentNullException.ThrowIfNull(router);
        _routers[gameStateId] = router;
        return this;
    }

    /// <summary>
    /// None yields the first state; an id without a route throws.
    /// </summary>
    public byte RouteNext(byte currentStateId) => currentStateId == GameStateIds.None ? _firstGameStateId : _routers[currentStateId]();

    public void CheckRoutingExists(byte gameStateId)
    {
        if (!_routers.ContainsKey(gameStateId))
            throw new InvalidOperationException($"GameState ({gameStateId}) not registered in routing");
    }
}
