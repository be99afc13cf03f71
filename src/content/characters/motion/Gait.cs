namespace Korvena.Content;

/// <summary>A way of stepping. A foot on the ground moves back at exactly the gait's speed, so it does not slide.</summary>
/// <param name="Seconds">For two steps; the right foot comes down at the start.</param>
/// <param name="Contact">The share of that time that each foot is on the ground.</param>
/// <param name="Trail">How far behind the body the middle of a foot's contact lies.</param>
/// <param name="Bounce">How far the hips sink over the standing foot; a walk rises there instead.</param>
public sealed record Gait(
    float Speed, float Seconds, float Contact, float Lift, float Trail, Vector3 Hips, float Bounce, float Tilt, float Lean)
{
    const float Track = 0.095f, ToeLength = 0.14f, PushOff = 38;

    /// <param name="heading">Degrees from straight ahead, positive to the right.</param>
    public Stance At(float phase, float heading)
    {
        var (travel, turn) = (Quaternion.Euler(0, heading, 0) * Vector3.Forward, HipTurn(heading));
        var forwardness = MathF.Cos((heading - turn) * Maths.DegToRad);
        var sink = Bounce * float.CosPi(4 * (phase - Contact / 2));
        var swing = float.CosPi(2 * phase) * forwardness;
        return new Stance(
            Hips + Vector3.Down * sink, new Vector3(Tilt, turn + 8 - 7 * swing, 2 * float.SinPi(2 * phase)), Lean,
            Foot(-1, (phase + 0.5f) % 1), Foot(1, phase % 1));

        Stance.Foot Foot(int side, float own)
        {
            var (ahead, height, pitch) = Step(own, forwardness > 0);
            var beside = Quaternion.Euler(0, turn, 0) * Vector3.Right * side * Track;
            var raised = Skeleton.AnkleHeight + height + ToeLength * MathF.Sin(MathF.Max(pitch, 0) * Maths.DegToRad);
            return new Stance.Foot(travel * (ahead - Trail) + beside + Vector3.Up * raised, turn + side * 5, pitch);
        }
    }

    /// <summary>The hips turn into a sidestep, and away from a retreat, so that the legs swing past each other.</summary>
    static float HipTurn(float heading) =>
        MathF.Abs(heading) <= 90 ? heading * 0.62f : (heading - MathF.CopySign(180, heading)) * 0.62f;

    (float Ahead, float Height, float Pitch) Step(float phase, bool isForward)
    {
        var stride = Speed * Seconds * Contact;
        if (phase < Contact)
        {
            var rolled = phase / Contact;
            var heel = isForward ? Maths.InverseLerp(0.5f, 1, rolled) : Maths.InverseLerp(0.6f, 0, rolled) * 0.6f;
            return (stride * (0.5f - rolled), 0, PushOff * heel * heel);
        }

        // The foot goes on backward as it lifts, and reaches past its mark before it lands.
        var t = (phase - Contact) / (1 - Contact);
        var followThrough = Speed * Seconds * (1 - Contact) * 0.4f * t * (1 - t) * (1 - 2 * t);
        var ahead = stride * (Maths.SmoothStep(0, 1, t) - 0.5f) - followThrough;
        var arc = float.SinPi(MathF.Pow(t, 0.8f));
        return isForward
            ? (ahead, Lift * arc, PushOff * (1 - t) + Lift * 130 * float.SinPi(t * 2) * (1 - t * 0.6f))
            : (ahead, Lift * 0.6f * arc, PushOff * 0.6f * t);
    }
}
