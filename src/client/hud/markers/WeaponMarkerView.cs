/*
 * Draws a dropped weapon's marker: position, icon, highlight and arrow are set directly, while
 * size and opacity follow from the distance and the time since the drop.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>A dropped weapon's icon, with an arrow once it is within reach.</summary>
public sealed class WeaponMarkerView : MarkerView
{
    [Authored] internal WeaponTypeIcon[] _icons = [];
    [Authored] internal Image _iconImage = null!, _arrowImage = null!;
    [Authored] internal Color _colorHighlighted, _colorDefault;
    [Authored] internal CanvasGroup _canvasGroup = null!;

    float _dropTime;

    public override void SetActive(bool enabled) => _iconImage.Enabled = _arrowImage.Enabled = enabled;
    public override void SetScreenPosition(Vector3 position) => ((RectTransform)Transform).AnchoredPosition = position.XY;

    public override void SetObjectDistance(float distance)
    {
        // The base call comes first, since it computes the CurrentSize and CurrentAlpha used
        // below.
        base.SetObjectDistance(distance);
        Transform.LocalScale = new Vector3(CurrentSize);
        // Fades in over 0.8 seconds after the drop: at 0.4 seconds the factor is 0.5, and from 0.8
        // on the clamp holds it at 1, leaving only the distance curve.
        _canvasGroup.Alpha = CurrentAlpha * Maths.Clamp01((Time.Now - _dropTime) / WeaponMarkerTrigger.PostDropDuration);
    }

    public void SetArrowEnabled(bool enabled) => _arrowImage.Enabled = enabled;
    public void SetHighlighted(bool highlighted) => _iconImage.Color = _arrowImage.Color = highlighted ? _colorHighlighted : _colorDefault;
    public void SetWeaponParameters(WeaponParameters parameters) => _iconImage.Sprite = parameters.Sprites.Icon;
    /// <summary>
    /// Writes the same sprite as SetWeaponParameters, so the later call wins.
    /// </summary>
    public void SetWeaponType(WeaponType type) => _iconImage.Sprite = WeaponTypeIcon.Find(_icons, type);
    public void SetDropTime(float time) => _dropTime = time;
}
