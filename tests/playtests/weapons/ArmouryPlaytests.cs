using Korvena.Content;

namespace Korvena.Playtests;

public sealed class ArmouryPlaytests : Playtest
{
    [Fact]
    [Trait("Category", "Shots")]
    public void Every_weapon_and_skin_is_drawn()
    {
        var folder = Directory.CreateDirectory(Path.Combine(ShotsFolder, "armoury")).FullName;
        var client = Launch("alice");
        foreach (var suffix in new[] { "_Preview", "_Icon", "_Line", "_Glow" })
        {
            client.Do(() => ContactSheet.Save(Path.Combine(folder, $"weapons{suffix}.png"), columns: 5,
                [.. WeaponShapes.Ids.Select(id => Assets.Require<Sprite>(WeaponUtility.GetPath(id, suffix)).Texture)]));
        }

        var skins = ItemTable.Shared.Items.Where(item => item.Weapon is not null).Select(item => item.Name);
        foreach (var (page, names) in skins.Chunk(30).Index())
        {
            client.Do(() => ContactSheet.Save(Path.Combine(folder, $"skins-{page + 1}.png"), columns: 5,
                [.. names.Select(name => Assets.Require<Texture>(ItemPaths.Preview(ItemKind.Default, name)))]));
        }
    }

    [Fact]
    [Trait("Category", "Shots")]
    public void A_dressed_rifle_is_held_in_equipped_gloves()
    {
        var anna = Launch("anna", "1280x720", MatchSteps.Brisk);
        Gather("DeathMatch", "Harbour", anna);
        anna.UntilAlive();
        anna.Do(() =>
        {
            EquippedItems.Gloves = "Gloves_Regent";
            EquippedItems.Set(WeaponId.AKR, new Item("AKRSport", new StatTrack { IsStatTrack = true, Kills = 1234 })
            {
                Charm = "Charm_Maple",
                Stickers = ["danger", "biohazard", "deadskull", "devilish"],
            });
            // The arms were dressed when the player spawned, so they are dressed again.
            SceneObject.FindComponent<GlovesController>()!.SceneObject.AddComponent<GlovesController>();
            var weaponry = Body.Self.WeaponryController;
            weaponry.ClearSlot(WeaponId.AKR.GetSlotIndex());
            weaponry.SetWeapon(WeaponManager.Instance.GetLocal(WeaponId.AKR), WeaponSetMode.SetAndTake);
        });
        anna.Until(() => Body.InHand!.GetComponentInChildren<StatTrackController>() is { Value: 1234 });
        anna.Play(() => Hands.Wait(1.5f));
        anna.Screenshot("armoury/dressed");
        anna.Tap(Key.F);
        anna.Play(() => Hands.Wait(0.6f));
        anna.Screenshot("armoury/dressed-inspect");
    }
}
