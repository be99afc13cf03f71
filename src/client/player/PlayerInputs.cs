namespace Quorlane.Brackmoor.Player;

/// <summary>What the player asks for in one frame.</summary>
public sealed class PlayerInputs
{
    public float Horizontal;
    public float Vertical;
    public bool IsCrouching;
    public bool IsToReload;

    /// <summary>The slot to switch to, or -1.</summary>
    public int SwitchToWeapon = -1;
    public bool IsToAim;
    public bool IsToFire;
    public bool IsToJump;
    public bool IsToDrop;
    public bool IsToAction;
    public bool IsToInspect;
    public bool IsToPickup;
    public Vector3 AimEulerAngles;
    public Vector2 DeltaAimAngles;
}
