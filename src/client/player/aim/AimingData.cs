using static Quorlane.Brackmoor.Core.TypeCompressor;

namespace Quorlane.Brackmoor.Player;

/// <summary>Where a player aims and how the weapon is held.</summary>
public sealed class AimingData : MessageBase
{
    /// <summary>How far the hold has glided from the last weapon's to this one's.</summary>
    public float curWTCoeff = 1;

    /// <summary>The height of the eyes: 0 crouched, 1 standing.</summary>
    public float curMTCoeff = 1;

    /// <summary>The pitch, in x.</summary>
    public Vector3 curAimAngle;

    /// <summary>The yaw, in y.</summary>
    public Vector3 curEulerAngles;
    public TransformTR prevGPHOffsetOnStand = new(), prevGPHOffsetOnCrouch = new();

    /// <summary>The weapon's line of fire, in the upper spine bone's space.</summary>
    public TransformTR gunSubstitude = new();
    public float currentSpineZAxisOffset;
    public float standTypeCoeff;

    public AimingData Clone() => (AimingData)MemberwiseClone();

    public override void Serialize(NetworkWriter writer)
    {
        if (PlayerSyncConfig.Compress)
        {
            var (pos, rot) = (gunSubstitude.pos, gunSubstitude.rot);
            foreach (var value in (ReadOnlySpan<float>)[curWTCoeff, curMTCoeff, pos.X, pos.Y, pos.Z]) writer.Write(FloatToByte_n1_1(value));
            foreach (var angle in (ReadOnlySpan<float>)[rot.X, rot.Y, rot.Z]) writer.Write(FloatToByte_angle(angle));
            return;
        }

        writer.Write(curWTCoeff);
        writer.Write(curMTCoeff);
        writer.Write(curAimAngle);
        writer.Write(curEulerAngles);
        gunSubstitude.Serialize(writer);
        writer.Write(currentSpineZAxisOffset);
    }

    public override void Deserialize(NetworkReader reader)
    {
        if (PlayerSyncConfig.Compress)
        {
            (curWTCoeff, curMTCoeff) = (Unit(), Unit());
            gunSubstitude = new TransformTR { pos = new(Unit(), Unit(), Unit()), rot = new(Angle(), Angle(), Angle()) };
            return;
        }

        (curWTCoeff, curMTCoeff) = (reader.ReadSingle(), reader.ReadSingle());
        (curAimAngle, curEulerAngles) = (reader.ReadVector3(), reader.ReadVector3());
        (gunSubstitude, currentSpineZAxisOffset) = (reader.ReadMessage<TransformTR>(), reader.ReadSingle());

        float Unit() => ByteToFloat_n1_1(reader.ReadSByte());
        float Angle() => ByteToFloat_angle(reader.ReadSByte());
    }
}
