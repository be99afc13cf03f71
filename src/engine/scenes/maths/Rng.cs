/*
 * Draws every number from one shared Random, so each call moves the sequence on for all callers,
 * and Seed replaces the source to make the sequence repeatable.
 */
namespace Korvena.Engine;

/// <summary>The main thread's random numbers.</summary>
public static class Rng
{
    static Random _source = new();

    public static float Value => _source.NextSingle();

    public static Vector3 OnUnitSphere
    {
        get
        {
            // Equal slices of height cover equal areas of a sphere, so a uniform z and a uniform
            // turn spread the points evenly.
            var z = Range(-1f, 1f);
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector3(new Vector2(cos, sin) * MathF.Sqrt(1f - z * z), z);
        }
    }

    public static void Seed(int seed) => _source = new Random(seed);
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Excludes <paramref name="max"/>; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max > min ? _source.Next(min, max) : min;
}
