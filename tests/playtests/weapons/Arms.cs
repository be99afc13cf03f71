using System.Collections;

namespace Korvena.Playtests;

/// <summary>Scripts that work the local player's weapons. Run in the client, one step a frame.</summary>
public static class Arms
{
    public static GunController Gun => (GunController)Body.InHand!;
    public static (int Magazine, int Reserve) Ammunition => (Gun.MagazineCapacity, Gun.Capacity);
    public static WeaponryController Weaponry => Body.Self.WeaponryController;

    /// <summary>Health and armour together, which fall by a hit's whole damage.</summary>
    public static int Toughness => Body.Me.GetHealth() + Body.Me.GetArmor();

    /// <summary>Where the last grenade seen by <see cref="WatchGrenade"/> went off.</summary>
    public static Vector3 LastBlast { get; private set; }

    /// <summary>Hands the player a new weapon of this kind, and waits until it is ready.</summary>
    public static IEnumerator Take(WeaponId weapon)
    {
        Weaponry.ClearSlot(weapon.GetSlotIndex());
        Body.Match.Armoury.SetPlayerWeapon(weapon);
        return Ready(weapon);
    }

    public static IEnumerator Ready(WeaponId weapon)
    {
        yield return Hands.Until(() => Body.InHand?.WeaponId == weapon && Plays("Idle"), Hands.Patience, $"{weapon} is at rest in hand");
        yield return Hands.Until(() => Body.InHand is not GunController { IsReady: false }, Hands.Patience, $"{weapon} is ready");
        yield return Hands.Wait(0.15f);
    }

    public static bool Plays(string action) =>
        Body.Self.KineraController.Animator.GetCurrentState(1).IsName($"{action}_{Body.InHand!.AnimationWeaponName}");

    /// <summary>A short press, however long the frames of a busy machine are.</summary>
    public static IEnumerator Flick(Key key)
    {
        var pace = Time.Scale;
        Time.Scale = MathF.Min(pace, 0.1f);
        yield return Hands.Tap(key);
        Time.Scale = pace;
    }

    public static IEnumerator Hold(Key key, Func<bool> until)
    {
        Input.Feed.SetKey(key, held: true);
        yield return Hands.Until(until, Hands.Patience, $"holding {key}");
        Input.Feed.SetKey(key, held: false);
        yield return null;
    }

    public static IEnumerator Hold(Key key, float seconds)
    {
        var end = Time.Now + seconds;
        return Hold(key, () => Time.Now > end);
    }

    public static IEnumerator FireOnce()
    {
        yield return Hands.Until(() => Gun.IsReady && !Gun.IsFiring(), Hands.Patience, "the gun has cycled");
        yield return Flick(Key.MouseLeft);
    }

    /// <summary>Turns the view to these angles, for when there is no point to look at.</summary>
    public static IEnumerator Face(Vector3 heading, float pitch = 0) =>
        Body.LookAt(Body.Self.MainCameraHolder.Position
            + Quaternion.LookRotation(heading) * Quaternion.Euler(pitch, 0, 0) * Vector3.Forward * 100);

    public static IEnumerator Throw(WeaponId grenade, bool far)
    {
        yield return Take(grenade);
        yield return far ? Hold(Key.MouseLeft, 0.9f) : Flick(Key.MouseLeft);
    }

    /// <summary>Drops a grenade at one's feet, and waits until its blast has hurt.</summary>
    public static IEnumerator ThrowAtOwnFeet()
    {
        var toughness = Toughness;
        yield return Face(Vector3.Forward, pitch: 75);
        yield return Throw(WeaponId.GrenadeHE, far: false);
        yield return WatchGrenade();
        yield return Hands.Until(() => !Body.IsAlive || Toughness < toughness, 5, "the blast has hurt");
    }

    /// <summary>Waits for the next grenade to go off, anybody's.</summary>
    public static IEnumerator WatchGrenade()
    {
        var earlier = Sound.Playing.ToArray();
        SoundInstance? bang = null;
        yield return Hands.Until(
            () => (bang = Sound.Playing.Except(earlier).FirstOrDefault(sound => sound.Description.Name == "explosion")) is not null,
            Hands.Patience, "a grenade goes off");
        LastBlast = bang!.Position!.Value;
    }

    public static float Opacity<TOverlay>() where TOverlay : GrenadeEffectController =>
        SceneObject.FindComponent<TOverlay>()?.RawImage is { Enabled: true } picture ? picture.Alpha : 0;
}
