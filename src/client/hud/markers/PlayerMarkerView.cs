namespace Quorlane.Brackmoor.Game.UI;

/// <summary>A team-coloured mark, with a panel of name and health above it.</summary>
public sealed class PlayerMarkerView : MarkerView
{
    const int MaxNameLength = 15, LowHealth = 24;
    const float HeightOffset = 23f;

    [Authored] internal Image _label = null!;
    [Authored] internal Text _name = null!, _hp = null!;
    [Authored] internal SceneObject _infoPanel = null!;
    [Authored] internal Color _ctColor, _trColor, _enemyColor, _lowHpColor, _hpColor;

    int _currentHP = -1;

    public enum PlayerSide { Teammate, Enemy, Neutral }

    /// <summary>Whom it was last filled for; none when it comes from the pool.</summary>
    public IPlayerBody? Body { get; set; }
    public Team CurrentTeam { get; private set; }

    public static string MinifyName(string name) => name.Length > MaxNameLength ? name[..MaxNameLength] : name;

    /// <summary>Blank either way: the presenter decides what shows.</summary>
    public override void SetActive(bool enabled)
    {
        SetInfoVisivle(false);
        SetLabelVisible(false);
        Body = null;
    }

    public override void SetScreenPosition(Vector3 position)
    {
        // The top of a body beside the camera can lie behind it, where its projection is mirrored.
        Transform.LocalScale = position.Z > 0f ? Vector3.One : Vector3.Zero;
        _label.Transform.LocalScale = new Vector3(CurrentSize, CurrentSize, 1f);
        ((RectTransform)Transform).AnchoredPosition = position.XY + new Vector2(0f, HeightOffset);
    }

    public void SetTeam(Team team) => CurrentTeam = team;
    public void SetName(string name) => _name.Value = MinifyName(name);
    public void SetPlayerSideColor(PlayerSide side) =>
        _label.Color = _name.Color = side == PlayerSide.Enemy ? _enemyColor : CurrentTeam == Team.Ct ? _ctColor : _trColor;
    public void SetHpBarActive(bool active) => _hp.SceneObject.SetActive(active);
    public void SetNameActive(bool active) => _name.Enabled = active;
    public void SetLabelVisible(bool visible) => _label.Enabled = visible;
    public void SetLabelAlpha(float alpha) => _label.Alpha = alpha;
    public void SetInfoVisivle(bool visible) => _infoPanel.SetActive(visible);

    public void SetHp(int hp)
    {
        if (hp == _currentHP) return;
        _currentHP = hp;
        (_hp.Value, _hp.Color) = ($"{hp}%", hp > LowHealth ? _hpColor : _lowHpColor);
    }
}
