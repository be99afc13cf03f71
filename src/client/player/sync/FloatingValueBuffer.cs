/*
 * Records values point by point and sends them over the network. For each point MarkTimePoint
 * comes first and picks the slot, then WriteValue fills in the channels. Serialize and Deserialize
 * go through the same layout: length, channels, then times. The channel count is not sent, so both
 * ends must be built with the same valueCount.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>A short time series of several channels. A channel that holds still travels as one value.</summary>
public sealed class FloatingValueBuffer(int valueCount) : MessageBase
{
    public const int MaxBufferLenght = 20;

    const float Tolerance = 0.0001f;

    static readonly Log Log = Log.Create(typeof(FloatingValueBuffer));

    readonly float[][] _valueBuffer = [.. Enumerable.Range(0, valueCount).Select(_ => new float[MaxBufferLenght])];
    readonly float[] _timeline = new float[MaxBufferLenght];
    /// <summary>
    /// Slot of the newest point; -1 means empty.
    /// </summary>
    int _currentIndex;

    public int Length => _currentIndex + 1;

    /// <summary>Starts the next point. A full series starts over.</summary>
    public void MarkTimePoint(float time)
    {
        _currentIndex = Length < MaxBufferLenght - 1 ? _currentIndex + 1 : 0;
        _timeline[_currentIndex] = time;
    }

    /// <summary>
    /// A channel left unwritten at a point keeps whatever its slot held before.
    /// </summary>
    public void WriteValue(int index, float value)
    {
        if (_currentIndex < 0) EngineLog.Error("Index can't be < 0. Clear buffer instead");
        else if (index >= _valueBuffer.Length) EngineLog.Error("Index can't be > buffer length");
        else _valueBuffer[index][_currentIndex] = value;
    }

    public void Clear() => _currentIndex = -1;

    /// <summary>
    /// The live array at full capacity; slots from Length on hold no current data. GetBufferArray
    /// copies just the points in use.
    /// </summary>
    public float[] GetBuffer(int valueIndex) => _valueBuffer[valueIndex];
    public float[] GetTimeline() => _timeline;
    public float[] GetBufferArray(int valueIndex) => _valueBuffer[valueIndex][..Length];
    public float[] GetTimelineArray() => _timeline[..Length];

    public float GetValueAt(int index, int valueIndex)
    {
        if (index >= 0 && index < Length && valueIndex < _valueBuffer.Length) return _valueBuffer[valueIndex][index];

        Log.Error("Index out of range ");
        return 0;
    }

    /// <summary>
    /// Compared with the first value, not the one before, so a slow drift counts: 0, 0.00006,
    /// 0.00012 is not equal.
    /// </summary>
    public bool CheckIfEqualValue(float[] channel) => channel.Take(Length).All(value => MathF.Abs(value - channel[0]) <= Tolerance);

    public override void Serialize(NetworkWriter writer)
    {
        writer.Write(Length);
        if (Length == 0) return;

        foreach (var channel in _valueBuffer)
        {
            var allEqual = CheckIfEqualValue(channel);
            writer.Write(allEqual);
            foreach (var value in channel.AsSpan(0, allEqual ? 1 : Length)) writer.Write(value);
        }

        foreach (var time in _timeline.AsSpan(0, Length)) writer.Write(time);
    }

    public override void Deserialize(NetworkReader reader)
    {
        var count = reader.ReadInt32();
        // Checked before use, as a larger count would run past the arrays.
        if (count is < 0 or > MaxBufferLenght) throw new InvalidDataException($"A value buffer cannot hold {count} points");

        // Set before the points are read, because ReadPoints loops up to Length.
        _currentIndex = count - 1;
        if (count == 0) return;

        foreach (var channel in _valueBuffer)
        {
            if (reader.ReadBoolean()) channel.AsSpan(0, count).Fill(reader.ReadSingle());
            else ReadPoints(reader, channel);
        }

        ReadPoints(reader, _timeline);
    }

    void ReadPoints(NetworkReader reader, float[] points)
    {
        for (var i = 0; i < Length; i++) points[i] = reader.ReadSingle();
    }
}
