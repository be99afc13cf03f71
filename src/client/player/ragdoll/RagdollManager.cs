/*
 * Lends corpses from one pool for each side and keeps track of which player has which. Init must
 * run first, since GetPool throws without the pools. A death enters through Simulate, which takes
 * back the player's previous corpse, fetches one by character name and starts it. ReturnToPool
 * undoes this, and RagdollController calls it too when its time is up or it goes out of sight.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>Owns the match's corpses, at most one for each player. All are built beforehand, so a death creates nothing.</summary>
public sealed class RagdollManager : LazySingleton<RagdollManager>
{
    static readonly Log Log = Log.Create(nameof(RagdollManager));

    readonly Dictionary<int, RagdollController> _activeRagdolls = [];
    RagdollPool? _ctPool, _trPool;

    public void Init(PlayerCharacters ctCharacters, PlayerCharacters trCharacters, int maxTeamSize, RagdollOptions options)
    {
        _ctPool = new RagdollPool(ctCharacters, maxTeamSize, options);
        _trPool = new RagdollPool(trCharacters, maxTeamSize, options);
        VideoSettingsManager.Instance.OnModelDetailChangedEvent += RefreshLods;
    }

    public RagdollController? GetPlayerRagdoll(int playerId) => _activeRagdolls.GetValueOrDefault(playerId);

    public void Simulate(SimulateParameters parameters, HitData hitData, RoomPlayer? shooter)
    {
        var pool = GetPool(parameters.Team);
        // Returned before the check for a free one, so that the player's own old corpse can serve
        // again.
        if (GetPlayerRagdoll(parameters.PlayerId) is { } previous) ReturnToPool(previous);
        if (!pool.HasFree(parameters.CharacterName))
        {
            Log.Error("No free ragdoll, please use correct max team size");
            return;
        }

        var ragdoll = _activeRagdolls[parameters.PlayerId] = pool.GetFromPool(parameters.CharacterName);
        (ragdoll.Team, ragdoll.PlayerId) = (parameters.Team, parameters.PlayerId);
        ragdoll.Simulate(parameters.BipedMap, parameters.CharacterVelocity, hitData, shooter is { IsLocal: true });
    }

    /// <summary>One that is in its pool already is left alone.</summary>
    public void ReturnToPool(RagdollController ragdoll)
    {
        if (ragdoll.Team == Team.None) return;

        // This line and the next need PlayerId and Team, which the pool's ReturnToPool resets.
        _activeRagdolls.Remove(ragdoll.PlayerId);
        GetPool(ragdoll.Team).ReturnToPool(ragdoll);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Init subscribes right after creating this pool, so a null pool means there is nothing to
        // unsubscribe.
        if (_trPool is not null) VideoSettingsManager.Instance.OnModelDetailChangedEvent -= RefreshLods;
    }

    RagdollPool GetPool(Team team) => team switch
    {
        Team.Ct => _ctPool,
        Team.Tr => _trPool,
        _ => throw new ArgumentException($"Team {team} is not supported"),
    } ?? throw new InvalidOperationException("RagdollManager is not initialized");

    void RefreshLods()
    {
        _ctPool?.RefreshLods();
        _trPool?.RefreshLods();
    }
}
