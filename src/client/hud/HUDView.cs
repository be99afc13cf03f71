/*
 * Shows the viewed player's state through a set of widgets and runs the quick selection of weapons
 * and grenades. Setting PlayerController passes the player to the widgets and shows or hides the
 * whole HUD; OnFrame then updates them while there is a player. Initialize ties two touch areas to
 * the one ItemSelectView, which is filled anew on each touch.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The root of the heads-up display: hands the viewed player to its widgets and updates them every frame.</summary>
public sealed class HUDView : View
{
    const int CellCount = Controls.ItemSelectView.CellCount;
    const int FirstWeaponSlot = 1;

    [Authored] internal AimView AimView = null!;
    [Authored] internal AimButton AimButton = null!;
    [Authored] internal HitMarkerView HitMarkerView = null!;
    [Authored] internal Controls.ItemSelectView ItemSelectView = null!;
    [Authored] internal WeaponInfoView WeaponInfoView = null!;
    [Authored] internal GrenadeInfoView GrenadeInfoView = null!;
    [Authored] internal PlayerStatsView PlayerStatsView = null!;
    [Authored] internal HitIndicatorView HitIndicatorView = null!;
    [Authored] internal ProgressView ProgressView = null!;
    [Authored] internal ShootButton ShootButton = null!;
    [Authored] internal ActionButton ActionButton = null!;
    [Authored] internal PickupButton PickupButton = null!;
    [Authored] internal DropButton DropButton = null!;
    [Authored] internal UntouchableView UntouchableView = null!;

    PlayerController? _playerController;

    public PlayerController? PlayerController
    {
        set
        {
            _playerController = value;
            foreach (var view in Views) view.SetPlayerController(value);
            // Not among Views, so without a player it has to be closed here.
            if (value == null) ItemSelectView.Hide();
            SceneObject.SetActive(value != null);
        }
    }

    /// <summary>
    /// Built on first use and kept, so that RegisterHud can extend it. The authored fields must be
    /// assigned before that first use.
    /// </summary>
    List<IHudComponentView> Views => field ??=
    [
        AimView, AimButton, HitMarkerView, WeaponInfoView, GrenadeInfoView, PlayerStatsView, HitIndicatorView, ProgressView,
        ShootButton, ActionButton, PickupButton, DropButton, UntouchableView,
    ];

    public void Initialize(TouchController touchController)
    {
        // The handlers are not removed again, so a second call with the same controller would make
        // each run twice.
        BindQuickSelect(touchController.WeaponSelectArea, FirstWeaponSlot);
        BindQuickSelect(touchController.GrenadeSelectArea, GrenadeInfoView.FirstSlot);
    }

    /// <summary>
    /// Not to be called from a widget's UpdateView, while OnFrame enumerates this list. A widget
    /// added while a player is viewed gets SetPlayerController at the next assignment of the
    /// player.
    /// </summary>
    public void RegisterHud(IHudComponentView hudComponentView) => Views.Add(hudComponentView);

    public void SetControlsSettings(ControlsSettings settings)
    {
        AimView.SetCrosshairSettings(settings.CrosshairSettings);
        AimButton.IsGrenadeSecondButtonEnabled = settings.IsGrenadeSecondButtonEnabled;
        if (settings.CustomSettings is { } layout) ApplyLayout(layout);
        HudVisibility.Apply(GetComponent<CanvasGroup>());
    }

    protected override void OnFrame()
    {
        if (_playerController.OrNull() is not { } player) return;
        foreach (var view in Views) view.UpdateView(player);
    }

    void ApplyLayout(ControlsCustomSettings layout)
    {
        ControlsSettingsManager.SetControlSettings((RectTransform)WeaponInfoView.Transform, layout.WeaponInfoView);
        ControlsSettingsManager.SetControlSettings((RectTransform)GrenadeInfoView.Transform, layout.GrenadeInfoView);

        var ammo = (RectTransform)WeaponInfoView.AmmoView.Transform;
        // The layout may resize the ammo view, so its height is noted before and put back after.
        var height = ammo.Size.Y;
        ControlsSettingsManager.SetControlSettings(ammo, layout.AmmoView);
        ammo.SetSize(Axis.Vertical, height);
    }

    void BindQuickSelect(ItemSelectArea area, int firstSlot)
    {
        area.onTouchDownEvent += () => OpenQuickSelect(firstSlot);
        // The selection counts cells from 1: with a firstSlot of 5, slot 5 becomes 1 and slot 6
        // becomes 2. A slot below firstSlot passes unchanged.
        area.onItemSelect += slot => ItemSelectView.SetSelectedSlot(slot < firstSlot ? slot : slot - firstSlot + 1);
        area.onTouchEndEvent += ItemSelectView.Hide;
    }

    void OpenQuickSelect(int firstSlot)
    {
        var cells = new WeaponController?[CellCount];
        foreach (var weapon in _playerController?.WeaponryController.GetWeapons() ?? [])
        {
            // With a firstSlot of 1, slot 1 fills cell 0, while slot 0 gives -1 and is left out.
            // Cells without a weapon stay null.
            if (weapon.SlotIndex - firstSlot is >= 0 and < CellCount and var cell) cells[cell] = weapon;
        }

        ItemSelectView.Show();
        ItemSelectView.SetWeaponList(cells);
    }
}
