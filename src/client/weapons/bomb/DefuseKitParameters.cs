namespace Quorlane.Brackmoor.Weapons;

/// <summary>The figures of the defuse kit.</summary>
public sealed class DefuseKitParameters : WeaponParameters
{
    public float DefuseDuration { get; internal set; }

    /// <summary>The reach from the defuser's eye to the bomb.</summary>
    public float DefuseDistance { get; internal set; }
}
