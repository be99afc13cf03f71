/*
 * Sums weighted values per channel and keeps the total weight beside them.
 */
namespace Korvena.Engine;

/// <summary>The weighted sum of the clips that one layer plays, channel by channel.</summary>
sealed class LayerPose(int channelCount)
{
    public Vector4[] Sums { get; } = new Vector4[channelCount];
    public float[] Weights { get; } = new float[channelCount];

    public void Clear()
    {
        Array.Clear(Sums);
        Array.Clear(Weights);
    }

    public void Add(int channel, Vector4 value, float weight, bool isRotation)
    {
        // A quaternion and its negative are the same rotation, so one facing away from the sum is
        // negated lest they cancel out; its weight still counts as positive.
        Sums[channel] += value * (isRotation && Vector4.Dot(Sums[channel], value) < 0 ? -weight : weight);
        Weights[channel] += weight;
    }

    public void CopyFrom(LayerPose other, float weight)
    {
        for (var channel = 0; channel < Sums.Length; channel++)
        {
            Sums[channel] = other.Sums[channel] * weight;
            Weights[channel] = other.Weights[channel] * weight;
        }
    }
}
