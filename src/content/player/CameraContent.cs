/*
 * Builds the camera for the world, the camera for first-person layers, and the animator graph that
 * shakes the former. The two split the layers between them: the main camera leaves out what the
 * first-person camera draws. Shakes turns named clips into states that can be entered from
 * anywhere and fall back to Rest.
 */
using static Korvena.Content.Graphs;

namespace Korvena.Content;

/// <summary>The match's two cameras, and the shakes of the main one.</summary>
public static class CameraContent
{
    const string Rest = "Rest";

    // Pitch, yaw and roll in degrees: the head is knocked away from a hit from the front, the right, behind and the left.
    static readonly Vector3[] Knocks = [new(-2.2f, 0, 0), new(-0.6f, -1, 2.2f), new(2, 0, 0), new(-0.6f, 1, -2.2f)];
    /// <summary>
    /// Added to the knock of a direction: direction 1 with type 2 gives (-0.9, -1.5, 1.4). There
    /// must be at least HitShakeVariants entries, or building the graph runs past the end of the
    /// array.
    /// </summary>
    static readonly Vector3[] KnockVariants = [Vector3.Zero, new(0.3f, 0.5f, 0.8f), new(-0.3f, -0.5f, -0.8f)];

    public static SceneObject MainCamera()
    {
        var host = new SceneObject("MainCamera") { Tag = Camera.MainTag };
        // The mask is inverted, so it draws every layer except the first-person ones and the
        // inventory's inspection layer.
        host.AddComponent<Camera>(camera => (camera.NearClip, camera.CullingMask, camera.CullsOccluded) =
            (0.08f, ~(Layers.FirstPersonMask | 1 << Layers.InventoryInspect), true));
        host.AddComponent<MainCamera>();
        host.AddComponent<OcclusionCamera>();
        // The animator starts disabled, so no shake plays until it is enabled.
        host.AddComponent<Animator>(animator => (animator.Graph, animator.Enabled) = (Shakes(), false));
        host.AddComponent<CameraAnimationController>();
        host.AddComponent<PlayerMainCamera>();
        return host;
    }

    public static SceneObject FpsCamera()
    {
        // Its higher depth draws it after the main camera, and clearing depth alone keeps the
        // world's picture while first-person objects lie over it, even against a near wall. The
        // close near plane keeps held things from being cut.
        var host = new SceneObject("FpsCamera");
        host.AddComponent<Camera>(camera =>
        {
            (camera.Depth, camera.Clear, camera.CullingMask) = (1, CameraClear.Depth, Layers.FirstPersonMask);
            (camera.FieldOfView, camera.NearClip, camera.FarClip) = (PlayerFPSCamera.StandardFov, 0.01f, 20);
        });
        host.AddComponent<PlayerFPSCamera>();
        return host;
    }

    static AnimatorGraph Shakes()
    {
        (string Name, Clip Clip)[] triggered =
        [
            ("SpawnEffect", Clip.Once(0.5f).Turn("", (0, new(4, 0, 0)), (1, Vector3.Zero))),
            ("DieEffect", Clip.Once(0.6f).Turn("", (0, Vector3.Zero), (0.3f, new(-5, 0, 8)), (1, Vector3.Zero))),
            ("BombExplosion", Rumble(seconds: 1.6f, degrees: 2.6f)),
            ("GrenadeExplosion", Rumble(seconds: 0.6f, degrees: 1.4f)),
        ];
        (string Name, Clip Clip, AnimatorCondition[] When)[] moves =
        [
            .. triggered.Select(move => (move.Name, move.Clip, new AnimatorCondition[] { move.Name })),
            .. from direction in Enumerable.Range(0, Knocks.Length)
               from type in Enumerable.Range(0, CameraAnimationController.HitShakeVariants)
               select ($"Hit{direction}_{type}", Knock(Knocks[direction] + KnockVariants[type]),
                   new AnimatorCondition[] { "HitShake", Is("Direction", direction), Is("Type", type) }),
        ];

        // A hit needs its trigger and both numbers to match, so Type and Direction must be set
        // before HitShake is fired.
        return new AnimatorGraph(
            [.. Ints("Type", "Direction"), .. Triggers(["HitShake", .. triggered.Select(move => move.Name)])],
            [
                new AnimatorLayer([State(Rest, Clip.Loop(1).Turn("", Vector3.Zero)),
                    .. moves.Select(move => State(move.Name, move.Clip, Then(Rest)))])
                {
                    // Entering from any state lets a new shake break off a running one, with a
                    // blend of 0.03 to soften the jump.
                    AnyState = [.. moves.Select(move => To(move.Name, 0.03f, move.When))],
                },
            ]);
    }

    /// <summary>
    /// The peak comes at 0.18 of the clip, about 0.06 seconds in. The head then swings back past
    /// rest by 12 percent, so a pitch of -2.2 rebounds to about 0.26, and ends at zero to meet Rest
    /// without a jump.
    /// </summary>
    static Clip Knock(Vector3 angles) =>
        Clip.Once(0.32f).Turn("", (0, Vector3.Zero), (0.18f, angles), (0.65f, angles * -0.12f), (1, Vector3.Zero));

    // Three rates that share no beat, dying away.
    static Clip Rumble(float seconds, float degrees) => Clip.Once(seconds).Turn("", t =>
        new Vector3(MathF.Sin(t * seconds * 47), 0.6f * MathF.Sin(t * seconds * 37), 0.8f * MathF.Sin(t * seconds * 29))
            * degrees * (1 - t) * (1 - t));
}
