using System.Collections;

namespace Korvena.Playtests;

/// <summary>Scripts that play the local character with the mouse and the keys. Run in the client, one step a frame.</summary>
public static class Body
{
    public const float ChestHeight = 1.25f, HeadHeight = 1.66f;

    public static GameController Match => GameController.Instance ?? throw new InvalidOperationException("Not in a match");
    public static RoomPlayer Me => Realtime.LocalPlayer;
    public static bool IsAlive => GameController.Instance?.PlayerController is not null && !Me.IsDead();
    public static PlayerController Self => Match.PlayerController ?? throw new InvalidOperationException("Not alive");
    public static Vector3 Feet => Self.Transform.Position;
    public static WeaponController? InHand => GameController.Instance?.PlayerController?.WeaponryController.CurrentWeapon;
    public static byte State => GameController.Instance?.CurrentGameStateId ?? GameStateIds.None;

    public static RoomPlayer Player(string name) => Realtime.Players.Single(player => player.NickName == name);
    public static IPlayerBody? BodyOf(string name) => Realtime.Players.FirstOrDefault(player => player.NickName == name).FindBody();

    /// <summary>Moves the mouse until the crosshair is on the point.</summary>
    public static IEnumerator LookAt(Vector3 point) => Hands.Until(() => TurnToward(point) < 0.15f, 10f, $"looking at {point}");

    /// <summary>One frame's mouse travel toward the point, a little short so that it settles.</summary>
    /// <returns>The degrees that were left.</returns>
    public static float TurnToward(Vector3 point)
    {
        var eye = Self.MainCameraHolder;
        var (now, wanted) = (eye.EulerAngles, Quaternion.LookRotation(point - eye.Position).EulerAngles);
        var turn = new Vector2(Maths.DeltaAngle(now.Y, wanted.Y), -Maths.DeltaAngle(now.X, wanted.X));
        var degreesPerPixel = Input.MouseAxisScale * KeyboardControl.SensitivityX * ControlsSettingsManager.Instance.Model.Sensitivity;
        Input.Feed.MoveMouse(turn * 0.7f / degreesPerPixel);
        return turn.Length();
    }

    /// <summary>Runs through the points in turn, straight from one to the next.</summary>
    public static IEnumerator Run(params Vector3[] route)
    {
        foreach (var point in route)
        {
            yield return Hands.Until(() =>
            {
                if (Vector2.Distance(Feet.XZ, point.XZ) < 0.35f) return true;
                Input.Feed.SetKey(Key.W, held: TurnToward(point with { Y = Self.MainCameraHolder.Position.Y }) < 25f);
                return false;
            }, 25f, $"running to {point}");
        }

        Input.Feed.SetKey(Key.W, held: false);
    }

    /// <summary>Sets the character down somewhere, for tests that are not about getting there.</summary>
    public static IEnumerator StandAt(Vector3 feet)
    {
        Self.Transform.Position = feet + Vector3.Up * 0.05f;
        yield return Hands.Wait(0.4f);
    }

    /// <summary>Aimed single shots at another player until <paramref name="enough"/> holds; by default, until they fall.</summary>
    public static IEnumerator Shoot(string name, float height = ChestHeight, Func<bool>? enough = null)
    {
        enough ??= () => Player(name).IsDead();
        var nextShot = 0f;
        yield return Hands.Until(() =>
        {
            if (enough()) return true;
            if (BodyOf(name) is not { } target || TurnToward(target.Transform.Position + Vector3.Up * height) > 0.4f
                || Time.Now < nextShot) return false;
            Input.Feed.Tap(InHand is GunController { MagazineCapacity: 0 } ? Key.R : Key.MouseLeft);
            nextShot = Time.Now + 0.35f;
            return false;
        }, 60f, $"shooting {name}");
    }
}
