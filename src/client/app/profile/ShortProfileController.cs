/*
 * Connects the profile card to the name and avatar dialogs. The card's handlers open a dialog, its
 * result goes to SetNameAsync or SetAvatarAsync, and both save through Store, which then redraws
 * the card.
 */
namespace Quorlane.Brackmoor.App;

/// <summary>Lets the player change the name and the picture on the card. Both stay on this device.</summary>
public sealed class ShortProfileController : Component
{
    static readonly Log Log = Log.Create(typeof(ShortProfileController));

    [Authored] internal ShortProfileView _shortProfileView = null!;
    [Authored] internal PlayerNameChangeDialog _nameChangeDialog = null!;
    [Authored] internal AvatarSelectDialog _avatarSelectDialog = null!;

    public void SetPlayer() => _shortProfileView.SetPlayer(editable: true);

    public void OnNameChangeHandler()
    {
        _nameChangeDialog.Name = PrefsPlayerStats.Name;
        // Name is read when OK is pressed, so the handler gets the edited text.
        _nameChangeDialog.ActionHandler = () => SetNameAsync(_nameChangeDialog.Name);
        _nameChangeDialog.Show();
    }

    /// <summary>
    /// Finishes before it returns, despite its name. A null or empty name is ignored and the old
    /// one stays.
    /// </summary>
    public void SetNameAsync(string? newName)
    {
        if (!string.IsNullOrEmpty(newName)) Store(() => PrefsPlayerStats.Name = newName);
    }

    public void OnAvatarChangeHandler() => _avatarSelectDialog.Show(picture =>
    {
        Log.Debug($"Avatar selected ({picture})");
        // The store keeps a key for every byte, so the smaller format is the one to use.
        if (picture is not null) SetAvatarAsync(picture.EncodeJpeg());
    });

    public void SetAvatarAsync(byte[] avatar)
    {
        ArgumentNullException.ThrowIfNull(avatar);
        Log.Debug($"SetAvatarAsync size {avatar.Length}");
        Store(() => PrefsPlayerStats.Avatar = avatar);
    }

    protected override void OnCreate()
    {
        _shortProfileView.NameChangeHandler = OnNameChangeHandler;
        _shortProfileView.AvatarChangeEvent = OnAvatarChangeHandler;
    }

    /// <summary>
    /// Changes, saves and redraws in that order. If a step throws, the rest are skipped and the
    /// player sees the error in a dialog.
    /// </summary>
    void Store(Action change)
    {
        try
        {
            change();
            SettingsStore.Save();
            SetPlayer();
        }
        catch (Exception failure)
        {
            Log.Error(failure);
            Dialogs.Message(LocalizedTerms.Common.Error, failure.Message, LocalizedTerms.Common.Ok);
        }
    }
}
