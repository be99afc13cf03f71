/*
 * Holds the authored colours and maps a rarity to one of them. Items and medals share one table:
 * the overload for badges converts its value and passes it to the one for skins.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>The colours of rarities and containers, and the stat-track counter.</summary>
public sealed class InventorySettings : Asset
{
    public const string Path = "Settings/InventorySettings";

    [Authored] internal Color _commonColor;
    [Authored] internal Color _uncommonColor;
    [Authored] internal Color _rareColor;
    [Authored] internal Color _epicColor;
    [Authored] internal Color _legendaryColor;
    [Authored] internal Color _arcaneColor;
    [Authored] internal Color _caseColor;
    [Authored] internal Color _boxColor;
    [Authored] internal StatTrackController? _statTrackBlueform;
    [Authored] internal Color _statTrackColor;

    public Color CaseColor => _caseColor;
    public Color BoxColor => _boxColor;
    public StatTrackController? StatTrackBlueform => _statTrackBlueform;
    public Color StatTrackColor => _statTrackColor;

    /// <summary>
    /// A value without a colour of its own gives the default Color instead of throwing.
    /// </summary>
    public Color GetColor(SkinValue value) => value switch
    {
        SkinValue.Common => _commonColor,
        SkinValue.Uncommon => _uncommonColor,
        SkinValue.Rare => _rareColor,
        SkinValue.Epic => _epicColor,
        SkinValue.Legendary => _legendaryColor,
        SkinValue.Arcane => _arcaneColor,
        _ => default,
    };

    public Color GetWeaponColor(SkinValue value) => GetColor(value);

    /// <summary>
    /// The cast relies on both enums using the same numbers, as with Rare, which is 3. Numbers that
    /// BadgeValue does not define, such as 1, are caught first and give the default Color.
    /// </summary>
    public Color GetColor(BadgeValue value) => Enum.IsDefined(value) ? GetColor((SkinValue)value) : default;
}
