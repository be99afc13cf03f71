/*
 * Plays a hit or kill animation from three sources: the hit manager's events, the character hits
 * of the viewed player and the shots confirmed by the server. All of them end in Hit, which
 * enables the markers and sets the trigger. SetPlayerController registers with the manager once
 * and moves the character subscription, while the server event is bound only as long as the view
 * is enabled.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Flashes over the crosshair when the viewed player hits or kills someone.</summary>
public sealed class HitMarkerView : HudComponentView, IHitEventListener
{
    public const string HitTrigger = "PlayHit", KillTrigger = "PlayKill";

    [Authored] internal Image[] _hitMarkers = [];
    [Authored] internal Color _color;

    bool _initialized;
    PlayerController? _playerController;

    Animator Animator => field ??= this.GetRequireComponent<Animator>();

    public override void SetPlayerController(PlayerController? playerController)
    {
        // The controls hand over "nobody" before the match has its hit manager.
        if (!_initialized && playerController != null)
        {
            // Done for the first real player only; the flag keeps a later change of player from
            // adding the listener twice.
            HitManager.Instance.AddListener(this);
            _initialized = true;
        }

        // Ends a flash that still belongs to the previous player.
        SetMarkersEnabled(false);
        _playerController?.HitController.OnHitCharacter -= OnHitCharacter;
        _playerController = playerController;
        _playerController?.HitController.OnHitCharacter += OnHitCharacter;
    }

    public override void UpdateView(PlayerController playerController) { }

    public void OnHitEvent(HitEventArgs hit)
    {
        // With nobody viewed the right side is null, which differs from any id, so the event is
        // ignored.
        if (hit.Shooter.ActorId != _playerController?.PlayerId) return;

        // The local player's plain hits are shown when the server confirms them.
        var killed = hit.Victim.IsDead();
        // A kill is shown for whichever player is viewed. A hit that does not kill is shown here
        // only when the viewed shooter is not the local player.
        if (killed || !hit.Shooter.IsLocal) Hit(killed);
    }

    public void OnSuicideEvent(RoomPlayer player) { }

    public void Hit(bool killed)
    {
        // This also enables the animator, which has to be on before it can play the trigger.
        SetMarkersEnabled(true);
        Animator.SetTrigger(killed ? KillTrigger : HitTrigger);
    }

    protected override void OnCreate() => SetMarkersEnabled(false);

    protected override void OnEnable() => VeldrixRealtimeRuntime.ServerShotConfirmed += OnShotConfirmed;

    protected override void OnDisable() => VeldrixRealtimeRuntime.ServerShotConfirmed -= OnShotConfirmed;

    void OnShotConfirmed(VeldrixShotResult result)
    {
        // A confirmed shot that did no damage shows nothing.
        if (result.damage > 0) Hit(result.killed);
    }

    void OnHitCharacter(PlayerController victim)
    {
        // A victim without an owner, or one the viewed player cannot damage, gives no marker. The
        // handler is attached only to a stored controller, so the field is not null here.
        if (victim.VantorView.Owner is { } owner && HitManager.Instance.CanGiveDamage(owner, _playerController!.Player))
            Hit(killed: false);
    }

    void SetMarkersEnabled(bool enabled)
    {
        Animator.Enabled = enabled;
        foreach (var marker in _hitMarkers) (marker.Enabled, marker.Color) = (enabled, _color);
    }
}
