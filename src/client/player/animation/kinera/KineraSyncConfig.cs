namespace Quorlane.Brackmoor.Player;

/// <summary>The wire form of a list of synchronised transitions.</summary>
public sealed class KineraSyncConfig : MessageBase
{
    public KineraTransitionInfo[]? transitionInfo;

    public override void Serialize(NetworkWriter writer) => writer.WriteArray(transitionInfo);

    public override void Deserialize(NetworkReader reader) => transitionInfo = reader.ReadArray<KineraTransitionInfo>();
}
