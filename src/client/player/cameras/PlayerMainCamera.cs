/*
 * Holds the world camera in one player's head and passes shakes and scope zoom to its helper
 * components. AttachToPlayer gives the player to the zoomer, parents the camera and starts the
 * animation controller; DetachFromPlayer reverses this. OnCreate fetches or adds the helpers, so
 * it must have run before either is called. Other code learns whose eyes are in use through the
 * static ViewedPlayer.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>The camera that draws the world, while it sits in a player's head.</summary>
public sealed class PlayerMainCamera : Component
{
    static PlayerMainCamera? _instance;

    CameraScopeZoomer _cameraScopeZoomer = null!;
    CameraAnimationController _cameraAnimationController = null!;

    public static PlayerMainCamera Instance =>
        _instance = _instance.OrNull() ?? SceneObject.FindComponent<PlayerMainCamera>()
            ?? throw new Exception("PlayerMainCamera not found");

    /// <summary>The player through whose eyes the match is seen, if any.</summary>
    public static PlayerController? ViewedPlayer => _instance.OrNull()?.PlayerController;

    public Camera Camera { get; private set; } = null!;
    public PlayerController? PlayerController { get; private set; }
    public bool IsAttached => PlayerController is not null;

    /// <summary>The side a hit came from: 0 the front, 1 the right, 2 behind, 3 the left.</summary>
    public static int HitSector(Vector3 hitDirection, Vector3 forward) =>
        VectorAngle.AngleDirected(-hitDirection with { Y = 0 }, forward with { Y = 0 }, Vector3.Up) switch
        {
            > -45 and <= 45 => 0,
            > 45 and <= 135 => 1,
            < -135 or > 135 => 2,
            _ => 3,
        };

    /// <summary>
    /// False for every id while no player is attached, since null equals no number.
    /// </summary>
    public bool IsAttachedTo(int playerId) => PlayerController?.PlayerId == playerId;

    public void AttachToPlayer(PlayerController playerController, Transform cameraPlaceholder)
    {
        // Detaching clears the player reference, so it has to come before the new one is stored.
        if (IsAttached) DetachFromPlayer();
        _cameraScopeZoomer.PlayerController = PlayerController = playerController;
        Transform.SetParent(cameraPlaceholder);
        Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        _cameraAnimationController.AttachToPlayer();
    }

    public void DetachFromPlayer()
    {
        // Called while the reference is still set, as the next line clears it for the zoomer too.
        PlayerController?.ResetMainCamera();
        _cameraScopeZoomer.PlayerController = PlayerController = null;
        _cameraAnimationController.DetachFromPlayer();

        // A shake that is cut short must not leave the horizon tilted.
        Transform.LocalRotation = Quaternion.Identity;
        Transform.SetParent(null);
    }

    /// <summary>
    /// Requires an attached player, whose facing decides the sector. A shot travelling the way he
    /// faces came from behind, which is sector 2.
    /// </summary>
    public void PlayHitShake(HitData hitData) =>
        _cameraAnimationController.PlayHitShake(HitSector(hitData.Direction, PlayerController!.Transform.Forward));

    public void PlayExplosionShake()
    {
        // Explosions can happen while no player is viewed, and are then ignored.
        if (IsAttached) _cameraAnimationController.PlayExplosionShake();
    }

    public void PlayGrenadeShake()
    {
        if (IsAttached) _cameraAnimationController.PlayGrenadeShake();
    }

    protected override void OnCreate()
    {
        _instance = this;
        Camera = this.GetRequireComponent<Camera>();
        _cameraAnimationController = this.GetRequireComponent<CameraAnimationController>();
        _cameraScopeZoomer = SceneObject.AddComponent<CameraScopeZoomer>();
    }

    protected override void OnDestroy()
    {
        // Leaves the entry alone if another camera has replaced this one.
        if (_instance == this) _instance = null;
    }
}
