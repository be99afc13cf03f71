using System.Collections;

namespace Quorlane.Brackmoor.Game;

/// <summary>Lets a dead player watch through the eyes of living teammates, in the order of their actor ids.</summary>
public sealed class SpectatorController : RoomCallbacks, IPlayerManagerListener, IHitEventListener
{
    static readonly Log Log = Log.Create(nameof(SpectatorController));

    Camera? _fpsCamera;
    Camera? _mainCamera;
    KillCamera _killCamera = null!;
    bool _spectateMode;
    PlayerController? _spectateController;
    RoomPlayer? _spectatePlayer;

    /// <summary>Where next and previous count from. It outlasts the watched player, so the round goes on after a death.</summary>
    int _lastActorId;

    public event Action<bool>? OnSpectateMode;

    /// <summary>Nobody is left to watch.</summary>
    public event Action? OnSpectateFinished;

    public event Action<RoomPlayer>? OnSpectateTo;

    public static RoomPlayer[] GetPlayers() =>
    [
        .. Realtime.Players.GetByTeam(Realtime.LocalPlayer.GetTeam(), excludeLocal: true)
            .Where(player => player.GetTeam() != Team.None && !player.IsDead())
            .Where(player => PlayerManager.Instance.IsControllerExists(player.ActorId))
            .OrderBy(player => player.ActorId),
    ];

    public void Init(Camera fpsCamera, Camera mainCamera)
    {
        _fpsCamera = fpsCamera;
        _mainCamera = mainCamera;
        _killCamera = mainCamera.GetRequireComponent<KillCamera>();
        PlayerManager.Instance.AddListener(this);
        HitManager.Instance.AddListener(this);
    }

    public void ToSpectatorMode()
    {
        CheckIsInitialized();
        CancelSpectatorMode();
        _spectateMode = true;
        OnSpectateMode?.Invoke(true);
        ToSpectateNext();
    }

    public void ToSpectateNext() => Pick(players => players.FirstOrDefault(player => player.ActorId > _lastActorId) ?? players[0]);

    public void ToSpectatePrevious() => Pick(players => players.LastOrDefault(player => player.ActorId < _lastActorId) ?? players[^1]);

    public void ToSpectate(RoomPlayer player)
    {
        CheckIsInitialized();
        if (player.IsDead()) throw new GameControllerException("Can't spectate dead player");
        if (player == _spectatePlayer) return;

        StopAllRoutines();
        ReleasePlayer();
        var controller = PlayerManager.Instance.GetController(player.ActorId)!;
        PlayerControls.Instance!.PlayerController = controller;
        controller.SetFpsCamera(_fpsCamera!);
        controller.SetMainCamera(_mainCamera!);
        controller.SetFPSView();

        (_spectateController, _spectatePlayer, _lastActorId) = (controller, player, player.ActorId);
        OnSpectateTo?.Invoke(player);
    }

    public void CancelSpectatorMode()
    {
        if (!_spectateMode) return;

        Log.Debug("CancelSpectatorMode");
        _spectateMode = false;
        StopAllRoutines();
        ReleasePlayer();
        _lastActorId = 0;
        OnSpectateMode?.Invoke(false);
    }

    public override void OnVantorPlayerDisconnected(RoomPlayer player)
    {
        if (player == _spectatePlayer) ToSpectateNext();
    }

    public void OnRemotePlayerDestroyed(PlayerController playerController)
    {
        if (playerController != _spectateController) return;

        UnbindPlayer();
        ToSpectateNext();
    }

    public void OnHitEvent(HitEventArgs hit)
    {
        if (hit.Victim == _spectatePlayer && hit.Victim.IsDead()) StartRoutine(WatchDeath(hit));
    }

    // A suicide ends with the player's object being destroyed, which moves on by itself.
    void IHitEventListener.OnSuicideEvent(RoomPlayer player) { }

    void IPlayerManagerListener.OnPlayerSpawned(PlayerController playerController) { }

    void IPlayerManagerListener.OnPlayerDestroyed(PlayerController playerController) { }

    void IPlayerManagerListener.OnRemotePlayerSpawned(PlayerController playerController) { }

    void Pick(Func<RoomPlayer[], RoomPlayer> choose)
    {
        CheckIsInitialized();
        if (GetPlayers() is { Length: > 0 } players)
        {
            ToSpectate(choose(players));
            return;
        }

        CancelSpectatorMode();
        OnSpectateFinished?.Invoke();
    }

    IEnumerator WatchDeath(HitEventArgs hit)
    {
        var ragdoll = RagdollManager.Instance.GetPlayerRagdoll(hit.Victim.ActorId);
        var killer = PlayerManager.Instance.GetController(hit.Shooter.ActorId);
        UnbindPlayer();
        if (ragdoll != null && killer != null) yield return _killCamera.PlayerDieEffect.PlayEffect(ragdoll.BipedMap, killer.Transform);
        ToSpectateNext();
    }

    void ReleasePlayer()
    {
        _spectateController?.SetTPSView();
        UnbindPlayer();
    }

    void UnbindPlayer()
    {
        if (_spectateController != null && PlayerControls.Instance is { } controls && controls.PlayerController == _spectateController)
            controls.PlayerController = null;
        _spectateController = null;
        _spectatePlayer = null;
    }

    void CheckIsInitialized()
    {
        if (_fpsCamera == null || _mainCamera == null)
            throw new GameControllerException($"{nameof(SpectatorController)} is not initialized");
    }
}
