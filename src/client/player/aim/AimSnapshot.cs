/*
 * Packs the aim for sending and unpacks it for AimInterpolator. Serialize and Deserialize must
 * keep the same order of fields, and both ends need the same Compress setting, because it decides
 * whether the flag is sent at all.
 */
namespace Quorlane.Brackmoor.Player;

public enum AimFloatingSyncValues { AimX, AimY }

/// <summary>The aim on the wire: the latest pitch and yaw, or those of every tick since the last snapshot.</summary>
public sealed class AimSnapshot : ObjectSnapshot
{
    const int Pitch = (int)AimFloatingSyncValues.AimX, Yaw = (int)AimFloatingSyncValues.AimY;

    /// <summary>
    /// Under compression its own messages leave out pitch and yaw, which then travel only through
    /// the buffer or AimX and AimY.
    /// </summary>
    public AimingData aimingData = new();
    public FloatingValueBuffer AimBuffer { get => field ??= new(2); set; }
    public float[] Timeline = [], AimXBuffer = [], AimYBuffer = [];
    public bool IsBuffered;
    public float AimX, AimY;

    /// <summary>Empties the buffer, which then collects the samples of the next snapshot.</summary>
    public override void Serialize(NetworkWriter writer)
    {
        aimingData.Serialize(writer);
        // Without compression the samples are always sent, so the reader can infer the flag.
        IsBuffered = PlayerSyncConfig.BufferAimSync || !PlayerSyncConfig.Compress;
        if (PlayerSyncConfig.Compress) writer.Write(IsBuffered);
        if (IsBuffered)
        {
            // The buffer must hold a sample in the other branch, which reads index Length - 1;
            // AimController.GetSnapshot adds one beforehand.
            AimBuffer.Serialize(writer);
        }
        else
        {
            (AimX, AimY) = (AimBuffer.GetValueAt(AimBuffer.Length - 1, Pitch), AimBuffer.GetValueAt(AimBuffer.Length - 1, Yaw));
            writer.Write(TypeCompressor.FloatToShort_angle(AimX));
            writer.Write(TypeCompressor.FloatToShort_angle(AimY));
        }

        AimBuffer.Clear();
    }

    public override void Deserialize(NetworkReader reader)
    {
        aimingData.Deserialize(reader);
        IsBuffered = !PlayerSyncConfig.Compress || reader.ReadBoolean();
        // Sample arrays from an earlier read stay in place here; IsBuffered tells AimInterpolator
        // to ignore them.
        if (!IsBuffered)
        {
            (AimX, AimY) = (TypeCompressor.ShortToFloat_angle(reader.ReadInt16()), TypeCompressor.ShortToFloat_angle(reader.ReadInt16()));
            return;
        }

        AimBuffer.Deserialize(reader);
        (Timeline, AimXBuffer, AimYBuffer) = (AimBuffer.GetTimelineArray(), AimBuffer.GetBufferArray(Pitch), AimBuffer.GetBufferArray(Yaw));
    }
}
