namespace Quorlane.Brackmoor.Core;

/// <summary>The offsets with which a character holds one weapon, as noted down while tuning it.</summary>
public sealed class WeaponOffsetData : Asset
{
    public TransformTRS wDirOnStand = new();
    public TransformTRS wDirOnCrouch = new();
    public TransformTRS rightHandOffset = new();
    public TransformTRS leftHandOffset = new();
    public TransformTRS spineOffset = new();
    public TransformTRS hipOffset = new();
    public TransformTRS spineFPSOffset = new();
    public TransformTRS cameraFPSOffset = new();
    public List<TransformTRS> additveOffsetData = [];
}
