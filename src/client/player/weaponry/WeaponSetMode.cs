namespace Quorlane.Brackmoor.Player;

/// <summary>Whether a weapon that is given goes into the hand. By priority, a lower slot wins.</summary>
public enum WeaponSetMode { SetAndTake, SetAndTakeByPriority, OnlySet }
