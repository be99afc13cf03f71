using System.Collections;

namespace Quorlane.Brackmoor.Controls;

/// <summary>The one road from the player's hands to the character: reads the input source each frame and hands the result on.</summary>
public sealed class PlayerControls : Component
{
    public const string SceneName = "Controls";

    readonly HashSet<object> _disableMovementRequests = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<object> _disableFiringRequests = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<object> _disableDropRequests = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<object> _disableRequests = new(ReferenceEqualityComparer.Instance);
    readonly CursorCapture _cursor = new();
    readonly PlayPresses _presses = new();
    InputSourceType _sourceType;
    PlayerController? _playerController;
    TouchController _touchController = null!;
    RandomInputsSimulator _inputsSimulator = null!;
    ControlsSettings _controlsSettings = null!;

    public enum InputSourceType { Keyboard, TouchScreen, InputSimulator }

    public static PlayerControls? Instance
    {
        get => field.OrNull();
        private set;
    }

    public HUDView HudView { get; set; } = null!;

    /// <summary>Sees, and may change, the local player's record just before it is applied.</summary>
    public Action<PlayerInputs>? InputFilter { get; set; }

    public bool IsDisabled => _disableRequests.Count > 0;

    /// <summary>A menu, popup or dialog is up, or has just closed by itself: the pointer is for it rather than for the weapon.</summary>
    public bool IsPointerTaken => IsDisabled || Dialogs.IsAnyShown || PopupMenu.IsAnyOpen || _presses.IsAimedAtClosedWindow;

    /// <summary>The local player, a spectated one, or none between lives.</summary>
    public PlayerController? PlayerController
    {
        get => _playerController;
        set
        {
            // A popup, and a press, belong to the life they began in: a spawn, a death or a new round ends them.
            ClosePopups();
            _presses.EndClaims();
            _playerController = value;
            HudView.PlayerController = value;
            if (_sourceType != InputSourceType.TouchScreen) return;

            _touchController.SetButtonsVisible(value is not null);
            _touchController.ResetState();
        }
    }

    public InputSourceType SourceType
    {
        get => _sourceType;
        set
        {
            if (value == InputSourceType.InputSimulator) _inputsSimulator = this.GetRequireComponent<RandomInputsSimulator>();
            _sourceType = value;
            _touchController.ShowForTouchScreen(value == InputSourceType.TouchScreen);
        }
    }

    public static IEnumerator CreateInstance(Transform canvasTransform)
    {
        if (Instance is not null) throw new InvalidOperationException("PlayerControls already exists!");

        yield return SceneBlueform.Instance.LoadBlueform<PlayerControls>(SceneName);
        var controls = Instance = SceneBlueform.Instance.Singleton<PlayerControls>(canvasTransform, active: true);
        controls.SetControlsSettings(ControlsSettingsManager.Instance.Model);
        ControlsSettingsManager.Instance.SettingsChangedEvent += controls.SetControlsSettings;
        GameSettingsManager.Instance.OnSettingsChangedEvent += controls.OnSettingsGameChanged;
    }

    public void SetControlsSettings(ControlsSettings controlsSettings)
    {
        ArgumentNullException.ThrowIfNull(controlsSettings);
        _controlsSettings = controlsSettings;
        _touchController.SetControlsSettings(controlsSettings);
        HudView.SetControlsSettings(controlsSettings);
    }

    /// <summary>Controls that cannot be seen still work.</summary>
    public void OnSettingsGameChanged(GameSettings settings) =>
        GetComponent<CanvasGroup>()?.Alpha = settings.HudViewType == HudViewType.Enable ? 1 : 0;

    public void RequestMovementDisable(object owner) => _disableMovementRequests.Add(owner);

    public void RequestMovementEnable(object owner) => _disableMovementRequests.Remove(owner);

    public void RequestFiringDisable(object owner) => _disableFiringRequests.Add(owner);

    public void RequestFiringEnable(object owner) => _disableFiringRequests.Remove(owner);

    public void RequestDropDisable(object owner) => _disableDropRequests.Add(owner);

    public void RequestDropEnable(object owner) => _disableDropRequests.Remove(owner);

    public void RequestDisable(object owner) => _disableRequests.Add(owner);

    public void RequestEnable(object owner) => _disableRequests.Remove(owner);

    /// <summary>A window closed under the pointer without the player's doing: a press in the next moment was aimed at it.</summary>
    public void OnWindowClosedByItself() => _presses.OnWindowClosedByItself();

    /// <summary>Closes every popup, as something the player did not do takes away what they were opened over.</summary>
    public void ClosePopups()
    {
        if (PopupMenu.IsAnyOpen) OnWindowClosedByItself();
        PopupMenu.CloseAll();
    }

    public void RequestPartialDisable(object owner)
    {
        RequestMovementDisable(owner);
        RequestFiringDisable(owner);
    }

    public void RequestPartialEnable(object owner)
    {
        RequestMovementEnable(owner);
        RequestFiringEnable(owner);
    }

    /// <summary>Reads the source, which advances the touch controls by a frame, and clears what is forbidden right now.</summary>
    public PlayerInputs GetInputs()
    {
        // Even while disabled: a press on a menu must be known as the menu's once the menu has gone.
        _presses.Update(IsPointerTaken);
        if (IsDisabled) return new();

        var inputs = GetInputsInternal();
        var weaponry = _playerController?.WeaponryController;
        inputs.IsToFire = _presses.Fires(inputs.IsToFire, weaponry?.CurrentWeapon);
        var (weapon, kit) = (weaponry?.CurrentWeapon as IControlAffector, weaponry?.CurrentKit as IControlAffector);
        if (_disableMovementRequests.Count > 0 || weapon?.IsMovementLocked() == true || kit?.IsMovementLocked() == true)
            (inputs.Horizontal, inputs.Vertical, inputs.IsToJump) = (0, 0, false);
        if (_disableFiringRequests.Count > 0 || weapon?.IsFiringLocked() == true || kit?.IsFiringLocked() == true)
            inputs.IsToFire = false;
        if (_disableDropRequests.Count > 0 || weapon?.IsDropLocked() == true || kit?.IsDropLocked() == true)
            inputs.IsToDrop = false;
        return inputs;
    }

    public PlayerInputs GetKeyboardInputs() => KeyboardControl.GetPlayerInputs();

    /// <summary>The touch controls' latest record, without advancing them.</summary>
    public PlayerInputs GetTouchInputs() => _touchController.GetPlayerInputs();

    protected override void OnCreate()
    {
        _touchController = this.GetRequireComponent<TouchController>();
        _touchController.Initialize();
        _touchController.RouteOnly(_presses.IsInPlay);
        HudView = this.GetRequireComponent<HUDView>();
        HudView.Initialize(_touchController);
        SetControlsSettings(new());
        SourceType = Application.IsMobile || Input.MouseIsFinger ? InputSourceType.TouchScreen : InputSourceType.Keyboard;
    }

    protected override void OnStart() => OnSettingsGameChanged(GameSettingsManager.Instance.Model);

    protected override void OnFrame()
    {
        if (!_playerController.IsAlive()) return;

        var isLocal = _playerController.VantorView.IsMine;
        if (_sourceType == InputSourceType.Keyboard) _cursor.Update(isPlaying: isLocal && !IsPointerTaken);

        var inputs = GetInputs();
        inputs.DeltaAimAngles *= LookFactor(_playerController.WeaponryController.CurrentWeapon);
        if (!isLocal) return;

        InputFilter?.Invoke(inputs);
        _playerController.SetInputs(inputs, Time.Delta);
    }

    // The HUD turns this object off whenever no player is set.
    protected override void OnDisable() => _cursor.Release();

    protected override void OnDestroy()
    {
        if (Instance != this) return;

        ControlsSettingsManager.Instance.SettingsChangedEvent -= SetControlsSettings;
        GameSettingsManager.Instance.OnSettingsChangedEvent -= OnSettingsGameChanged;
        Instance = null;
    }

    PlayerInputs GetInputsInternal()
    {
        if (_sourceType == InputSourceType.TouchScreen) _touchController.HandleTouches();
        return _sourceType switch
        {
            InputSourceType.Keyboard => WithPlayPresses(GetKeyboardInputs()),
            InputSourceType.TouchScreen => GetTouchInputs(),
            InputSourceType.InputSimulator => _inputsSimulator.GetPlayerInputs(),
            _ => throw new ArgumentOutOfRangeException(nameof(SourceType), _sourceType, null),
        };
    }

    PlayerInputs WithPlayPresses(PlayerInputs inputs)
    {
        inputs.IsToFire &= _presses.IsMouseInPlay;
        return inputs;
    }

    float LookFactor(WeaponController? weapon) =>
        weapon is GunController { CurrentAimingMode: GunController.AimingMode.Aiming, GunParameters.SightType: not SightType.Default } gun
            ? gun.GunParameters.ScopeAimSensitivityMult * _controlsSettings.ScopeSensitivity
            : _controlsSettings.Sensitivity;
}
