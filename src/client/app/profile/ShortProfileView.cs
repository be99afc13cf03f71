namespace Quorlane.Brackmoor.App;

/// <summary>The local player's card: picture, name and id, as this device stores them.</summary>
public sealed class ShortProfileView : View
{
    [Authored] internal AvatarImage _avatarImage = null!;
    [Authored] internal Text _idText = null!;
    [Authored] internal Text _nameText = null!;

    public Action? NameChangeHandler { get; set; }
    public Action? AvatarChangeEvent { get; set; }
    public bool Editable { get; private set; }

    public void SetPlayer(bool editable)
    {
        Editable = editable;
        _idText.Value = $"ID {PrefsPlayerStats.Id}";
        _nameText.Value = PrefsPlayerStats.Name;
        _avatarImage.SetPlayer(PrefsPlayerStats.Avatar);
    }

    protected override void OnCreate()
    {
        _avatarImage.GetRequireComponent<Button>().Clicked += () => AvatarChangeEvent?.Invoke();
        _nameText.GetRequireComponent<Button>().Clicked += () => NameChangeHandler?.Invoke();
    }

    // Every answer of the backend may rewrite the stored name.
    protected override void OnEnable() => SetPlayer(Editable);
}
