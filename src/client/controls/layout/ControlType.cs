namespace Quorlane.Brackmoor.Settings;

/// <summary>The kinds of control that the layout editor moves.</summary>
public enum ControlType { InteractableButton, WeaponInfoView, GrenadeInfoView, Joystick, AmmoView, GameButton }
