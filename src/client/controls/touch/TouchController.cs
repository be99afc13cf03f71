/*
 * Gathers a player's touch input. Initialize adds the TouchHandler and registers the zones with
 * it; each HandleTouches call then starts a new record, lets the handler route the fingers, and
 * copies what the zones report into that record. Taps take another way: the event handlers at the
 * end of the class write to the same record through the shared field. GetPlayerInputs only hands
 * the record out. Settings and layouts decide which zones take part and where the line between
 * moving and firing lies. Initialize must come before RouteOnly and HandleTouches, since both need
 * the handler that it adds.
 */
namespace Quorlane.Brackmoor.Controls;

/// <summary>Owns a match's touch zones and turns what they hold into one input record a frame.</summary>
public sealed class TouchController : Component
{
    /// <summary>
    /// Slot 0 stands for no weapon: in the weapon area it asks for a reload, and in the grenade
    /// area it is ignored.
    /// </summary>
    const int ReloadSlot = 0;

    [Authored] public ItemSelectArea WeaponSelectArea = null!;
    [Authored] public ItemSelectArea GrenadeSelectArea = null!;
    [Authored] internal RectTransform _interactiveArea = null!;
    [Authored] internal AimingArea _aimingArea = null!;
    [Authored] internal FloatingJoystick _joystick = null!;
    [Authored] internal ShootArea _shootArea = null!;
    [Authored] internal InteractableButton _shootButton = null!, _jumpButton = null!, _aimButton = null!, _crouchButton = null!;
    [Authored] internal InteractableButton _actionButton = null!, _dropButton = null!, _pickupButton = null!;
    [Authored] internal ClingingButton _crouchButtonClinger = null!;
    [Authored] internal DoubleTapArea _jumpDoubleTapArea = null!;

    /// <summary>Holds the controls that mean nothing to a player at a keyboard.</summary>
    [Authored] internal SceneObject _touchOnly = null!;

    /// <summary>The key caps on the buttons that stay as prompts for such a player.</summary>
    [Authored] internal SceneObject[] _keyPrompts = [];

    TouchHandler? _touchHandler;
    /// <summary>
    /// Replaced, not cleared, by each HandleTouches, so a record handed out earlier is not reused
    /// for the next frame.
    /// </summary>
    PlayerInputs _playerInputs = new();
    bool _buttonsVisible = true;
    /// <summary>
    /// The line's height as the scene has it, which ApplyCustomization goes back to when there is
    /// no layout. It is zero until Initialize has read it.
    /// </summary>
    float _authoredFireZone;

    public InteractableButton AimButton => _aimButton;
    public InteractableButton ShootButton => _shootButton;
    public InteractableButton JumpButton => _jumpButton;

    public void Initialize()
    {
        // A second call would register each zone twice and subscribe each handler twice.
        if (_touchHandler is not null) return;

        // Has to be read before a layout is applied, because SetFireZone overwrites this same
        // anchor.
        _authoredFireZone = _joystick.touchTriggerArea.AnchorMax.Y;
        _touchHandler = SceneObject.AddComponent<TouchHandler>(handler => handler.interactiveArea = _interactiveArea);
        InteractableZone[] zones =
        [
            _aimingArea, WeaponSelectArea, GrenadeSelectArea, _joystick, _shootArea, _shootButton, _jumpButton, _aimButton,
            _crouchButton, _dropButton, _actionButton, _pickupButton, _jumpDoubleTapArea,
        ];
        foreach (var zone in zones) _touchHandler.RegisterInteractableZone(zone);
        _touchHandler.Initialize();

        WeaponSelectArea.onItemSelected += OnWeaponSelected;
        GrenadeSelectArea.onItemSelected += OnGrenadeSelected;
        _aimButton.OnButtonDownEvent += OnAimClicked;
        _jumpDoubleTapArea.onSecondTapEvent += OnJumpDoubleTouch;
        _dropButton.OnButtonDownEvent += OnDropClicked;
    }

    /// <summary>The fingers that the router may hand to the zones.</summary>
    public void RouteOnly(Predicate<int> accepts) => _touchHandler!.Accepts = accepts;

    public void HandleTouches()
    {
        // The new record must be in the field before the touches are routed: an aim, drop, reload
        // or weapon switch raised during routing is written there, and would be lost if the record
        // were replaced afterwards.
        var inputs = _playerInputs = new();
        _touchHandler!.Handle();

        var move = _joystick.JoystickAxis;
        (inputs.Horizontal, inputs.Vertical) = (move.X, move.Y);

        // Each reading advances the smoothing, so the yaw follows the finger more closely than the pitch does.
        inputs.DeltaAimAngles.X = _aimingArea.AimingAxis.Y;
        inputs.DeltaAimAngles.Y = _aimingArea.AimingAxis.X;

        // IsActive is checked as well because the handler skips inactive zones: one that is
        // switched off under a finger is not told that the touch ended, and may still report it.
        inputs.IsToFire = _shootArea is { IsActive: true, IsShooting: true } || IsHeld(_shootButton);
        // Adds to the flag instead of setting it, since OnJumpDoubleTouch may already have raised
        // it during routing.
        inputs.IsToJump |= IsHeld(_jumpButton);
        inputs.IsToAction = IsHeld(_actionButton);
        inputs.IsToPickup = IsHeld(_pickupButton);
        inputs.IsCrouching = _crouchButtonClinger.IsCrouching;
    }

    public PlayerInputs GetPlayerInputs() => _playerInputs;

    /// <summary>
    /// The active flags come first, because the layout step reads the shoot area's flag to decide
    /// how high the joystick's area reaches. ButtonOnly turns the area off, ZoneOnly turns the
    /// button off, and any other mode leaves both on.
    /// </summary>
    public void SetControlsSettings(ControlsSettings settings)
    {
        _aimingArea.Acceleration = settings.Acceleration;
        _jumpButton.IsActive = !settings.JumpByDoubleTap;
        _jumpDoubleTapArea.IsActive = settings.JumpByDoubleTap;
        _shootButton.IsActive = settings.ShootingMode != ShootingMode.ZoneOnly;
        _shootArea.IsActive = settings.ShootingMode != ShootingMode.ButtonOnly;
        _shootArea.SceneObject.SetActive(_shootArea.IsActive);
        ShowIfInUse(_jumpButton);
        ShowIfInUse(_shootButton);

        ApplyCustomization(settings.CustomSettings);
        _joystick.SetJoystickType(settings.JoysticType);
        _crouchButtonClinger.SetMode(settings.CrouchButtonMode);
    }

    /// <summary>
    /// Without a layout only the line goes back to its authored height; the joystick and the
    /// buttons stay where they are.
    /// </summary>
    public void ApplyCustomization(ControlsCustomSettings? layout)
    {
        SetFireZone(layout is null ? _authoredFireZone : ControlsSettingsManager.ValidateFireZoneValue(layout.FireZone));
        if (layout is null) return;

        _joystick.ReturnHome();
        // Hidden buttons too: the pick-up button, hidden while nothing lies near, would otherwise come back where the old layout had it.
        ControlsSettingsManager.SetControlSettings(_joystick.joystickCurcleRect, layout.Joystick);
        // Buttons are matched to the layout by their scene name, so renaming one cuts it off from
        // layouts saved under the old name.
        foreach (var button in GetComponentsInChildren<InteractableButton>(includeInactive: true))
            ControlsSettingsManager.SetControlSettings(button.interactiveZone, layout.FindButton(button.Name));
    }

    /// <summary>
    /// Changes the scene objects of these four buttons but not their IsActive, which is the flag
    /// that the router checks and that the settings own.
    /// </summary>
    public void SetButtonsVisible(bool isVisible)
    {
        if (isVisible == _buttonsVisible) return;

        _buttonsVisible = isVisible;
        ShowIfInUse(_shootButton);
        ShowIfInUse(_aimButton);
        ShowIfInUse(_crouchButton);
        ShowIfInUse(_jumpButton);
    }

    public void ShowForTouchScreen(bool isTouchScreen)
    {
        _touchOnly.SetActive(isTouchScreen);
        foreach (var prompt in _keyPrompts) prompt.SetActive(!isTouchScreen);
    }

    public void ResetState() => _crouchButtonClinger.ResetState();

    static bool IsHeld(InteractableButton button) => button.IsActive && button.IsButton;

    /// <summary>
    /// Both conditions are tested at each call, so a change of settings cannot bring back a button
    /// that SetButtonsVisible has hidden, nor the other way round.
    /// </summary>
    void ShowIfInUse(InteractableButton button) => button.SceneObject.SetActive(button.IsActive && _buttonsVisible);

    void SetFireZone(float line)
    {
        // The two areas share one edge. With the line at 0.7 the joystick's area ends at 0.7 of
        // its parent's height and the fire area begins there; with the fire area off, the
        // joystick's area reaches up to 1.
        var (moveArea, fireArea) = (_joystick.touchTriggerArea, _shootArea.interactiveZone);
        moveArea.AnchorMax = moveArea.AnchorMax with { Y = _shootArea.IsActive ? line : 1 };
        fireArea.AnchorMin = fireArea.AnchorMin with { Y = line };
    }

    void OnWeaponSelected(int slot)
    {
        if (slot == ReloadSlot) _playerInputs.IsToReload = true;
        else _playerInputs.SwitchToWeapon = slot;
    }

    void OnGrenadeSelected(int slot)
    {
        if (slot != ReloadSlot) _playerInputs.SwitchToWeapon = slot;
    }

    void OnAimClicked() => _playerInputs.IsToAim = true;

    void OnJumpDoubleTouch() => _playerInputs.IsToJump = true;

    void OnDropClicked() => _playerInputs.IsToDrop = true;
}
