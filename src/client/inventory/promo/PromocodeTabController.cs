using System.Collections;

namespace Quorlane.Brackmoor.Inventory;

/// <summary>The codes that have been redeemed on this device.</summary>
public sealed class UsedPromocodes
{
    public List<string> UsedPromo = [];
}

/// <summary>The page that takes a promo code.</summary>
public sealed class PromocodeTabController : TabController<PromocodeTabController>
{
    const string UsedKey = "used_promo";

    [Authored] internal InputField _field = null!;
    [Authored] internal Button _applyButton = null!;
    [Authored] internal Text _notificationText = null!;
    [Authored] internal float _cooldown = 10;

    RubelinPromo api = null!;
    UsedPromocodes _used = new();

    public void Apply()
    {
        InstantiateUsed();
        if (IsUsed(_field.Text))
        {
            _notificationText.Value = "Данный промокод уже использован.";
            return;
        }

        api.Activate(_field.Text);
        _notificationText.Value = api.Status;
        EngineLog.Info("Status = " + api.Status);

        // Not on this page: leaving it would end the routine with the button still off.
        AsyncUtility.StartFrameRoutine(Interectable());
    }

    public bool IsUsed(string promo) => _used.UsedPromo.Contains(promo);

    /// <summary>For the promo service to call once it has redeemed the code.</summary>
    public void SucesessAction()
    {
        _used.UsedPromo.Add(_field.Text);
        SettingsStore.SetString(UsedKey, Json.Write(_used));
        PromocodeGiftsController.Required.Setup(api.Rewards);
    }

    protected override void OnCreate()
    {
        api = SceneObject.AddComponent<RubelinPromo>();
        _applyButton.Clicked += Apply;
    }

    protected override void OnOpen() => (_notificationText.Value, _field.Text) = ("", "");

    protected override void OnClose() { }

    void InstantiateUsed() => _used = new PrefsStorage().Load(UsedKey, new UsedPromocodes());

    IEnumerator Interectable()
    {
        _applyButton.Interactable = false;
        yield return Wait.Seconds(_cooldown);
        _applyButton.OrNull()?.Interactable = true;
    }
}
