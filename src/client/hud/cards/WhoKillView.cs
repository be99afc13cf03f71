/*
 * Fills the killer's card, the weapon panel and both damage totals from one hit. Show passes the
 * weapon part on to ShowWeapon, where a skin, if there is one, replaces the weapon's picture, name
 * and colour.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Tells a dead player who killed them, with what, and how the damage went each way.</summary>
public sealed class WhoKillView : View
{
    [Authored] internal Image _weaponPreview = null!;
    [Authored] internal Text _weaponText = null!;
    [Authored] internal Image _colorPanel = null!;
    [Authored] internal SceneObject _statTrackMarker = null!;
    [Authored] internal Text _statTrackValue = null!;
    [Authored] internal Color _defaultColor;
    [Authored] internal PlayerView _playerView = null!;
    [Authored] internal Text _damageTakenText = null!;
    [Authored] internal Text _damageGivenText = null!;
    [Authored] internal SceneObject _santaHat = null!;

    public void Show(HitEventArgs args, int takenDamage, int givenDamage)
    {
        Show();
        _playerView.Show(args.Shooter);
        // A skin without a definition counts as no skin, so the plain weapon is shown.
        ShowWeapon(args.Weapon, args.Skin?.Defenition == null ? null : args.Skin);
        (_damageTakenText.Value, _damageGivenText.Value) = (HudText.Number(takenDamage), HudText.Number(givenDamage));
        // Only a Tr killer wears the hat, and only while SantaClausController runs the match.
        _santaHat.SetActive(GameController.Instance is SantaClausController && args.Shooter.GetTeam() == Team.Tr);
    }

    internal void ShowWeapon(WeaponParameters weapon, Item? skin)
    {
        _weaponPreview.Sprite = WeaponUtility.GetWeaponPreview(weapon,
            skin is null ? null : Assets.Load<SkinDefinition>(ItemPaths.Skin(skin.Name)));
        _weaponText.Value = skin?.Defenition?.SkinName ?? weapon.DisplayName;
        _colorPanel.Color = SkinColors.Of(skin) ?? _defaultColor;

        // Null means no counter, which differs from a counter at 0: the first hides marker and
        // number, the second shows "0".
        var kills = skin?.StatTrack is { IsStatTrack: true } counter ? counter.Kills : (int?)null;
        _statTrackMarker.SetActive(kills != null);
        _statTrackValue.SceneObject.SetActive(kills != null);
        // A null count formats as empty text.
        _statTrackValue.Value = $"{kills}";
    }
}
