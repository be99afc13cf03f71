/*
 * Draws the viewed player's progress on the ladder. Init must come first, as it supplies the
 * controller and the marker pool that UpdateView draws from. UpdateView compares level and kills
 * with the pair in _shown and redraws only when they differ.
 */
namespace Quorlane.Brackmoor.Game;

/// <summary>Shows the viewed player's step, the kills made on it and the weapon they lead to.</summary>
public sealed class ArmsRaceNextWeaponIndicator : HudComponentView
{
    [Authored] internal ArmsRaceKillMarker _markerBlueform = null!;
    [Authored] internal Image _weaponImage = null!;
    [Authored] internal Text _levelText = null!;

    ViewPool<ArmsRaceKillMarker> _markers = null!;
    ArmsRaceController _controller = null!;
    (int Level, int Kills)? _shown;

    public void Init(ArmsRaceController controller)
    {
        _controller = controller;
        _markers = new ViewPool<ArmsRaceKillMarker>(_markerBlueform, ArmsRaceController.MaxKillsPerWeapon);
    }

    public override void SetPlayerController(PlayerController? playerController)
    {
        // Forgetting the last pair makes the next UpdateView draw even if the new player has the
        // same figures.
        _shown = null;
        if (playerController == null) Hide();
    }

    public override void UpdateView(PlayerController playerController)
    {
        var (level, kills) = (playerController.Player.GetPlayerLevel(), playerController.Player.GetWeaponKills());
        if (_shown == (level, kills)) return;
        _shown = (level, kills);

        var ladder = _controller.Weapons;
        // The last step has no next weapon: with ten steps, level 9 gives 10 < 10, and the view
        // hides.
        IsVisible = level + 1 < ladder.Length;
        if (!IsVisible) return;

        _weaponImage.Sprite = _controller.Armoury.GetWeaponParameters(ladder[level + 1].Id).Sprites.Line;
        _levelText.Value = $"{level + 1}";
        var markers = _markers.GetItems(ladder[level].Score);
        // Markers light up from the end of the array: with three markers and one kill, only index
        // 2 is active.
        for (var i = 1; i <= markers.Length; i++) markers[^i].SetActive(i <= kills);
    }
}
