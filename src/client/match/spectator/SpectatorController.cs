/*
 * Picks a teammate to watch and keeps the cameras on them until they die, leave or lose their
 * body. Init must come first; ToSpectatorMode then starts the round, and next, previous and the
 * automatic moves go through Pick to ToSpectate. A PlayerController is bound once and looked
 * through, while any other body is chased anew in each late frame. The watched player, controller
 * and body are cleared together in UnbindPlayer, and _lastActorId survives that so the order
 * continues.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Game;

/// <summary>
/// Lets a dead player watch living teammates in the order of their actor ids: through a controller's eyes, from behind an avatar.
/// </summary>
public sealed class SpectatorController : RoomCallbacks, IPlayerManagerListener, IHitEventListener
{
    const float ChasePitch = 14f, ChaseTurnRate = 10f, ChaseLift = 0.25f;

    static readonly Log Log = Log.Create(nameof(SpectatorController));

    Camera? _fpsCamera;
    Camera? _mainCamera;
    KillCamera _killCamera = null!;
    bool _spectateMode;
    PlayerController? _spectateController;
    RoomPlayer? _spectatePlayer;

    /// <summary>What the camera was given of the watched player: a controller, an avatar, or nothing when it had neither.</summary>
    IPlayerBody? _spectateBody;

    /// <summary>Where next and previous count from. It outlasts the watched player, so the round goes on after a death.</summary>
    int _lastActorId;

    public event Action<bool>? OnSpectateMode;

    /// <summary>Nobody is left to watch.</summary>
    public event Action? OnSpectateFinished;

    public event Action<RoomPlayer>? OnSpectateTo;

    public RoomPlayer? Watched => _spectatePlayer;

    /// <summary>
    /// Leaves out the local player, players without a team and those with no body. The sort by
    /// actor id is what next and previous rely on.
    /// </summary>
    public static RoomPlayer[] GetPlayers() =>
    [
        .. Realtime.Players.GetByTeam(Realtime.LocalPlayer.GetTeam(), excludeLocal: true)
            .Where(player => player.GetTeam() != Team.None && player.FindBody() is not null)
            .OrderBy(player => player.ActorId),
    ];

    /// <summary>
    /// Also subscribes to player and hit events, which drive the automatic moves.
    /// </summary>
    public void Init(Camera fpsCamera, Camera mainCamera)
    {
        _fpsCamera = fpsCamera;
        _mainCamera = mainCamera;
        _killCamera = mainCamera.GetRequireComponent<KillCamera>();
        PlayerManager.Instance.AddListener(this);
        HitManager.Instance.AddListener(this);
    }

    /// <summary>
    /// Cancelling first resets the order when the mode is already on. The flag is set before
    /// picking, so that with nobody to watch Pick can cancel again and listeners hear true, then
    /// false, then OnSpectateFinished.
    /// </summary>
    public void ToSpectatorMode()
    {
        CheckIsInitialized();
        CancelSpectatorMode();
        _spectateMode = true;
        OnSpectateMode?.Invoke(true);
        ToSpectateNext();
    }

    /// <summary>
    /// With ids 2, 5 and 9, a last id of 5 gives 9, and 9 wraps round to 2.
    /// </summary>
    public void ToSpectateNext() => Pick(players => players.FirstOrDefault(player => player.ActorId > _lastActorId) ?? players[0]);

    public void ToSpectatePrevious() => Pick(players => players.LastOrDefault(player => player.ActorId < _lastActorId) ?? players[^1]);

    /// <summary>
    /// Throws for a dead player; choosing the one already watched changes nothing and raises no
    /// event.
    /// </summary>
    public void ToSpectate(RoomPlayer player)
    {
        CheckIsInitialized();
        if (player.IsDead()) throw new GameControllerException("Can't spectate dead player");
        if (player == _spectatePlayer) return;

        // A death effect still playing would otherwise end by moving on from the player chosen
        // here.
        StopAllRoutines();
        ReleasePlayer();
        (_spectatePlayer, _lastActorId, _spectateBody) = (player, player.ActorId, player.FindBody());
        switch (_spectateBody)
        {
            case PlayerController controller:
                LookThrough(controller);
                break;
            case { } avatar:
                _mainCamera!.Transform.SetParent(null);
                // A full turn snaps the camera behind the avatar instead of swinging it over from
                // the last view.
                Chase(avatar, turn: 1f);
                break;
        }

        OnSpectateTo?.Invoke(player);
    }

    /// <summary>
    /// Does nothing outside the mode, so OnSpectateMode(false) follows only a matching true.
    /// Resetting the last id makes the next session start from the lowest one.
    /// </summary>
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

        // Unbinding first keeps ReleasePlayer from calling SetTPSView on the destroyed controller.
        UnbindPlayer();
        ToSpectateNext();
    }

    public void OnHitEvent(HitEventArgs hit)
    {
        if (hit.Victim != _spectatePlayer || !hit.Victim.IsDead()) return;

        // With nothing to look through, the next frame moves on by itself.
        if (_spectateBody is null) Log.Error("SpectateController is null, but hit was processed!");
        else StartRoutine(WatchDeath(hit));
    }

    // A suicide ends with the player's object being destroyed, which moves on by itself.
    void IHitEventListener.OnSuicideEvent(RoomPlayer player) { }

    void IPlayerManagerListener.OnPlayerSpawned(PlayerController playerController) { }

    void IPlayerManagerListener.OnPlayerDestroyed(PlayerController playerController) { }

    void IPlayerManagerListener.OnRemotePlayerSpawned(PlayerController playerController) { }

    protected override void OnLateFrame()
    {
        // A bound controller needs no chasing, and during a death effect the watched player is
        // null, so neither case moves the camera.
        if (_spectatePlayer is null || _spectateController is not null) return;
        if (_spectatePlayer.FindBody() is { } avatar) Chase(avatar, Time.Delta * ChaseTurnRate);
        else ToSpectateNext();
    }

    void LookThrough(PlayerController controller)
    {
        PlayerControls.Instance!.PlayerController = _spectateController = controller;
        controller.SetFpsCamera(_fpsCamera!);
        controller.SetMainCamera(_mainCamera!);
        controller.SetFPSView();
    }

    /// <summary>
    /// The turn is the share of the remaining angle covered now: a 0.02 s frame gives 0.02 * 10 =
    /// 0.2. Rotation is set before position because the place behind the avatar depends on the
    /// camera's new forward.
    /// </summary>
    void Chase(IPlayerBody avatar, float turn)
    {
        var camera = _mainCamera!.Transform;
        camera.Rotation = Quaternion.SlerpClamped(camera.Rotation, avatar.Transform.Rotation * Quaternion.Euler(ChasePitch, 0f, 0f), turn);
        camera.Position = CameraCharacterFollower.PlaceBehind(
            avatar.Transform.Position + Vector3.Up * (avatar.IsCrouching ? -ChaseLift : ChaseLift), camera.Forward);
    }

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

    /// <summary>
    /// Unbinding before the effect stops OnLateFrame and a destroyed controller from moving on
    /// early. Without a ragdoll or a killer's body the effect is skipped and the next player comes
    /// at once.
    /// </summary>
    IEnumerator WatchDeath(HitEventArgs hit)
    {
        var ragdoll = RagdollManager.Instance.GetPlayerRagdoll(hit.Victim.ActorId);
        var killer = hit.Shooter.FindBody();
        UnbindPlayer();
        if (ragdoll != null && killer != null) yield return _killCamera.PlayerDieEffect.PlayEffect(ragdoll.BipedMap, killer.Transform);
        ToSpectateNext();
    }

    void ReleasePlayer()
    {
        _spectateController?.SetTPSView();
        UnbindPlayer();
    }

    /// <summary>
    /// Controls are cleared only while they still hold the watched controller, so one assigned
    /// since then is kept.
    /// </summary>
    void UnbindPlayer()
    {
        if (_spectateController != null && PlayerControls.Instance is { } controls && controls.PlayerController == _spectateController)
            controls.PlayerController = null;
        _spectateController = null;
        _spectatePlayer = null;
        _spectateBody = null;
    }

    void CheckIsInitialized()
    {
        if (_fpsCamera == null || _mainCamera == null)
            throw new GameControllerException($"{nameof(SpectatorController)} is not initialized");
    }
}
