/*
 * Loads the player controls and then the game buttons, clones the parts that can be laid out into
 * the container, and discards each loaded piece. Every clone gets a ControlsCustomization, which
 * applies the stored element and later reads the edited one back for ToLayout. Load has to run to
 * its end before All or ToLayout is used, because the four named controls are null until then.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Settings;

/// <summary>Lifeless copies of a match's controls, laid out as the player has them, for the layout editor to work on.</summary>
sealed class ControlCopies(RectTransform container, ControlsSettings settings, ControlsCustomSettings? layout)
{
    /// <summary>
    /// Put on a CanvasGroup, whereas GetModel saves a graphic's alpha, so this value does not end
    /// up in the saved layout.
    /// </summary>
    const float GhostAlpha = 0.12f;

    readonly List<ControlsCustomization> _buttons = [];

    public ControlsCustomization Joystick { get; private set; } = null!;
    public ControlsCustomization Ammo { get; private set; } = null!;
    public ControlsCustomization Weapon { get; private set; } = null!;
    public ControlsCustomization Grenade { get; private set; } = null!;

    /// <summary>Where the fire zone's line stood when the copies were made, whether or not the shooting mode uses it.</summary>
    public float FireZone { get; private set; }

    public IEnumerable<ControlsCustomization> All => [Ammo, Weapon, Grenade, Joystick, .. _buttons];

    public IEnumerator Load()
    {
        yield return CopyFrom<PlayerControls>(PlayerControls.SceneName, CopyPlayerControls);
        yield return CopyFrom<GameButtons>(nameof(GameButtons), CopyGameButtons);
    }

    /// <summary>The layout that the copies show now. Buttons that have no copy keep the entries they had.</summary>
    public ControlsCustomSettings ToLayout(float fireZone)
    {
        // Copies come first in the union, so they win over stored entries of the same name. With
        // copies A and B and stored entries A and C, the result is the copies' A and B plus the
        // stored C.
        var shown = _buttons.Select(button => new ControlsCustomSettings.ButtonElement { Name = button.Name, Element = button.GetModel() });
        return new()
        {
            FireZone = ControlsSettingsManager.ValidateFireZoneValue(fireZone),
            Joystick = Joystick.GetModel(),
            AmmoView = Ammo.GetModel(),
            WeaponInfoView = Weapon.GetModel(),
            GrenadeInfoView = Grenade.GetModel(),
            Buttons = [.. shown.UnionBy(layout?.Buttons ?? [], button => button.Name)],
        };
    }

    public void Destroy() => container.SceneObject.Destroy();

    IEnumerator CopyFrom<T>(string sceneName, Action<T> copy) where T : Component
    {
        yield return SceneBlueform.Instance.LoadBlueform<T>(sceneName);
        var piece = SceneBlueform.Instance.Singleton<T>(parent: null, active: false);

        // The editor may have been closed in the meantime.
        piece.SceneObject.Destroy();
        // The piece is already marked for destruction, which spares a second exit path, but copy
        // still reads it. Keep the two in one step, with no yield between them.
        if (container.IsAlive()) copy(piece);
    }

    void CopyPlayerControls(PlayerControls controls)
    {
        var touch = controls.GetRequireComponent<TouchController>();
        touch.ShowForTouchScreen(true);
        CopyWeaponInfo(controls);
        CopyGrenadeInfo(controls);
        CopyInteractableButtons(touch);
        CopyJoystick(controls);
    }

    void CopyWeaponInfo(PlayerControls controls)
    {
        // No player stands behind the copies, so a sample weapon supplies the picture and the
        // ammunition numbers. The cast requires this id to load as a gun.
        var gun = (GunParameters)WeaponUtility.LoadWeapon(WeaponId.Deagle);
        var weapon = Copy<WeaponInfoView>(controls);
        (weapon.Enabled, weapon.WeaponImage.Enabled, weapon.WeaponImage.Sprite) = (false, true, gun.Sprites.Line);
        Weapon = Customize(weapon.Transform, ControlType.WeaponInfoView, layout?.WeaponInfoView);

        var ammo = Copy<AmmoView>(controls);
        ammo.SetTextViewVisible(true);
        ammo.SetCriticalMagazineAmmo(false);
        ammo.SetCurMagazineAmmo(gun.Ammunition.MagazineCapacity);
        ammo.SetRestAmmoAmount(gun.Ammunition.Capacity);
        // Read before Customize applies the stored element, which has a width but no height, and
        // put back afterwards.
        var height = ((RectTransform)ammo.Transform).SizeDelta.Y;
        Ammo = Customize(ammo.Transform, ControlType.AmmoView, layout?.AmmoView);
        Ammo.RectTransform.SetSize(Axis.Vertical, height);
    }

    void CopyGrenadeInfo(PlayerControls controls)
    {
        var grenade = Copy<GrenadeInfoView>(controls);
        var icon = WeaponUtility.LoadWeapon(WeaponId.GrenadeHE).Sprites.Line;
        (grenade.Enabled, grenade.WeaponImage.Enabled, grenade.WeaponImage.Sprite) = (false, true, icon);
        grenade._backgroundImage.Enabled = true;
        Grenade = Customize(grenade.Transform, ControlType.GrenadeInfoView, layout?.GrenadeInfoView);
    }

    void CopyInteractableButtons(TouchController touch)
    {
        foreach (var button in touch.GetComponentsInChildren<InteractableButton>(includeInactive: true))
        {
            // A button skipped here keeps its stored entry through ToLayout, so its place is not
            // lost when the setting is switched back.
            if (button == touch.JumpButton && settings.JumpByDoubleTap) continue;
            if (button == touch.ShootButton && settings.ShootingMode == ShootingMode.ZoneOnly) continue;

            CopyButton(button, ControlType.InteractableButton);
        }
    }

    void CopyJoystick(PlayerControls controls)
    {
        var joystick = Copy<FloatingJoystick>(controls);
        joystick.joystickPointerRect.SceneObject.SetActive(true);
        // Only the ring is customized, not the whole joystick, so the saved position is the ring's
        // own local one.
        Joystick = Customize(joystick.joystickCurcleRect, ControlType.Joystick, layout?.Joystick);
        // Without a layout the line is the top anchor of the trigger area: an anchor of 0.6 gives
        // 0.6.
        FireZone = layout is null ? joystick.touchTriggerArea.AnchorMax.Y : ControlsSettingsManager.ValidateFireZoneValue(layout.FireZone);
    }

    void CopyGameButtons(GameButtons buttons)
    {
        foreach (var button in buttons.GetComponentsInChildren<GameButton>(includeInactive: true))
            CopyButton(button, ControlType.GameButton);
    }

    void CopyButton(Component button, ControlType type)
    {
        var copy = button.SceneObject.Clone(container);
        // Removed at once rather than with a plain Destroy, so that they are gone before Customize
        // activates the clone.
        foreach (var part in copy.GetComponents<Component>().Where(part => part is Animator or GameButton or Selectable or ButtonClickPlay))
            part.DestroyNow();

        // The radar's button is invisible in a match, but has to be found here.
        if (copy.GetComponent<CanvasGroup>() is { Alpha: 0 } invisible) invisible.Alpha = GhostAlpha;
        _buttons.Add(Customize(copy.Transform, type, layout?.FindButton(copy.Name)));
    }

    T Copy<T>(Component piece) where T : Component => piece.GetComponentInChildren<T>(includeInactive: true)!.Clone(container);

    static ControlsCustomization Customize(Transform control, ControlType type, ControlsCustomSettings.Element? element)
    {
        // Activated before the component is added so that OnCreate can set up the pointer handle,
        // whose alpha SetModel then resets.
        control.SceneObject.SetActive(true);
        var customization = control.SceneObject.AddComponent<ControlsCustomization>();
        (customization.ControlType, customization.AuthoredWidth) = (type, customization.RectTransform.SizeDelta.X);
        // Must follow the recording of AuthoredWidth, since the element may change the width and
        // WidthRange depends on the authored one. With a range of 100 to 300, a control authored
        // at 50 gets 50 to 150.
        customization.SetModel(element);
        return customization;
    }
}
