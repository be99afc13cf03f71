namespace Quorlane.Brackmoor.Weapons;

/// <summary>The kick of the arms after a shot, as a value for the holder's animator.</summary>
public sealed record WeaponRecoilAnimation(Curve AnimationProgressCurve, float Duration, float BlendOffset, float BlendDuration)
{
    public float ProgressAt(float sinceShot) => (sinceShot + BlendOffset) * Maths.Clamp01(sinceShot / BlendDuration) / Duration;
}
