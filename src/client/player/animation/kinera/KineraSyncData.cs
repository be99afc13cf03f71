/*
 * Carries one animator sample between KineraSync and the network or the interpolator. Layers
 * travel as single records in layers or, when KineraSync.IsBuffered is set, as ticks in
 * layerBuffer. The bytes hold no marker of the format, so both ends must agree on IsBuffered and
 * PlayerSyncConfig.Compress, and Deserialize must follow the field order of Serialize.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>An animator's parameters and layers. Only the floats and the layers go on the wire.</summary>
public sealed class KineraSyncData : MessageBase
{
    /// <summary>
    /// The compressed form omits the count, so without buffering the sender must have exactly this
    /// many layers for the reader to stay aligned.
    /// </summary>
    const int CompressedLayerCount = 2;

    public float dTime;
    public float time;
    public int layerCount = CompressedLayerCount;
    public KineraLayerInfo[] layers = [];
    public bool[] boolParams = [];
    public int[] intParams = [];
    public float[] floatParams = [];
    public KineraLayerDataBuffer layerBuffer = new();

    public KineraSyncData Clone()
    {
        // boolParams and intParams stay shared with the source; the layers, floats and buffer are
        // copied below.
        var clone = (KineraSyncData)MemberwiseClone();
        clone.layers = Array.ConvertAll(layers, layer => layer.Clone());
        clone.floatParams = [.. floatParams];
        clone.layerBuffer = layerBuffer.Clone();
        return clone;
    }

    public override void Serialize(NetworkWriter writer)
    {
        if (!PlayerSyncConfig.Compress)
        {
            if (KineraSync.IsBuffered) writer.Write(new Vector2(dTime, time));
            writer.Write((byte)layerCount);
        }

        writer.Write((byte)floatParams.Length);
        foreach (var value in floatParams)
        {
            if (PlayerSyncConfig.Compress) writer.Write(ToByte(value));
            else writer.Write(DataCompressor.CompressFloat(value));
        }

        if (KineraSync.IsBuffered) layerBuffer.Serialize(writer);
        else foreach (var layer in layers) layer.Serialize(writer);
    }

    public override void Deserialize(NetworkReader reader)
    {
        // The vector's second half is passed over: time comes from KineraSnapshot, which sets it
        // before this call.
        if (!PlayerSyncConfig.Compress && KineraSync.IsBuffered) dTime = reader.ReadVector2().X;
        layerCount = PlayerSyncConfig.Compress ? CompressedLayerCount : reader.ReadByte();

        floatParams = new float[reader.ReadByte()];
        foreach (ref var value in floatParams.AsSpan())
        {
            value = PlayerSyncConfig.Compress
                ? TypeCompressor.ByteToFloat_n5_5(reader.ReadSByte())
                : DataCompressor.DecompresssFloat(reader.ReadInt16());
        }

        if (KineraSync.IsBuffered)
        {
            layerBuffer.Deserialize(reader);
            return;
        }

        layers = new KineraLayerInfo[layerCount];
        // Index and time are not on the wire in this form, so they come from the position and the
        // snapshot.
        for (var i = 0; i < layerCount; i++) (layers[i] = new KineraLayerInfo { layerInd = i, time = time }).Deserialize(reader);
    }

    // The compressor wraps what it cannot hold: a take-off at 6.2 m/s would arrive as 1.1.
    internal static sbyte ToByte(float value) => TypeCompressor.FloatToByte_n5_5(Math.Clamp(value, -5, 5));
}
