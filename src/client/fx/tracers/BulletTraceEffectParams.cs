namespace Quorlane.Brackmoor.Effects;

public enum BulletTraceType : byte { Pistol, HeavyPistol, Smg, Rifle, SniperRifle, Submachine }

/// <summary>The look and pace of tracers, in metres and seconds.</summary>
public sealed class BulletTraceEffectParams : Asset
{
    public required SceneObject Blueform { get; init; }
    public required EffectDetails EffectDetails { get; init; }
    public required TracerParams[] TracerParamsList { get; init; }
    public required TraceSoundParameters SoundParameters { get; init; }
    public required Flight Fps { get; init; }
    public required Flight Tps { get; init; }

    /// <summary>Multiplies a first-person shot through a collimator sight.</summary>
    public required TracerParams Collimator { get; init; }

    public TracerParams? GetTracerParams(BulletTraceType traceType)
    {
        foreach (var entry in TracerParamsList)
            if (entry.TraceType == traceType) return entry;
        return null;
    }

    /// <summary>The two curves scale width and length over the distance flown, in hundreds of metres.</summary>
    public readonly record struct Flight(float ScaleXY, float ScaleZ, float Speed, float Offset, Curve TracingScaleXY, Curve TracingScaleZ)
    {
        public Flight Times(TracerParams? by) => by is null ? this : this with
        {
            ScaleXY = ScaleXY * by.ScaleXYMult,
            ScaleZ = ScaleZ * by.ScaleZMult,
            Speed = Speed * by.SpeedMult,
            Offset = Offset * by.OffsetMult,
        };
    }

    public sealed record TracerParams(
        BulletTraceType TraceType, float ScaleXYMult = 1f, float ScaleZMult = 1f, float SpeedMult = 1f, float OffsetMult = 1f);

    public sealed record TraceSoundParameters(string SoundEvent, float TriggerRadius = 1.25f, float TriggerHeight = 1f);
}
