/*
 * Builds the sleeves and the gloves as two meshes, each holding both arms and bound to the bones
 * of ArmSkeleton. BothArms runs the same modelling code twice, as it stands for the right arm and
 * mirrored in x for the left, passing the number of that arm's first bone. Shapes are laid out in
 * the rest pose, with the wrist at the origin, fingers towards +z and elbow towards -z. Bone,
 * paint and crease settings on the builder carry over to the shapes that follow, so the order of
 * calls matters.
 */
using static Korvena.Content.ArmSkeleton;

namespace Korvena.Content;

/// <summary>Models the sleeves and the gloves around the arms' rest pose.</summary>
static class ArmMeshes
{
    const float ClothTile = 0.16f;

    // Distance from the wrist and width: the cloth is gathered at the cuff and falls in folds towards the elbow.
    static readonly (float Back, float Width)[] Folds =
    [
        (0.066f, 0.066f), (0.078f, 0.081f), (0.094f, 0.086f), (0.106f, 0.081f), (0.126f, 0.093f), (0.146f, 0.089f), (0.175f, 0.1f),
        (0.2f, 0.097f), (0.235f, 0.108f), (0.27f, 0.106f), (0.3f, 0.114f), (0.34f, 0.112f), (0.42f, 0.12f),
        (ForearmLength + UpperArmLength, 0.125f),
    ];

    public static Mesh Sleeves(Color cloth, Color trim) => BothArms((mesh, first) =>
    {
        // The two points lie 0.05 either side of the elbow, which is 0.3 behind the wrist, so the
        // cloth bends there.
        mesh.Tile(ClothTile).Bones(first + Forearm, Back(ForearmLength - 0.05f), first + UpperArm, Back(ForearmLength + 0.05f));
        // Surfaces facing along the arm darken to 0.45 of the cloth's colour, which brings out the
        // folds. The slant cycles through -0.07, 0 and 0.07 so that neighbouring rings are not
        // parallel.
        mesh.Paint((_, normal) => cloth.Shade(1 - 0.55f * MathF.Abs(normal.Z)))
            .Loft(Folds.Select((fold, i) => Ring(-fold.Back, fold.Width, fold.Width * 0.9f, slant: i % 3 * 0.07f - 0.07f)));
        // The band spans 0.04 to 0.073 behind the wrist and so covers the sleeve's open end at
        // 0.066.
        mesh.Crease(50).Paint(trim)
            .Loft(Ring(-0.04f, 0.062f, 0.052f), Ring(-0.043f, 0.072f, 0.062f), Ring(-0.07f, 0.075f, 0.066f),
                Ring(-0.073f, 0.066f, 0.056f))
            .Box(new(0, 0.032f, -0.056f), new(0.036f, 0.007f, 0.02f), 0.002f);
    });

    /// <param name="back">Sets the pens for the back of the hand and the fingers.</param>
    /// <param name="trim">Sets the pens for the pads and the strap.</param>
    public static Mesh Gloves(Action<MeshBuilder> back, Action<MeshBuilder> trim) => BothArms((mesh, first) =>
    {
        back(mesh);
        // The glove starts 0.05 behind the wrist, within the sleeve's band. The ring at 0.078 uses
        // PalmThickness, which HandGrip.Around also uses to keep a held bar off the palm, so the
        // two change together.
        mesh.Bones(first + Forearm, Back(0.022f), first + Palm, Back(-0.016f)).Loft(
            Ring(-0.05f, 0.06f, 0.05f), Ring(-0.024f, 0.06f, 0.048f), Ring(-0.004f, 0.058f, 0.043f),
            Ring(0.016f, 0.069f, 0.041f, 0.2f),
            Ring(0.045f, 0.081f, 0.035f, 0.4f), Ring(0.078f, 0.084f, PalmThickness, 0.5f), Ring(0.094f, 0.076f, 0.021f, 0.5f, -0.1f));
        foreach (var (index, digit) in Digits.Index())
            Finger(mesh, digit, first + Joint(index, 0), index == Thumb ? 0.019f : digit.Radius * 1.08f);

        trim(mesh);
        mesh.Crease(50).Bone(first + Forearm)
            .Loft(Ring(-0.016f, 0.058f, 0.046f), Ring(-0.018f, 0.066f, 0.054f), Ring(-0.032f, 0.067f, 0.056f),
                Ring(-0.034f, 0.058f, 0.048f));
        mesh.Bone(first + Palm).Box(new(0, 0.0135f, 0.078f), new(0.066f, 0.008f, 0.02f), 0.003f).Crease(80);
        foreach (var (index, digit) in Digits[..Thumb].Index())
        {
            // The knuckle pad belongs to the palm and stays put when the finger bends; the next
            // one rides on the finger's first bone.
            mesh.Bone(first + Palm).Ellipsoid(digit.Root + new Vector3(0, 0.011f, -0.006f), new(0.018f, 0.015f, 0.024f), 8);
            mesh.Bone(first + Joint(index, 0))
                .Ellipsoid(digit.Root + new Vector3(0, digit.Radius * 0.75f, digit.Lengths[0] * 0.58f),
                    new(0.015f, 0.009f, 0.024f), 6);
        }

        var thumb = Digits[Thumb];
        // The cap covers the last 40% of the thumb's end bone and is slightly thicker than the
        // glove beneath, 0.88 against 0.82 of the radius at the tip.
        mesh.Bone(first + Joint(Thumb, 2))
            .Capsule(Vector3.Lerp(thumb.At(2), thumb.At(3), 0.6f), thumb.At(3), thumb.Radius * 0.96f, thumb.Radius * 0.88f, 8);
    });

    static void Finger(MeshBuilder mesh, Digit digit, int firstBone, float rootRadius)
    {
        // One radius per joint plus one for the tip, since each capsule also reads the next entry.
        float[] radii = [rootRadius, digit.Radius * 1.04f, digit.Radius * 0.95f, digit.Radius * 0.82f];
        // Past the root, a joint's round is that of the bone before it, turning about the same centre.
        for (var joint = 0; joint < JointsPerDigit; joint++)
        {
            mesh.Bone(firstBone + joint).Capsule(digit.At(joint), digit.At(joint + 1), radii[joint], radii[joint + 1], sides: 8,
                isRoundAtStart: joint == 0);
        }
    }

    /// <summary>
    /// The right arm uses bones 0 to 17 and the left 18 to 35, the order in which ArmSkeleton.Build
    /// returns them.
    /// </summary>
    static Mesh BothArms(Action<MeshBuilder, int> model) => new MeshBuilder().LeavingOutBuried().Crease(80)
        .At(Vector3.Zero, right => model(right, 0))
        .Scaled(new(-1, 1, 1), left => model(left, BoneCount))
        .Build();

    static Vector3 Back(float distance) => new(0, 0, -distance);

    static Vector3[] Ring(float z, float width, float height, float squareness = 0, float slant = 0) =>
        Array.ConvertAll(Contour.Oval(new(width, height), 14, squareness), point => new Vector3(point, z + point.X * slant));
}
