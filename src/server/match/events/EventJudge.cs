namespace Korvena.Server;

/// <summary>
/// Follows the game events whose outcome the server must know, and holds back those that it knows to be false. Holding one
/// back here keeps the clients in agreement, as no check of theirs against their own clocks and positions could.
/// </summary>
sealed class EventJudge(ModeRules mode, Arsenal arsenal, Terrain terrain, Referee referee, RoomState state)
{
    // Seconds after which any terrorist may claim a bomb that the chosen one has not.
    const double ChosenBombersLead = 3;

    // An event for another view, or with other arguments, would count here and on no client.
    static readonly Dictionary<string, (int ViewId, string Tags)> Forms = new()
    {
        ["ThrowGrenadeViaServer"] = Form<GrenadeManager>("B"),
        ["DetonateViaServer"] = Form<GrenadeManager>("B"),
        ["DropViaServer"] = Form<WeaponDropManager>("B"),
        ["DropImmediatelyViaServer"] = Form<WeaponDropManager>("B"),
        ["GenerateViaServer"] = Form<WeaponDropManager>("B"),
        ["TakeViaServer"] = Form<WeaponDropManager>("B"),
        ["SetInitBomberIsMeViaServer"] = Form<BombManager>("ivv"),
        ["FixInactiveBomberViaServer"] = Form<BombManager>("ivv"),
        ["PlantBombViaServer"] = Form<BombManager>("ivf"),
        ["StartDefuseViaServer"] = Form<BombManager>("iif"),
        ["BreakDefuseViaServer"] = Form<BombManager>("i"),
        ["DoneViaServer"] = Form<BombManager>("bif"),
        ["SpawnSantaClauseHatViaServer"] = Form<SantaClauseManager>("v"),
        ["TryBeSantaViaServer"] = Form<SantaClauseManager>("i"),
        ["SantaClauseDiedViaServer"] = Form<SantaClauseManager>("ivqv"),
        ["LevelUpViaServer"] = Form<ArmsRaceRpcHelper>("i"),
        ["LevelDownViaServer"] = Form<ArmsRaceRpcHelper>("i"),
        ["PlayerFiguresViaServer"] = Form<GameRpcHelper>("iiiiiiii"),
    };

    readonly Dictionary<Account, int> _kills = [];
    readonly GrenadeWatch _grenades = new(arsenal, referee);
    readonly DropNumbers _drops = new();
    BombWatch _bomb = new(arsenal, terrain, referee);
    double _roundStartedAt = double.PositiveInfinity;

    public HatHistory Hat { get; } = new();

    public static int ViewIdOf(string method) => Forms.GetValueOrDefault(method).ViewId;

    /// <summary>Clients number throws from 0 in each round, and forget the bomb.</summary>
    public void StartRound(double now)
    {
        _roundStartedAt = now;
        _grenades.Clear();
        _bomb = new(arsenal, terrain, referee);
    }

    public void CountKill(Account killer) => _kills[killer] = _kills.GetValueOrDefault(killer) + 1;

    /// <summary>For an event that goes out: the number of its throw or drop, which must reach every client just before it.</summary>
    public RelayedEvent? Number(RelayedEvent relayed) =>
        relayed.Method == nameof(GrenadeManager.ThrowGrenadeViaServer)
            ? relayed.Companion<GrenadeManager>(nameof(GrenadeManager.NumberNextThrowViaServer), _grenades.LastNumber)
            : _drops.Number(relayed);

    public Ruling Judge(RelayedEvent relayed, double now)
    {
        if (Forms.TryGetValue(relayed.Method, out var form) && !relayed.Fits(form.ViewId, form.Tags)) return Ruling.Withheld;

        var kills = _kills.GetValueOrDefault(relayed.Sender.Account);
        return relayed.Method switch
        {
            "NumberNextThrowViaServer" or "NumberNextDropViaServer" => Ruling.Withheld,
            "GenerateViaServer" => Ruling.If(relayed.Sender.IsAuthority),
            "ThrowGrenadeViaServer" => Ruling.If(_grenades.TryThrow(relayed, now)),
            "DetonateViaServer" => _grenades.Detonate(relayed, now),
            "DropViaServer" or "DropImmediatelyViaServer" => Ruling.If(_bomb.TryDrop(relayed, _drops.Next)),
            "TakeViaServer" => Ruling.If(_bomb.TryTake(relayed)),
            "SetInitBomberIsMeViaServer" => Ruling.If(MayClaimBomb(relayed.Sender, now) && _bomb.TryClaim(relayed)),
            "FixInactiveBomberViaServer" => Ruling.If(_bomb.TryRecover(relayed, _drops.Next)),
            "PlantBombViaServer" => Ruling.If(_bomb.TryPlant(relayed, now)),
            "StartDefuseViaServer" => Ruling.If(_bomb.TryStartDefuse(relayed, now)),
            "BreakDefuseViaServer" => Ruling.If(_bomb.TryBreakDefuse(relayed)),
            "DoneViaServer" => _bomb.Conclude(relayed, now),
            // Each step of the ladder takes a kill at least. The level is also told as the score among a player's figures.
            "LevelUpViaServer" or "LevelDownViaServer" => Ruling.If(relayed.Integer(0) <= kills),
            "PlayerFiguresViaServer" => Ruling.If(relayed.Integer(0) <= kills && (mode.Ladder is null || relayed.Integer(3) <= kills)),
            _ => Ruling.Relayed,
        };
    }

    bool MayClaimBomb(MatchPlayer claimant, double now) =>
        now - _roundStartedAt >= (claimant.ActorId == state.ChosenBomber ? 0 : ChosenBombersLead);

    static (int, string) Form<TService>(string tags) => (Realtime.SceneViewIdOf(typeof(TService).Name), tags);
}
