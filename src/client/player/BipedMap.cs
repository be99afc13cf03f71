/*
 * Maps the skeleton of a rig to named fields and sorts bones into body regions. The fields are
 * authored or filled by AutoDetect, which searches the hierarchy by the name constants and
 * overwrites what was there, leaving only the thumbs alone. Code that holds a Bip value instead of
 * a field goes through GetBone, while the static Is... tests look at the enum value alone and need
 * no rig.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>The bones of a character or arms rig.</summary>
public sealed class BipedMap : Component
{
    /// <summary>
    /// These must match the transform names in the rig exactly as the search compares them;
    /// AutoDetect has no other way to tell one bone from another.
    /// </summary>
    public const string HeadName = "BipBase Head";
    public const string NeckName = "BipBase Neck1";
    public const string Spine1Name = "BipBase Spine1";
    public const string Spine2Name = "BipBase Spine2";
    public const string LeftShoulderName = "BipBase L Clavicle";
    public const string LeftUpperarmName = "BipBase L UpperArm";
    public const string LeftForearmName = "BipBase L Forearm";
    public const string LeftHandName = "BipBase L Hand";
    public const string RightShoulderName = "BipBase R Clavicle";
    public const string RightUpperarmName = "BipBase R UpperArm";
    public const string RightForearmName = "BipBase R Forearm";
    public const string RightHandName = "BipBase R Hand";
    public const string HipName = "BipBase Pelvis";
    public const string LeftThighName = "BipBase L Thigh";
    public const string LeftCalfName = "BipBase L Calf";
    public const string LeftFootName = "BipBase L Foot";
    public const string RightThighName = "BipBase R Thigh";
    public const string RightCalfName = "BipBase R Calf";
    public const string RightFootName = "BipBase R Foot";
    public const string RFinger0Name = "BipBase R Finger0";
    public const string RFinger1Name = "BipBase R Finger1";
    public const string RFinger2Name = "BipBase R Finger2";
    public const string RFinger3Name = "BipBase R Finger3";
    public const string RFinger4Name = "BipBase R Finger4";

    [Authored] public Transform Head = null!, Neck = null!, Spine1 = null!, Spine2 = null!;
    [Authored] public Transform LeftShoulder = null!, LeftUpperarm = null!, LeftForearm = null!, LeftHand = null!;
    [Authored] public Transform RightShoulder = null!, RightUpperarm = null!, RightForearm = null!, RightHand = null!;
    [Authored] public Transform Hip = null!;
    [Authored] public Transform LeftThigh = null!, LeftCalf = null!, LeftFoot = null!;
    [Authored] public Transform RightThigh = null!, RightCalf = null!, RightFoot = null!;
    /// <summary>
    /// These may be missing from a rig, so readers must allow for null. The thumbs come from
    /// authoring alone.
    /// </summary>
    [Authored] public Transform? RightThumb0, LeftThumb0, RFinger0, RFinger1, RFinger2, RFinger3, RFinger4;

    /// <summary>
    /// The order is part of the logic: IsChestAndArmsDamage and IsLegs test ranges of it. A bone
    /// inserted between Spine2 and RightHand counts as chest or arms, and one between LeftThigh and
    /// RightFoot as legs.
    /// </summary>
    public enum Bip
    {
        Head, Neck, Spine1, Spine2,
        LeftUpperarm, LeftForearm, LeftHand, LeftShoulder,
        RightShoulder, RightUpperarm, RightForearm, RightHand,
        Hip, LeftThigh, LeftCalf, LeftFoot, RightThigh, RightCalf, RightFoot,
        RightThumb0, LeftThumb0,
    }

    /// <summary>
    /// RFinger5 to RFinger9 are second names for RFinger0 to RFinger4, so they hold no bones of
    /// their own and follow whatever AutoDetect finds.
    /// </summary>
    public Transform? RFinger5 => RFinger0;
    public Transform? RFinger6 => RFinger1;
    public Transform? RFinger7 => RFinger2;
    public Transform? RFinger8 => RFinger3;
    public Transform? RFinger9 => RFinger4;

    public static bool IsHead(Bip bone) => bone is Bip.Head or Bip.Neck;
    /// <summary>
    /// Covers the values 3 (Spine2) to 11 (RightHand), which takes in both shoulders and leaves out
    /// Spine1 at 2 and Hip at 12.
    /// </summary>
    public static bool IsChestAndArmsDamage(Bip bone) => bone is >= Bip.Spine2 and <= Bip.RightHand;
    /// <summary>
    /// Spine1 is in both this group and IsTorso, so the groups overlap and the order in which a
    /// caller tests them matters. The two thumbs are in no group.
    /// </summary>
    public static bool IsStomach(Bip bone) => bone is Bip.Hip or Bip.Spine1;
    public static bool IsLegs(Bip bone) => bone is >= Bip.LeftThigh and <= Bip.RightFoot;
    public static bool IsTorso(Bip bone) => bone is Bip.Spine1 or Bip.Spine2;

    public Transform? GetBone(Bip bone) => bone switch
    {
        Bip.Head => Head,
        Bip.Neck => Neck,
        Bip.Spine1 => Spine1,
        Bip.Spine2 => Spine2,
        Bip.LeftUpperarm => LeftUpperarm,
        Bip.LeftForearm => LeftForearm,
        Bip.LeftHand => LeftHand,
        Bip.LeftShoulder => LeftShoulder,
        Bip.RightShoulder => RightShoulder,

        // These two cross over, and the hit-box and ragdoll data are keyed to match.
        Bip.RightUpperarm => RightForearm,
        Bip.RightForearm => RightUpperarm,
        Bip.RightHand => RightHand,
        Bip.Hip => Hip,
        Bip.LeftThigh => LeftThigh,
        Bip.LeftCalf => LeftCalf,
        Bip.LeftFoot => LeftFoot,
        Bip.RightThigh => RightThigh,
        Bip.RightCalf => RightCalf,
        Bip.RightFoot => RightFoot,
        Bip.RightThumb0 => RightThumb0,
        Bip.LeftThumb0 => LeftThumb0,
        _ => null,
    };

    /// <summary>Finds every bone but the thumbs by its name, at any depth.</summary>
    public void AutoDetect()
    {
        (Head, Neck, Spine1, Spine2, Hip) = (Find(HeadName), Find(NeckName), Find(Spine1Name), Find(Spine2Name), Find(HipName));
        (LeftShoulder, LeftUpperarm) = (Find(LeftShoulderName), Find(LeftUpperarmName));
        (LeftForearm, LeftHand) = (Find(LeftForearmName), Find(LeftHandName));
        (RightShoulder, RightUpperarm) = (Find(RightShoulderName), Find(RightUpperarmName));
        (RightForearm, RightHand) = (Find(RightForearmName), Find(RightHandName));
        (LeftThigh, LeftCalf, LeftFoot) = (Find(LeftThighName), Find(LeftCalfName), Find(LeftFootName));
        (RightThigh, RightCalf, RightFoot) = (Find(RightThighName), Find(RightCalfName), Find(RightFootName));
        (RFinger0, RFinger1, RFinger2) = (Find(RFinger0Name), Find(RFinger1Name), Find(RFinger2Name));
        (RFinger3, RFinger4) = (Find(RFinger3Name), Find(RFinger4Name));
    }

    /// <summary>
    /// The ! is no check at run time: what the search returns for an absent name goes straight into
    /// the field.
    /// </summary>
    Transform Find(string boneName) => AmbraUtility.FindDeepChild(Transform, boneName)!;
}
