/*
 * Keeps the jump settings in static properties that all players in the process share, so a change
 * reaches whatever reads them next and lasts until another set or SetDeafults, which restores all
 * four.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>The jump physics of the running match.</summary>
public static class PlayerPhysicsConfig
{
    const float DefaultG = 16;
    const float DefaultJumpSpeed = 6.2f;

    public static float G { get; private set; } = DefaultG;
    public static float JumpSpeed { get; private set; } = DefaultJumpSpeed;
    public static bool NoLandDelay { get; set; }
    public static bool NoAimWhileJumping { get; set; }

    public static void SetG(float g) => G = g;

    public static void SetJumpSpeed(float jumpSpeed) => JumpSpeed = jumpSpeed;

    public static void SetDeafults() => (G, JumpSpeed, NoLandDelay, NoAimWhileJumping) = (DefaultG, DefaultJumpSpeed, false, false);
}
