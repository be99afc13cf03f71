/*
 * Puts a single client into a Defuse match and photographs every weapon of WeaponStates.Owners at
 * rest, then works through Films for moments of shooting, reloading, aiming and the like. Steps
 * inside the client are coroutines run by anna.Play: Take brings a weapon to hand and waits for
 * idle, then Film gives the input and saves a picture as each moment comes. Both wait through
 * Reach, which watches the current state on the animator's layer 1.
 */
using System.Collections;
using Korvena.Content;

namespace Korvena.Playtests;

/// <summary>Every weapon in hand in a real match, and a few moments of what each kind does.</summary>
[Trait("Category", "Shots")]
public sealed class WeaponShots : Playtest
{
    /// <summary>
    /// Moments are normalized times within the action's state, so 0.5 is halfway and 0 is as soon
    /// as the state is current. Keep them ascending: one key press serves the whole row.
    /// </summary>
    static readonly (WeaponId Weapon, Key Key, WeaponAction Action, float[] Moments)[] Films =
    [
        (WeaponId.AKR, Key.MouseLeft, WeaponAction.Shoot, [0]),
        (WeaponId.AKR, Key.R, WeaponAction.Reload, [0.2f, 0.55f, 0.77f]),
        (WeaponId.AKR, Key.F, WeaponAction.Inspect, [0.3f, 0.7f]),
        (WeaponId.M16, Key.MouseRight, WeaponAction.AimingIdle, [0.5f]),
        (WeaponId.AKR12, Key.MouseRight, WeaponAction.AimingIdle, [0.5f]),
        (WeaponId.Deagle, Key.MouseLeft, WeaponAction.Shoot, [0]),
        (WeaponId.Deagle, Key.R, WeaponAction.Reload, [0.54f, 0.77f]),
        (WeaponId.AWM, Key.MouseLeft, WeaponAction.Shoot, [0.5f]),
        (WeaponId.FabM, Key.MouseLeft, WeaponAction.Shoot, [0.48f]),
        (WeaponId.FabM, Key.R, WeaponAction.Reload, [0.62f]),
        (WeaponId.KnifeKarambit, Key.F, WeaponAction.Inspect, [0.3f, 0.6f]),
        (WeaponId.GrenadeSmoke, Key.MouseLeft, WeaponAction.PullPin, [0.35f]),
    ];

    [Fact]
    public void Every_weapon_in_hand()
    {
        var anna = Launch("anna", "1280x720", () =>
        {
            MatchSteps.Brisk();
            // The union keeps a mode that already lists the snowball from listing it twice.
            ModeTable.Amend(mode => mode with { ExtraWeapons = [.. mode.ExtraWeapons.Union([WeaponId.GrenadeSnowball])] });
        });
        Gather("Defuse", "Harbour", anna);
        foreach (var weapon in WeaponStates.Owners)
        {
            anna.Play(() => Take(weapon));
            anna.Screenshot($"weapons/{weapon}");
        }

        foreach (var (weapon, key, action, moments) in Films)
        {
            // Taken anew for each row, so that a reload, say, starts from idle and not from the
            // end of the shot before it.
            anna.Play(() => Take(weapon));
            anna.Play(() => Film(weapon, key, action, moments));
        }
    }

    static IEnumerator Take(WeaponId weapon)
    {
        if (Body.InHand!.WeaponId != weapon)
        {
            var weaponry = Body.Self.WeaponryController;
            weaponry.ClearSlot(weapon.GetSlotIndex());
            weaponry.SetWeapon(WeaponManager.Instance.GetLocal(weapon), WeaponSetMode.SetAndTake);
        }

        // There is no yield here, so the weapon is swapped as soon as Take is called and only the
        // wait for idle is spread over frames.
        return Reach(weapon, WeaponAction.Idle, 0);
    }

    static IEnumerator Film(WeaponId weapon, Key key, WeaponAction action, float[] moments)
    {
        // The pin is filmed with the key held down, and Film does not let it go afterwards.
        if (action == WeaponAction.PullPin) Input.Feed.SetKey(key, held: true);
        else Input.Feed.Tap(key);
        foreach (var (index, moment) in moments.Index())
        {
            yield return Reach(weapon, action, moment);
            ClientMain.Window!.SaveScreenshot(Path.Combine(ShotsFolder, "weapons", "actions", $"{weapon}-{action}-{index + 1}.png"));
        }
    }

    static IEnumerator Reach(WeaponId weapon, WeaponAction action, float moment)
    {
        var name = WeaponStates.NameOf(weapon, action);
        // Name and time are read from one state, and a state still fading in is not yet the
        // current one. The comparison is >= because a frame seldom lands exactly on the moment.
        return Hands.Until(
            () => Body.Self.KineraController.Animator.GetCurrentState(1) is var state
                && state.IsName(name) && state.NormalizedTime >= moment, 15, name);
    }
}
