namespace Quorlane.Brackmoor.Player;

/// <summary>Plays a remote player's snapshots. The first of them makes the player appear.</summary>
public sealed class CharacterPlayer : ObjectPlayer, IOcclusionListener
{
    readonly PlayerInterpolator _playerInterpolator = new();
    PlayerController _playerController = null!;
    bool _isPostInitialized;

    public void OnPreInitialize() => _playerController = this.GetRequireComponent<PlayerController>();

    public void OnInitialize() => _playerInterpolator.ObservationState = ObservationState.Visible;

    public void OnReturnToPool()
    {
        Clear();
        _isPostInitialized = false;
    }

    public void OnOcclusionBecameVisible() => _playerInterpolator.ObservationState = ObservationState.Visible;

    public void OnOcclusionPostBecameVisible() => Evaluate();

    public void OnOcclusionBecameInvisible() => _playerInterpolator.ObservationState = ObservationState.Invisible;

    protected override Interpolator GetInterpolator() => _playerInterpolator;

    protected override void SetSnapshot(ObjectSnapshot snapshot)
    {
        if (!_isPostInitialized)
        {
            _isPostInitialized = true;
            _playerController.PostInitialize();

            // A player that turned out to be in view has been played already, on becoming visible.
            if (_playerInterpolator.ObservationState != ObservationState.Invisible) return;
        }

        _playerController.SetSnapshot((PlayerSnapshot)snapshot);
    }
}
