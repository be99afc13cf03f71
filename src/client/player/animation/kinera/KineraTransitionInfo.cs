/*
 * Carries a transition's name and timing, and identifies it by a hash worked out on first use.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>The timing of a named animator transition.</summary>
public sealed class KineraTransitionInfo : MessageBase
{
    public string name = "";
    public float duration;
    public float offset;

    /// <summary>
    /// Zero means not yet hashed; a new name needs it reset, as Deserialize does.
    /// </summary>
    int nameHashed;

    public int GetNameHash() => nameHashed != 0 ? nameHashed : nameHashed = Animator.Hash(name);

    public override void Serialize(NetworkWriter writer)
    {
        writer.Write(name);
        writer.Write(duration);
        writer.Write(offset);
    }

    public override void Deserialize(NetworkReader reader) =>
        (name, duration, offset, nameHashed) = (reader.ReadString(), reader.ReadSingle(), reader.ReadSingle(), 0);
}
