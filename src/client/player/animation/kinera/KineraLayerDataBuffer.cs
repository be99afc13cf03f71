/*
 * Holds one list of layer records per tick and sends it as two counts followed by the records,
 * tick by tick.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>The layers at each tick since the previous snapshot, for the buffered mode.</summary>
public sealed class KineraLayerDataBuffer : MessageBase
{
    public List<List<KineraLayerInfo>> layerDataBuffer = [];

    /// <summary>
    /// Copies both levels of list and each record.
    /// </summary>
    public KineraLayerDataBuffer Clone() =>
        new() { layerDataBuffer = layerDataBuffer.ConvertAll(point => point.ConvertAll(layer => layer.Clone())) };

    public override void Serialize(NetworkWriter writer)
    {
        writer.Write((byte)layerDataBuffer.Count);
        // Taken from the first point, so each point must have the same number of layers; an empty
        // buffer sends two zeros.
        writer.Write((byte)(layerDataBuffer.FirstOrDefault()?.Count ?? 0));
        foreach (var layer in layerDataBuffer.SelectMany(point => point)) layer.Serialize(writer);
    }

    public override void Deserialize(NetworkReader reader)
    {
        var (points, layers) = (reader.ReadByte(), reader.ReadByte());
        layerDataBuffer = [];
        for (var i = 0; i < points; i++)
            layerDataBuffer.Add([.. Enumerable.Range(0, layers).Select(_ => reader.ReadMessage<KineraLayerInfo>())]);
    }
}
