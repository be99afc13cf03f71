/*
 * Follows a weapon model from its shapes and skins to the materials, stickers, charm and kill
 * counter that it wears. The constructor registers weapons, models and skins before each case and
 * starts WeaponMaterialManager with the AKR alone and no skins. Most of the tests then build a
 * rifle under the rack, change its stored item, layer or quality setting, and look at the
 * renderers. Dressing takes engine steps, so a check on the result has to come after Step.
 */
using Korvena.Content;
using Part = Quorlane.Brackmoor.Inventory.WeaponMap.WeaponPart;

namespace Korvena.Tests;

public sealed class WeaponModelTests : EngineTest
{
    const string Skin = "AKRSport";

    readonly Transform _rack = new SceneObject("Rack").Transform;

    /// <summary>
    /// The leaf sticker and the bell charm are stand-alone assets made for these tests; a stored
    /// item refers to them by those short names.
    /// </summary>
    public WeaponModelTests()
    {
        WeaponContent.Register();
        WeaponModels.Register();
        SkinContent.Register();
        Assets.Add(CosmeticPaths.StickerMaterial("leaf"), () => new Material());
        Assets.Add(CosmeticPaths.CharmMaterial("bell"), () => new Material());
        Assets.Add(CosmeticPaths.CharmMesh("bell"), () => Primitives.Sphere.Copy());
        WeaponMaterialManager.Instance.Init([WeaponUtility.LoadWeapon(WeaponId.AKR)], [], []);
    }

    static Material SkinMaterial(string suffix) => Assets.Require<Material>(ItemPaths.Skin(Skin) + suffix);

    [Fact]
    public void Every_weapon_has_the_same_parts_in_both_views_and_the_coarse_one_is_cheap()
    {
        Assert.Equal(WeaponTable.Rows.All.Select(row => row.Id).Order(), WeaponShapes.Ids.Order());
        Assert.All(WeaponShapes.Ids, id =>
        {
            var (fine, coarse) = (WeaponShapes.Of(id), WeaponShapes.Coarse(id));
            // Names and pivots are compared in order, because a change of detail swaps the meshes
            // while the renderers stay in their places.
            Assert.Equal(fine.Parts.Select(part => (part.Name, part.Pivot)), coarse.Parts.Select(part => (part.Name, part.Pivot)));
            Assert.InRange(coarse.Whole.VertexCount, 1, 1200);
            // Leaves the lambda for this weapon only; what follows needs a muzzle and a gunlock.
            if (!fine.IsGun) return;

            // The muzzle has to be the foremost point of the gun, to within 0.003.
            Assert.Equal(fine.Bounds.Max.Z, fine.Muzzle.Z, 0.003f);
            Assert.True(fine.Has(Part.Gunlock1) && fine.Has(fine.Class == HoldClass.Shotgun ? Part.Cartridge1 : Part.Magazine1));
            // A place that misses the gun stays on the centre line, in mid-air.
            for (var slot = 0; slot < Item.StickerSlots; slot++)
                Assert.InRange(Assets.Require<SceneObject>(CosmeticPaths.StickerSlot($"{id}", slot)).Transform.LocalPosition.X,
                    -0.04f, -0.01f);
        });
    }

    [Fact]
    public void Every_skin_and_glove_has_a_design_of_its_own()
    {
        // Anything with a weapon, and gloves besides, needs a design under exactly its own name; a
        // design without an item fails as well.
        var worn = ItemTable.Shared.Items.Where(item => item.Weapon is not null || item.Kind == ItemKind.Gloves);
        Assert.Equal(worn.Select(item => item.Name).Order(), SkinDesign.All.Keys.Order());
        Assert.Distinct(Assets.LoadAll<SkinDefinition>(Constants.SkinsFolder).Select(skin => skin.Id));
        Assert.Distinct(SkinDesign.All.Values);
        // Looks at a band of 24 rows from the middle of a 64 pixel painting and wants at least
        // three colours in it, so a plain or two-tone design fails.
        Assert.All(SkinDesign.All.Values, design =>
            Assert.True(design.Paint(64, new Vector2(0.8f, 0.25f), axis: 0.7f).GetPixels(0, 36, 64, 24).Distinct().Count() > 2));
    }

    /// <summary>
    /// The copy is taken from a model that is already set up and then initialized itself. If the
    /// two shared their list of renderers, switching the copy would change the original too.
    /// </summary>
    [Fact]
    public void A_copy_of_a_bound_model_changes_its_own_meshes_with_the_view_and_the_detail()
    {
        var original = WeaponUtility.CreateModel(WeaponId.AKR, _rack).GetRequireComponent<WeaponLodGroup>();
        var copy = original.Clone(_rack);
        copy.Initialize(WeaponId.AKR);
        var (fine, coarse) = (WeaponShapes.Of(WeaponId.AKR), WeaponShapes.Coarse(WeaponId.AKR));

        copy.SetLayer(WeaponLodLayers.TpsLodLayer);
        // Only layers 0 and 1 exist. The refused change logs one error, which TakeErrors collects,
        // and leaves the coarse meshes of the layer before in place.
        copy.SetLayer(2);
        Assert.Contains("Can't change layer to 2, exists only 2", Assert.Single(TakeErrors()));
        Assert.Equal([coarse.Body, .. coarse.Parts.Select(part => part.Mesh)], copy.MeshRenderers.Select(renderer => renderer.Mesh));
        Assert.Same(fine.Body, original.MeshRenderers[0].Mesh);

        // Level 3 forces the coarse mesh even on the original, which is still in the first view.
        // Going on to 2 shows that the fine mesh comes back, and ReloadLods is what applies each
        // new level.
        foreach (var (level, expected) in new[] { (3, coarse), (2, fine), (0, fine) })
        {
            RenderQuality.MaxLodLevel = level;
            original.ReloadLods();
            Assert.Same(expected.Body, original.MeshRenderers[0].Mesh);
        }
    }

    /// <summary>
    /// Blank text, broken JSON and sound JSON with an unknown name fail at different stages of
    /// loading, yet each has to end in the plain material without an exception.
    /// </summary>
    [Theory]
    [InlineData(" ")]
    [InlineData("{ damaged")]
    [InlineData("""{"Name":"NoSuchSkin"}""")]
    public void An_unusable_equipped_item_leaves_the_plain_material(string stored)
    {
        SettingsStore.SetString("AKR", stored);
        Assert.Same(WeaponModels.PlainMaterial(WeaponId.AKR), DressedRifle().LodGroup.MeshRenderers[0].Material);
    }

    [Fact]
    public void The_equipped_skin_brings_cosmetics_that_follow_the_model_and_are_rebuilt_only_on_a_change()
    {
        var item = new Item(Skin, new StatTrack { IsStatTrack = true, Kills = 1_001_234 })
        {
            Charm = "bell",
            Stickers = ["", "leaf", "", "leaf"]
        };
        // The rifle reads its item from the store under the weapon's name, so this has to be
        // written before it is dressed.
        SettingsStore.SetString("AKR", Json.Write(item));
        var rifle = DressedRifle();
        var counter = rifle.GetComponentInChildren<StatTrackController>()!;
        Assert.All(rifle.LodGroup.MeshRenderers, renderer => Assert.Same(SkinMaterial("_PBR"), renderer.Material));
        // Empty entries make no object, and the names count from 1: indices 1 and 3 become
        // Sticker2 and Sticker4.
        Assert.Equal(["Sticker2", "Sticker4"], rifle.Transform.Children.Select(child => child.Name)
            .Where(name => name.StartsWith("Sticker", StringComparison.Ordinal)));
        // The counter has six digits and shows the last six of 1,001,234.
        Assert.Equal("001234", Digits(counter));

        rifle.SceneObject.Layer = Layers.Fps;
        rifle.LodGroup.SetLayer(WeaponLodLayers.FpsLodLayer);
        // Whatever the model's own renderers leave over is a cosmetic. The array is kept so that
        // the same objects are checked again on the next layer.
        var cosmetics = rifle.GetComponentsInChildren<MeshRenderer>().Except(rifle.LodGroup.MeshRenderers).ToArray();
        // The shift binds tighter than the &, so this reads the mask's bit for the renderer's
        // layer.
        Assert.Equal(5, cosmetics.Count(renderer => (Layers.FirstPersonMask >> renderer.SceneObject.Layer & 1) == 1));

        // A dropped weapon lies on a layer of its own; its charm stays with the world's camera.
        rifle.SceneObject.Layer = Layers.Weapon;
        rifle.LodGroup.SetLayer(WeaponLodLayers.TpsLodLayer);
        Assert.DoesNotContain(cosmetics, renderer => (Layers.FirstPersonMask >> renderer.SceneObject.Layer & 1) == 1);

        // The stored item is unchanged, so the same counter has to survive; the step gives a
        // replacement time to take effect before the check.
        rifle.UpdateMaterial();
        Step();
        Assert.True(counter.IsAlive());

        // A weapon is dressed while it is put away, too.
        rifle.LodGroup.SetMeshRenderersEnabled(false);
        // Changing the object alone does nothing to the rifle; it sees the 90 kills only once the
        // item is written again.
        item.StatTrack.Kills = 90;
        SettingsStore.SetString("AKR", Json.Write(item));
        rifle.UpdateMaterial();
        Step();
        // Cosmetics built while the weapon is hidden have to start hidden, or they would float in
        // the air without it.
        Assert.DoesNotContain(rifle.GetComponentsInChildren<MeshRenderer>(), renderer => renderer.IsActiveAndEnabled);
        rifle.LodGroup.SetMeshRenderersEnabled(true);
        // Single also fails if the old counter is left beside the new one.
        Assert.Equal("000090", Digits(Assert.Single(rifle.GetComponentsInChildren<StatTrackController>())));
    }

    [Fact]
    public void The_skin_table_is_loaded_for_each_view_and_follows_the_filtering_setting()
    {
        var (manager, skin) = (WeaponMaterialManager.Instance, Assets.Require<SkinDefinition>(ItemPaths.Skin(Skin)));
        var counted = new StatTrackSkinDefinition();
        counted.SetId(InventoryId.AKRSportStatTrack);
        counted.SetSkinDefinition(skin);
        // Replaces the table from the constructor. The StatTrack entry has an id of its own but
        // wraps the same skin, so both lead to the same materials. M4 is not in the equipped map
        // and therefore reports None.
        manager.Init([WeaponUtility.LoadWeapon(WeaponId.AKR)], [skin, counted], new() { [WeaponId.AKR] = new(1, skin) });
        Assert.Equal((skin.Id, InventoryId.None), (manager.GetEquippedSkinId(WeaponId.AKR), manager.GetEquippedSkinId(WeaponId.M4)));

        var rifle = DressedRifle();
        rifle.LodGroup.SetLayer(WeaponLodLayers.TpsLodLayer);
        rifle.Initialize(counted.Id);
        rifle.UpdateMaterial();
        Step(4);
        var video = VideoSettingsManager.Instance;
        // The video settings are shared by way of Instance, so the old level is kept and put back
        // at the end.
        var before = video.AnisoLevel;
        video.SetAnisoLevel(AnisoLevel.X8);

        var (inHand, afar) = (manager.GetSkinMaterials(WeaponLodLayers.FpsLodLayer), manager.GetSkinMaterials(WeaponLodLayers.TpsLodLayer));
        // The view in the hand gets the PBR material and the far view the diffuse one, under the
        // plain and the StatTrack id alike.
        Assert.Equal((SkinMaterial("_PBR"), SkinMaterial("_Diffuse")), (inHand[skin.Id], afar[counted.Id]));
        Assert.Equal(8, afar[counted.Id].MainTexture!.AnisoLevel);
        video.SetAnisoLevel(before);
    }

    /// <summary>
    /// Each digit is a quad of four vertices over one tenth of the texture's width. For a 3, U runs
    /// from 0.3 to 0.4; the average of 0.35 times 10 is cut to 3. Averaging keeps clear of the
    /// tile's edge, where rounding could give a neighbour.
    /// </summary>
    static string Digits(StatTrackController counter) =>
        string.Concat(counter._displayMeshFilter.Mesh!.Uv.Chunk(4).Select(quad => (int)(quad.Average(uv => uv.X) * 10)));

    /// <summary>
    /// Builds an AKR the way the tests need it: dressed from whatever the store holds at the time
    /// of the call, and stepped until the material is on.
    /// </summary>
    WeaponMaterialController DressedRifle()
    {
        var rifle = WeaponUtility.CreateModel(WeaponId.AKR, _rack).GetRequireComponent<WeaponMaterialController>();
        rifle.PreInitialize(WeaponId.AKR);
        rifle.UpdateMaterial();
        Step(3);
        return rifle;
    }
}
