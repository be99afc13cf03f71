/*
 * Moves the game settings between the tab's fields and the game manager's record, and lets a
 * signed-in player sign out. OnOpen binds the fields to the record and decides whether the account
 * is shown; ApplyInternal copies the fields back and returns the save routine. Signing out runs
 * apart from saving: it starts the request, loads the main scene and only then waits for the
 * answer.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Settings;

/// <summary>The game tab.</summary>
public sealed class GameSettingsController : SettingsTabController<GameSettingsController>
{
    [Authored] internal RegionSelectField _regionField = null!;
    [Authored] internal Toggle _fpsCounterToggle = null!;
    [Authored] internal FieldOfViewTypeField _fieldOfViewType = null!;
    [Authored] internal ScreenSizeField _screenSizeType = null!;
    [Authored] internal HudViewField _hudViewType = null!;
    [Authored] internal Toggle _switchWeaponOnPickupToggle = null!;
    [Authored] internal SignOutButton _signOutButton = null!;

    /// <summary>The account's heading and its way to sign out, which come and go together.</summary>
    [Authored] internal SceneObject _account = null!;

    static readonly Log Log = Log.Create(nameof(GameSettingsController));

    public override void Init()
    {
        base.Init();
        _fieldOfViewType.Models = [FieldOfViewType.Standard, FieldOfViewType.Classic];
        _screenSizeType.Models = [ScreenSizeType.Standard, ScreenSizeType.Strech];
        _hudViewType.Models = [HudViewType.Enable, HudViewType.Disable];
        _signOutButton.ClickHandler = SignOut;
    }

    public override void ResetDefaults()
    {
        var defaults = GameSettingsManager.Instance.DefaultValue();
        // A fresh record's Region is null too, so no server has to be looked up here.
        _regionField.Value = null;
        _fpsCounterToggle.IsOn = defaults.IsFpsCounterEnabled;
        _switchWeaponOnPickupToggle.IsOn = defaults.SwitchWeaponOnPickup;
        _fieldOfViewType.Value = defaults.FieldOfViewType;
        _screenSizeType.Value = defaults.ScreenSizeType;
        _hudViewType.Value = defaults.HudViewType;
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        var model = GameSettingsManager.Instance.Model;
        // The record keeps only a location code, so the server has to be looked up; ApplyInternal
        // turns it back into the code.
        Bind(_regionField, Regions.TryGetRegion(model.Region));
        Bind(_fpsCounterToggle, model.IsFpsCounterEnabled);
        Bind(_fieldOfViewType, model.FieldOfViewType);
        Bind(_screenSizeType, model.ScreenSizeType);
        Bind(_hudViewType, model.HudViewType);
        Bind(_switchWeaponOnPickupToggle, model.SwitchWeaponOnPickup);
        ShowAccount();
    }

    // In a match the account stays: signing out there would drop the player from it.
    void ShowAccount()
    {
        var account = VeldrixApiClient.SessionProfile;
        _account.SetActive(account is not null && Stage.ActiveScene.Name == Scenes.Main);
        if (account is not null) _signOutButton.Account = account.userName;
    }

    // The menu starts anew, and finding no session it asks who is playing.
    static async void SignOut()
    {
        // The request is started first and awaited last, so the call to load the menu does not
        // wait for the server.
        var ending = VeldrixApiClient.CreateDefault().SignOut();
        Stage.Load(Scenes.Main);
        try
        {
            await ending;
        }
        catch (InvalidOperationException failure)
        {
            // By now the menu has been asked to load, so a failure of this kind is only logged and
            // the player isn't held up.
            Log.Warning("The server did not end the session: {0}", failure.Message);
        }
    }

    protected override IEnumerator ApplyInternal()
    {
        var model = GameSettingsManager.Instance.Model;
        // With no server chosen this stores null, the same value a fresh record has.
        model.Region = _regionField.Value?.Location;
        model.IsFpsCounterEnabled = _fpsCounterToggle.IsOn;
        model.SwitchWeaponOnPickup = _switchWeaponOnPickupToggle.IsOn;
        model.ScreenSizeType = _screenSizeType.Value;
        model.HudViewType = _hudViewType.Value;
        model.FieldOfViewType = _fieldOfViewType.Value;
        return GameSettingsManager.Instance.Save(model);
    }
}
