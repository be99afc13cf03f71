/*
 * Carries a blend's progress, durations and starting values over the network as six bare floats.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>The wire form of a <see cref="ValueBlender"/>.</summary>
public sealed class ValueBlenderParams : MessageBase
{
    public float progress;
    public float duration;
    public float blendDuration;
    public float blendStartPrevValue;
    public float blendStartCurveValue;
    public float timeBlendStarted_relative;

    public override void Serialize(NetworkWriter writer)
    {
        writer.Write(progress);
        writer.Write(duration);
        writer.Write(blendDuration);
        writer.Write(blendStartPrevValue);
        writer.Write(blendStartCurveValue);
        writer.Write(timeBlendStarted_relative);
    }

    /// <summary>
    /// The reads must keep the order of the writes in Serialize. All the fields are floats without
    /// tags, so a swapped pair would load without an error, and a new field has to be added at the
    /// same place in both methods.
    /// </summary>
    public override void Deserialize(NetworkReader reader)
    {
        progress = reader.ReadSingle();
        duration = reader.ReadSingle();
        blendDuration = reader.ReadSingle();
        blendStartPrevValue = reader.ReadSingle();
        blendStartCurveValue = reader.ReadSingle();
        timeBlendStarted_relative = reader.ReadSingle();
    }
}
