using Korvena.Playtests;

namespace Korvena.Benchmarks;

/// <summary>
/// The watched player's walk, the same in every run: once round bomb site A, a step a frame, while the view turns twice round,
/// so that it faces the fight across the site and the map beyond it by turns. Runs in the client.
/// </summary>
static class CameraPath
{
    public const int Steps = 240;

    const float Radius = 3f, Pitch = 6f, Turns = 2f;
    const int Burst = 20;

    static Vector3[] _feet = [];
    static int _step;

    /// <summary>Finds the ground under each step.</summary>
    public static void Lay(Vector3 centre)
    {
        _feet = new Vector3[Steps];
        for (var step = 0; step < Steps; step++)
        {
            var above = centre + Quaternion.Euler(0, Angle(step), 0) * Vector3.Forward * Radius;
            if (!Physics.Raycast(new Ray(above, Vector3.Down), out var ground, 10, Layers.DefaultLayerMask))
                throw new InvalidOperationException($"No ground under {above}");
            _feet[step] = ground.Point + Vector3.Up * 0.05f;
        }
    }

    /// <summary>Every other stretch of <see cref="Burst"/> steps, the walker holds the trigger.</summary>
    public static bool IsInBurst => _step / Burst % 2 == 0;

    /// <summary>Back to the first step.</summary>
    public static void Restart() => _step = 0;

    /// <summary>Sets the character down on the next step, looking where that step looks. Dead, it only counts the step.</summary>
    public static void Follow()
    {
        var step = _step++ % Steps;
        if (!Body.IsAlive) return;
        Body.Self.Transform.Position = _feet[step];
        Body.Self.AimController.SetRotation(new Vector3(Pitch, Angle(step) * Turns, 0));
    }

    static float Angle(int step) => 360f * step / Steps;
}
