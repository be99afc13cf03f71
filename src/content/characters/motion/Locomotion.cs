using static Korvena.Content.Graphs;

namespace Korvena.Content;

/// <summary>The animator's base layer: standing, crouching and in the air, at any speed in any direction.</summary>
public static class Locomotion
{
    /// <summary>The name of every fade between stances, by which a remote player's animator repeats them.</summary>
    public const string StanceChange = "StanceChange";

    const string Upright = "Standing", Crouched = "Crouching", Airborne = "Airborne";
    const int Jumping = (int)TranslationStatesEnum.Jump;
    const float HalfCrouched = 0.55f;

    static readonly float TopSpeed = MovementContent.Table.Speed, SlowSpeed = TopSpeed * MovementContent.Table.CrouchSpeedShare;

    static readonly Gait Run = new(TopSpeed, Seconds: 0.69f, Contact: 0.25f, Lift: 0.22f, Trail: 0.06f,
        Hips: new(0, 0.905f, -0.03f), Bounce: 0.022f, Tilt: 9, Lean: 10);

    static readonly Gait Walk = new(SlowSpeed, Seconds: 0.76f, Contact: 0.5f, Lift: 0.07f, Trail: 0.04f,
        Hips: new(0, 0.905f, -0.02f), Bounce: -0.015f, Tilt: 5, Lean: 6);

    static readonly Gait Creep = new(SlowSpeed, Seconds: 0.64f, Contact: 0.5f, Lift: 0.05f, Trail: 0,
        Hips: new(0, 0.485f, -0.14f), Bounce: -0.008f, Tilt: 28, Lean: 38);

    static readonly Stance Standing = new(new(0, 0.935f, -0.015f), new(3, 22, 0), Lean: 4,
        new(new(-0.14f, Skeleton.AnkleHeight, 0.12f), Yaw: 2), new(new(0.15f, Skeleton.AnkleHeight, -0.14f), Yaw: 38));

    static readonly Stance Kneeling = new(new(0, 0.46f, -0.13f), new(22, 18, 0), Lean: 32,
        new(new(-0.16f, Skeleton.AnkleHeight, 0.17f), Yaw: -4), new(new(0.1f, 0.19f, -0.33f), Yaw: 20, Pitch: 55));

    static readonly Stance Leaping = new(new(0, 0.93f, -0.02f), new(6, 12, 0), Lean: 8,
        new(new(-0.12f, 0.4f, 0.14f), Yaw: 0, Pitch: 25), new(new(0.12f, 0.27f, -0.25f), Yaw: 12, Pitch: 55));

    static readonly Stance Falling = new(new(0, 0.93f, -0.02f), new(4, 15, 0), Lean: 6,
        new(new(-0.17f, 0.18f, 0.15f), Yaw: -4, Pitch: 14), new(new(0.18f, 0.19f, -0.1f), Yaw: 22, Pitch: 28));

    // An avatar's parameters jump from one value to the next, so stances are states that fade rather than a blend.
    public static AnimatorLayer Layer()
    {
        var (kneel, slow) = (Still(Kneeling, Creep.Seconds), SlowSpeed / TopSpeed);
        var onFoot = Blend("Magnitude", (0, Still(Standing, Walk.Seconds)), (slow, AllRound(Walk)), (1, AllRound(Run)));
        var takeOff = To(Airborne, 0.12f, Is("StateNo", Jumping)) with { Name = StanceChange };
        var crouch = To(Crouched, 0.16f, IsNot("StateNo", Jumping), Below("StandType", HalfCrouched)) with { Name = StanceChange };
        var stand = To(Upright, 0.16f, IsNot("StateNo", Jumping), Above("StandType", HalfCrouched)) with { Name = StanceChange };
        return new AnimatorLayer(
        [
            State(Upright, Blend("JumpCoeff", (-2, kneel), (0, onFoot)), takeOff, crouch),
            State(Crouched, Blend("Magnitude", (0, kneel), (slow, AllRound(Creep))), takeOff, stand),
            State(Airborne, Blend("UpSpeed", (-5, Still(Falling, 1)), (1, Still(Leaping, 1))), crouch, stand),
        ]);
    }

    // As long as the gait that it blends with: a slower pace is then shorter steps at the same rate, and nothing slides.
    static AnimationClip Still(Stance stance, float seconds) => Stance.Animate(Cycle(seconds), _ => stance);

    static BlendTree AllRound(Gait gait) => Blend("Horizontal", "Vertical",
    [
        .. from eighth in Enumerable.Range(-3, 8)
           let heading = eighth * 45f
           let at = Quaternion.Euler(0, heading, 0) * Vector3.Forward * gait.Speed / TopSpeed
           select (at.X, at.Z, (Motion)Stance.Animate(Cycle(gait.Seconds), t => gait.At(t, heading))),
    ]);

    static Clip Cycle(float seconds) => Clip.Loop(seconds).Parameter("IsRU", t => t).Parameter("LFoot", t => -float.CosPi(2 * t));
}
