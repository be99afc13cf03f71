/*
 * Hands one player the two cameras and the player controls, then switches that player between
 * views on request.
 */
namespace Quorlane.Brackmoor.Core;

/// <summary>Takes control of one character and shows it in first or third person.</summary>
public sealed class TestCharacaterInspector : LazySingleton<TestCharacaterInspector>
{
    PlayerController? _player;

    public Camera MainCamera { get; set; } = null!;
    public Camera FpsCamera { get; set; } = null!;

    public void SetInspectedplayer(PlayerController player)
    {
        _player = player;
        // Both cameras must be assigned to this object beforehand, since they are passed on as
        // they stand.
        player.SetMainCamera(MainCamera);
        player.SetFpsCamera(FpsCamera);
        player.SetFPSView();
        PlayerControls.Instance?.PlayerController = player;
    }

    public void SetFPS() => _player.OrNull()?.SetFPSView();

    public void SetTPS() => _player.OrNull()?.SetTPSView();
}
