/*
 * Shows recoil progress and the damage of the last hit, and turns button clicks into events. It
 * decides nothing about the range itself: its owner pushes the values in and subscribes to the
 * events. The damage colour is set at a hit and then fades to white frame by frame.
 */
namespace Quorlane.Brackmoor.Core;

/// <summary>The read-outs and buttons of the recoil range.</summary>
public sealed class RecoilConfigCanvas : Component
{
    const float FullDamage = 100;
    const float FadeRate = 0.3f;

    [Authored] internal Image _recoilProgressImage = null!;
    [Authored] internal Image _damageIndicator = null!;
    [Authored] internal Text _damage = null!;
    [Authored] internal Color _maxDamageColor;
    [Authored] internal Color _minDamageColor;
    [Authored] internal Curve _colorCurve = null!;
    [Authored] internal Button _clearButton = null!;
    [Authored] internal Button _nearButton = null!;
    [Authored] internal Button _middleButton = null!;
    [Authored] internal Button _farButton = null!;

    public event Action? OnClearClickEvent;
    public event Action? OnNearClickEvent;
    public event Action? OnMiddleClickEvent;
    public event Action? OnFarClickEvent;

    public void SetRecoilProgress(float progress) => _recoilProgressImage.FillAmount = progress;

    public void SetDamage(int damage)
    {
        // Damage 25 is looked up on the curve at 0.25, and the curve's value, not the damage
        // itself, sets the blend.
        _damageIndicator.Color = Color.Lerp(_minDamageColor, _maxDamageColor, _colorCurve.Evaluate(damage / FullDamage));
        _damage.Value = $"chest damage : {damage}";
    }

    protected override void OnCreate()
    {
        _clearButton.Clicked += () => OnClearClickEvent?.Invoke();
        _nearButton.Clicked += () => OnNearClickEvent?.Invoke();
        _middleButton.Clicked += () => OnMiddleClickEvent?.Invoke();
        _farButton.Clicked += () => OnFarClickEvent?.Invoke();
    }

    /// <summary>
    /// Closes a share of the remaining gap to white, so the fade slows as it goes: a frame of 0.02
    /// s covers 0.02 * 0.3 = 0.006 of it.
    /// </summary>
    protected override void OnFrame() => _damageIndicator.Color = Color.Lerp(_damageIndicator.Color, Color.White, Time.Delta * FadeRate);
}
