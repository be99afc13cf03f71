namespace Quorlane.Brackmoor.Game;

/// <summary>The Santa's hat: its looks, how it sits, and how it is lost and won.</summary>
public sealed class SantaClauseManagerSettings : Asset
{
    public required SceneObject HatModel { get; init; }

    /// <summary>Marks where a dropped hat lies.</summary>
    public required SceneObject HatParticleSystem { get; init; }

    /// <summary>The hat's place and Euler angles under the head bone.</summary>
    public Vector3 HeadOffset { get; init; }

    public Vector3 HeadRotation { get; init; }
    public float DropForce { get; init; }
    public float TakeDistance { get; init; }

    /// <summary>The snowball's place in the Santa's first-person hand.</summary>
    public Vector3 SnowBallFix { get; init; }

    /// <summary>Euler angles of the right hand's fingers around the snowball, from the thumb on.</summary>
    public Vector3[] FingerFixes { get; init; } = [];
}
