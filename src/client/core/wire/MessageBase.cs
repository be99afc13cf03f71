namespace AmbraEngine.Networking;

/// <summary>A wire record. There are no tags or versions: both sides agree on the type and on the order of its fields.</summary>
public abstract class MessageBase
{
    public virtual void Serialize(NetworkWriter writer) { }

    public virtual void Deserialize(NetworkReader reader) { }
}
