/*
 * Draws health and armour as a fill and a number each. SetPlayerController shows or hides the
 * graphics and reads the maximum health once per player; UpdateView then passes current values to
 * Set.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Health and armour.</summary>
public sealed class PlayerStatsView : HudComponentView
{
    const int CriticalHealth = 20;
    const float MaxArmor = 100;

    [Authored] internal Image _hpImg = null!;
    [Authored] internal Image _armorImg = null!;
    [Authored] internal Image _hpFillImg = null!;
    [Authored] internal Image _armorFillImg = null!;
    [Authored] internal Text _hpText = null!;
    [Authored] internal Text _armorText = null!;
    [Authored] internal Color _normalColor;
    [Authored] internal Color _criticalColor;

    /// <summary>
    /// A float, so that the division in Set keeps its fraction: 75 of 150 fills 0.5.
    /// </summary>
    float _maxHealth = 100;

    public override void SetPlayerController(PlayerController? playerController)
    {
        // Switches the graphics singly; the view itself is not hidden.
        foreach (var graphic in new Graphic[] { _hpImg, _armorImg, _hpFillImg, _armorFillImg, _hpText, _armorText })
            graphic.Enabled = playerController != null;
        if (playerController != null) _maxHealth = playerController.GetMaxHealth();
    }

    public override void UpdateView(PlayerController playerController) =>
        Set(playerController.GetHealth(), playerController.GetArmor());

    internal void Set(int health, int armor)
    {
        (_hpFillImg.FillAmount, _hpText.Value) = (health / _maxHealth, HudText.Number(health));
        (_armorFillImg.FillAmount, _armorText.Value) = (armor / MaxArmor, HudText.Number(armor));
        // The limit is inclusive: 20 is critical, 21 is normal. Armour has no critical colour.
        _hpText.Color = _hpFillImg.Color = health <= CriticalHealth ? _criticalColor : _normalColor;
        _armorText.Color = _armorFillImg.Color = _normalColor;
    }
}
