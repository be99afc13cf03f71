/*
 * Dresses an AKR through the inventory screens and checks that the same skin, sticker, charm,
 * gloves and kill counter appear on the player in a match. DressUp does the clicking, JoinMatch
 * brings the client into a room, and TakeTheDressedRifle polls the held weapon until its renderers
 * and counter agree. The first test repeats that check after a restart, so it covers what is
 * stored as well as what is live. The second dresses the rifle in the same way for a picture.
 */
using System.Collections;

namespace Korvena.Playtests;

public sealed class CosmeticsPlaytests : InventoryPlaytest
{
    const string Skin = "AKRSport", Sticker = "dragon", Charm = "Charm_Maple", Gloves = "Gloves_Ember";

    [Fact]
    public void Skin_sticker_charm_counter_and_gloves_are_worn_in_a_match_and_after_a_restart()
    {
        var bob = Launch("bob", setUp: MatchSteps.Brisk);
        var alice = Customer("alice", items: [Skin, Skin, Sticker, Charm, Gloves, "M4Tiger"]);
        DressUp(alice);
        alice.Use("M4Tiger", "Выбрать");
        // AKR skin, gloves and M4Tiger make three entries, so M4Tiger is known to have reached the
        // profile before it is taken off again.
        alice.Until(() => VeldrixApiClient.SessionProfile!.equippedSkins!.Length == 3);
        alice.Use("M4Tiger", "Снять");

        bob.Register();
        JoinMatch("DeathMatch", "Harbour", alice, bob);
        BeginFight(alice, bob);
        alice.Play(() => TakeTheDressedRifle(0));
        bob.StandAt(alice.Ask(() => OpenGroundAhead()), alice);
        bob.UntilVulnerable();
        alice.Shoot(bob);
        // The counter started at 0, and the kill must be recorded before the restart, which then
        // expects 1.
        alice.Until(() => EquippedItems.Get(WeaponId.AKR)!.StatTrack.Kills == 1);
        bob.Quit();

        alice = Restart(alice);
        // Sticker and Charm are absent because putting them on the rifle used them up, while both
        // copies of Skin remain.
        Assert.Equal([Skin, Skin, Gloves, "M4Tiger", InventoryData.StarterItem], alice.Owned());
        Assert.Null(alice.Ask(() => EquippedItems.Get(WeaponId.M4)?.Name));
        JoinMatch("DeathMatch", "Harbour", alice);
        alice.Play(() => TakeTheDressedRifle(1));
    }

    [Fact]
    [Trait("Category", "Shots")]
    public void A_dressed_rifle_in_hand()
    {
        var alice = Customer("alice", "1280x720", items: [Skin, Sticker, Charm, Gloves]);
        DressUp(alice);
        JoinMatch("DeathMatch", "Harbour", alice);
        alice.Play(() => TakeTheDressedRifle(0));
        alice.Play(() => Hands.Wait(1.5f));
        alice.Screenshot("inventory/in-hand");
    }

    /// <summary>Dresses the last copy of the skin, so that a load which prefers the first one is found out.</summary>
    static void DressUp(GameClient client)
    {
        MakeStatTrack(client, Skin, kills: 0);
        client.Play(() => ClickLastCopy("Owned"));
        client.Click("Выбрать");
        client.Use(Gloves, "Выбрать");

        client.Use(Sticker, "Наклеить");
        client.Play(() => ClickLastCopy("Picker"));
        client.Click("Picker/Select");
        // Slot1 is chosen and then replaced by Slot3. Slot names count from 1, so the sticker must
        // end at index 2 and leave index 0 empty.
        client.Click("Slot1");
        client.Choose("Slot3", "Stickers/Stick");

        client.Use(Charm, "Выбрать");
        client.Play(() => ClickLastCopy("Picker"));
        client.Click("Picker/Select");
        client.CloseInspect();
        Assert.Equal(["", "", Sticker, ""], client.Ask(() => EquippedItems.Get(WeaponId.AKR)!.Stickers));
    }

    static IEnumerator ClickLastCopy(string page)
    {
        yield return Hands.Wait(0.3f);
        yield return Hands.ClickAt(Eyes.Named($"{page}/Items/Viewport/Content/{Skin}").Last().ScreenRect.Center);
    }

    /// <summary>
    /// Tries eight headings, 45 degrees apart from world forward, and takes the first with 3.5
    /// units free at half a unit above the feet. The point lies 2.5 units out, which leaves 1 unit
    /// behind the target. First throws if every heading is blocked.
    /// </summary>
    static Vector3 OpenGroundAhead() =>
        Body.Feet + 2.5f * Enumerable.Range(0, 8).Select(step => Quaternion.Euler(0, step * 45, 0) * Vector3.Forward)
        .First(direction => !Physics.Raycast(Body.Feet + Vector3.Up * 0.5f, direction, 3.5f, 1 << Layers.Default));

    static IEnumerator TakeTheDressedRifle(int kills)
    {
        Body.Self.WeaponryController.ClearSlot(WeaponId.AKR.GetSlotIndex());
        Body.Self.WeaponryController.SetWeapon(WeaponManager.Instance.GetLocal(WeaponId.AKR), WeaponSetMode.SetAndTake);
        // A rifle without a counter yields null, which equals no number, so it keeps waiting and
        // fails at the limit even when 0 is expected.
        yield return Hands.Until(() => Body.InHand is { WeaponId: WeaponId.AKR } rifle
            && Wears(rifle, ItemKind.Default, Skin) && Wears(rifle, ItemKind.Sticker, Sticker) && Wears(rifle, ItemKind.Charm, Charm)
            && rifle.GetComponentInChildren<StatTrackController>()?.Value == kills, 10, $"the rifle is dressed and counts {kills}");
        Assert.True(Wears(Body.Self, ItemKind.Gloves, Gloves));
    }

    /// <summary>By texture where there is one, since a skin has a material for each level of detail.</summary>
    static bool Wears(Component holder, ItemKind kind, string name)
    {
        var wanted = Assets.Require<Material>(ItemPaths.Material(kind, name));
        // Disabled renderers do not count. An item whose material has no main texture can match by
        // the material alone.
        return holder.GetComponentsInChildren<Renderer>().Any(renderer =>
            renderer.Enabled && (renderer.Material == wanted
                || (wanted.MainTexture is { } print && renderer.Material?.MainTexture == print)));
    }
}
