using Korvena.Playtests;
using Korvena.Tests;

namespace Korvena.Benchmarks;

/// <summary>
/// The watched player's walk, the same in every run: once round bomb site A while the view turns twice round, so that it
/// faces the fight across the site and the map beyond it by turns. Runs in the client.
/// </summary>
static class CameraPath
{
    public const int Steps = 240;

    const float Radius = 3.5f, Clearance = 1f, Pitch = 6f, Turns = 2f;
    const int Burst = 20, Smoothing = 8;

    static Vector3[] _feet = [];
    static int _step;

    /// <summary>
    /// Centres the walk on the open floor nearest the site's middle, and draws it in wherever a solid stands closer than the
    /// radius, so that the view never sits inside a crate.
    /// </summary>
    public static void Lay(string map)
    {
        var centre = MapRoutes.Of(map).SiteOf(BombSiteType.A);
        var reach = Enumerable.Range(0, Steps).Select(step => Reach(centre, Direction(step))).ToArray();
        _feet = new Vector3[Steps];
        for (var step = 0; step < Steps; step++)
        {
            var radius = Enumerable.Range(step - Smoothing, 2 * Smoothing + 1).Min(near => reach[(near + Steps) % Steps]);
            var above = centre + Direction(step) * radius + Vector3.Up * 2;
            if (!Physics.Raycast(new Ray(above, Vector3.Down), out var ground, 10, Layers.DefaultLayerMask))
                throw new InvalidOperationException($"No ground under {above}");
            _feet[step] = ground.Point + Vector3.Up * 0.05f;
        }
    }

    /// <summary>While set, the walker stands still on this step, for pictures.</summary>
    public static int? HeldStep { get; set; }

    /// <summary>Every other stretch of <see cref="Burst"/> steps, the walker holds the trigger.</summary>
    public static bool IsInBurst => _step / Burst % 2 == 0;

    public static bool IsWalked => _step >= Steps;

    /// <summary>Back to the first step.</summary>
    public static void Restart() => _step = 0;

    /// <summary>The walk moves on only when a timed frame asks, so that those frames cover it step by step.</summary>
    public static void Advance() => _step++;

    /// <summary>Sets the character down on the step, looking where that step looks.</summary>
    public static void Follow()
    {
        if (!Body.IsAlive) return;
        var step = HeldStep ?? _step % Steps;
        Body.Self.Transform.Position = _feet[step];
        Body.Self.AimController.SetRotation(new Vector3(Pitch, Angle(step) * Turns, 0));
    }

    static float Angle(int step) => 360f * step / Steps;

    static Vector3 Direction(int step) => Quaternion.Euler(0, Angle(step), 0) * Vector3.Forward;

    /// <summary>How far the walk may go that way: the map's solids, at the knees, the chest and the eyes, stop it short.</summary>
    static float Reach(Vector3 feet, Vector3 direction) => ((float[])[0.4f, Body.ChestHeight, Body.HeadHeight]).Min(height =>
        Physics.Raycast(new Ray(feet + Vector3.Up * height, direction), out var wall, Radius + Clearance, Layers.DefaultLayerMask)
            ? Math.Max(0f, wall.Distance - Clearance)
            : Radius);
}
