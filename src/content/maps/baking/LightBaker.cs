using System.Runtime.CompilerServices;

namespace Korvena.Content;

/// <summary>
/// Works out the light anywhere in a map: the sun, the sky from many directions, what the walls throw back, and lamps.
/// </summary>
/// <remarks>A bake is over before tiered compilation gets round to its inner loops, so they start out optimised.</remarks>
sealed class LightBaker
{
    const int SkyDirections = 36;
    const float SunPixel = 0.06f, SkyPixel = 0.26f, Margin = 12;

    /// <summary>How far from a surface the masses that darken it are looked for.</summary>
    public const float ContactReach = 1.3f;

    static readonly Vector3 LampLight = new(0.95f, 0.8f, 0.58f);

    readonly Lighting _lighting;
    readonly (Vector3 Position, Vector3 Min, Vector3 Max)[] _lamps;
    readonly Vector3[] _directions;
    readonly DepthMap[] _views;

    public LightBaker(MapPlan plan, Lighting lighting, Vector3[] shadowCasters)
    {
        _lighting = lighting;
        _lamps = [.. plan.Lamps.Select(lamp => (lamp.Position, lamp.Room.Min, lamp.Room.Max))];
        _directions = [lighting.ToSun, .. Enumerable.Range(0, SkyDirections).Select(SkyDirection)];
        _views = new DepthMap[_directions.Length];
        var volume = Bounds.FromMinMax(
            new(plan.Area.X - Margin, -3, plan.Area.Y - Margin), new(plan.Area.XMax + Margin, 16, plan.Area.YMax + Margin));
        Parallel.For(0, _views.Length, MenuBakes.Steps, i =>
            _views[i] = new DepthMap(shadowCasters, volume, _directions[i], i == 0 ? SunPixel : SkyPixel));
    }

    /// <summary>The paint of something that gives light instead of taking it. A model marks it by having no alpha.</summary>
    public static Color Glowing(uint color) => Color.Hex(color, 0);

    /// <summary>Sunlight, averaged over a patch of the surface so that a shadow's edge is smooth.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector3 Direct(Vector3 point, Vector3 normal, Vector3 across, Vector3 up)
    {
        var full = _lighting.SunOn(normal);
        if (full == Vector3.Zero) return full;
        point += normal * SunPixel;
        int reached = 0;
        for (int i = 0; i < 9; i++)
        {
            var (x, y) = (i % 3 - 1, i / 3 - 1);
            if (_views[0].Reaches(point + across * (x * 0.42f + y * 0.14f) + up * (y * 0.42f - x * 0.14f))) reached++;
        }

        return full * (reached / 9f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector3 Indirect(Vector3 point, Vector3 normal)
    {
        float open = MathF.Sqrt(Openness(point + normal * SkyPixel * 0.75f, normal));

        // What hides the sky is itself lit, and warmly. Leaning it one way keeps corners readable in the shade.
        var bounce = Vector3.Lerp(_lighting.GroundLight.Rgb, _lighting.SkyLight.Rgb, 0.25f)
            * (0.76f + 0.08f * normal.X - 0.04f * normal.Z);
        var light = Vector3.Lerp(bounce, _lighting.AmbientOn(normal) * (1.2f - 0.08f * normal.Y), open);
        foreach (var (position, min, max) in _lamps)
        {
            if (!Vector3.LessThanAll(min, point) || !Vector3.LessThanAll(point, max)) continue;
            var toLamp = position - point;
            float facing = 0.25f + 0.75f * MathF.Max(0, Vector3.Dot(normal, toLamp.Normalized));
            light += LampLight * (facing / (1 + toLamp.LengthSquared() * 0.13f));
        }

        return light;
    }

    /// <summary>The share of indirect light left in a corner.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Contact(Vector3 point, Vector3 normal, MapMass[] masses)
    {
        const float close = 0.22f, far = ContactReach / 2;
        float roomClose = close, roomFar = far;
        foreach (var mass in masses)
        {
            float distance = mass.DistanceTo(point + normal * far);
            if (distance > far + close) continue;
            roomFar = MathF.Min(roomFar, distance);
            roomClose = MathF.Min(roomClose, mass.DistanceTo(point + normal * close));
        }

        return 0.62f + 0.16f * roomClose / close + 0.22f * roomFar / far;
    }

    public Exposure ExposureAt(Vector3 point) => new(
        Direct(point, _lighting.ToSun, Vector3.Right, Vector3.Forward).X / _lighting.SunColor.R,
        float.Lerp(0.72f, 1, MathF.Sqrt(Openness(point, Vector3.Up))));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    float Openness(Vector3 point, Vector3 normal)
    {
        float seen = 0, total = 0;
        for (int i = 1; i < _views.Length; i++)
        {
            float weight = Vector3.Dot(_directions[i], normal) + (normal.Y < -0.5f ? 1 : 0);
            if (weight <= 0) continue;
            total += weight;
            if (_views[i].Reaches(point)) seen += weight;
        }

        return total > 0 ? seen / total : 0;
    }

    /// <summary>A spiral that covers the sky evenly, but for a band at the horizon that buildings hide anyway.</summary>
    static Vector3 SkyDirection(int index)
    {
        const float goldenAngle = 2.39996f;
        float y = float.Lerp(0.16f, 0.99f, (index + 0.5f) / SkyDirections), radius = MathF.Sqrt(1 - y * y);
        return new Vector3(MathF.Cos(index * goldenAngle) * radius, y, MathF.Sin(index * goldenAngle) * radius);
    }
}
