/*
 * Draws characters to PNG sheets for a person to look at; nothing is asserted, so a test fails
 * only if something throws. Poses are spawned and played by the helpers of CharacterTest, given
 * their weapon by Armed, and photographed by Snapshot. Save lays out one sheet from an array of
 * poses and destroys them, while the level-of-detail test builds its own sheet pixel by pixel
 * through Magnify. Both write to the same folder.
 */
using Korvena.Content;

namespace Korvena.Tests;

/// <summary>A contact sheet of each look: a pose in each column, seen from another side in each row.</summary>
public sealed class CharacterShots : CharacterTest
{
    const int CellWidth = 270, CellHeight = 300;

    /// <summary>
    /// Degrees about the vertical axis by which the eye is swung round the character.
    /// </summary>
    static readonly float[] Bearings = [20, 90, 215];

    [Fact]
    [Trait("Category", "Shots")]
    public void Every_look_is_drawn_in_every_pose()
    {
        foreach (var outfit in Outfits.All)
        {
            Save($"{outfit.Name}-moves",
            [
                Armed(Spawn(outfit)), Armed(Spawn(outfit, velocity: new(0, 4.5f))), Armed(Spawn(outfit, velocity: new(4.5f, 0))),
                Armed(Spawn(outfit, crouches: true)), Armed(Spawn(outfit, velocity: new(0, 1.89f), crouches: true)),
                InTheAir(outfit, upSpeed: 4), InTheAir(outfit, upSpeed: -6), Corpse(outfit),
            ]);
            Save($"{outfit.Name}-holds",
            [
                Doing(outfit, WeaponId.USP), Doing(outfit, WeaponId.P90), Doing(outfit, WeaponId.AWM),
                Doing(outfit, WeaponId.M4, "Reload"),
                Doing(outfit, WeaponId.Knife), Doing(outfit, WeaponId.GrenadeHE), Doing(outfit, WeaponId.GrenadeHE, "ReadyGrenade"),
                Doing(outfit, WeaponId.Bomb),
            ]);
        }
    }

    /// <summary>
    /// Each level beside the one before it, at the distance where it takes over, as large as a 1280x720 screen shows them,
    /// magnified so that the pixels can be told apart.
    /// </summary>
    [Fact]
    [Trait("Category", "Shots")]
    public void Each_level_of_detail_takes_over_where_it_looks_like_the_one_before()
    {
        const int Cell = 160, Zoom = 2;
        var levels = CharacterContent.LodWidths;
        // Size on screen goes with the tangent of the half angle, so the tangent is scaled by the
        // cell's share of the reference height, not the angle itself. A pixel of the cell then
        // covers as much as a pixel of the full screen.
        var halfView = MathF.Tan(float.DegreesToRadians(LodGroup.ReferenceFieldOfView) / 2) * Cell / LodGroup.ReferenceHeight;
        var fieldOfView = 2 * MathF.Atan(halfView) * Maths.RadToDeg;
        // Each step between levels takes a pair of cells, so three levels would need 160 * 2 * 2 *
        // 2 = 1280 pixels across.
        var sheet = new Texture(Cell * Zoom * 2 * (levels.Length - 1), Cell * Zoom * Outfits.All.Count);
        foreach (var (row, outfit) in Outfits.All.Index())
        {
            var body = Armed(Spawn(outfit));
            var group = body.GetRequireComponent<SkinnedMeshLodGroup>();
            for (var level = 1; level < levels.Length; level++)
            {
                // The entry of the level before gives the distance where this one takes over, so
                // both are drawn from the same spot.
                var distance = levels[level - 1] * LodGroup.InvisibleDistance;
                var eye = Quaternion.Euler(0, 200, 0) * new Vector3(0, 1.7f, distance);
                foreach (var (column, shown) in ((int[])[level - 1, level]).Index())
                {
                    group.SetLod(shown);
                    // The sun stands behind the eye and above it, so the side that is seen is the
                    // side that is lit.
                    var light = Lighting.Default with { ToSun = (eye + Vector3.Up * 4).Normalized };
                    // Smoothing would blend the very pixels that the sheet is meant to show.
                    var picture = new Snapshot(Cell, Cell) { AntiAliased = false, Lighting = light }
                        .Add(body).From(eye, new Vector3(0, 0.9f, 0), fieldOfView);
                    // With level 2 and column 1 the left edge is (1 * 2 + 1) * 160 * 2 = 960.
                    Magnify(picture, sheet, ((level - 1) * 2 + column) * Cell * Zoom, row * Cell * Zoom, Zoom);
                }
            }

            body.Destroy();
        }

        var folder = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "../../../shots/characters"));
        File.WriteAllBytes(Path.Combine(folder.FullName, "levels-of-detail.png"), sheet.EncodePng());
    }

    /// <summary>
    /// Copies without blending: at zoom 2, columns 0 and 1 of the sheet both read column 0 of the
    /// picture. The enlarged picture must fit within the sheet from the given corner.
    /// </summary>
    static void Magnify(Texture picture, Texture sheet, int left, int bottom, int zoom)
    {
        for (var y = 0; y < picture.Height * zoom; y++)
        {
            for (var x = 0; x < picture.Width * zoom; x++)
                sheet.Pixels[(bottom + y) * sheet.Width + left + x] = picture.Pixels[y / zoom * picture.Width + x / zoom];
        }
    }

    static SceneObject Armed(Animator animator)
    {
        // Reads the weapon back from the animator, so the model in the hand matches the motion
        // being played.
        WeaponModels.Showpiece((WeaponId)animator.GetInteger("WeaponNO"), BonesOf(animator).RightHand);
        return animator.SceneObject;
    }

    /// <summary>
    /// A positive speed poses the character rising, a negative one falling. The time played lets
    /// the jump take over from the stance that Spawn left.
    /// </summary>
    static SceneObject InTheAir(Outfit outfit, float upSpeed)
    {
        var animator = Spawn(outfit);
        animator.SetInteger("StateNo", (int)TranslationStatesEnum.Jump);
        animator.SetFloat("UpSpeed", upSpeed);
        Play(animator, 0.3f);
        return Armed(animator);
    }

    /// <summary>
    /// Without a trigger this shows the weapon merely held; with one, the pose 0.6 seconds into the
    /// action.
    /// </summary>
    static SceneObject Doing(Outfit outfit, WeaponId weapon, string? trigger = null)
    {
        var animator = Spawn(outfit, weapon);
        if (trigger is not null) animator.SetTrigger(trigger);
        Play(animator, 0.6f);
        return Armed(animator);
    }

    /// <summary>
    /// Takes over the poses: each is destroyed once its column is drawn, so callers must not use
    /// them again.
    /// </summary>
    static void Save(string name, SceneObject[] poses)
    {
        var sheet = new TexturePainter(CellWidth * poses.Length, CellHeight * Bearings.Length).Fill(Color.Hex(0x8d9098));
        foreach (var (column, pose) in poses.Index())
        {
            // Reversed, so bearing 215 goes to row 0 and bearing 20 to row 2, at Y = 600.
            foreach (var (row, bearing) in Bearings.Reverse().Index())
            {
                var eye = Quaternion.Euler(0, bearing, 0) * new Vector3(0, 1.7f, 6);
                var light = Lighting.Default with { ToSun = (eye + Vector3.Up * 4).Normalized };
                var picture = new Snapshot(CellWidth, CellHeight) { Lighting = light }
                    .Add(pose).From(eye, new Vector3(0, 0.88f, 0.15f), fieldOfView: 20);
                sheet.Stamp(picture, new Rect(column * CellWidth, row * CellHeight, CellWidth, CellHeight));
            }

            pose.Destroy();
        }

        // Climbs three folders from where the tests run, and creates the folder if it isn't there.
        var folder = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "../../../shots/characters"));
        File.WriteAllBytes(Path.Combine(folder.FullName, $"{name.ToLowerInvariant()}.png"), sheet.Build(mipmaps: false).EncodePng());
    }

    SceneObject Corpse(Outfit outfit)
    {
        var corpse = Fell(outfit, new Vector3(0, 15, -50));
        StepFor(2.5f);
        // The fall carries the body away from the spot the camera looks at. Only X and Z are taken
        // back, so the corpse keeps its height on the floor.
        corpse.Transform.Position -= corpse.Spine1.Position with { Y = 0 };
        return corpse.SceneObject;
    }
}
