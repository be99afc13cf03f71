/*
 * Registers the assets that give weapons and gloves their skins. Register walks the item table
 * once and hands Assets a factory for each path, so the painting is left to those factories.
 * AddSkin covers one weapon skin: its definition, a material for each sheen level and a preview.
 */
namespace Korvena.Content;

/// <summary>Lists the definition, materials and preview of every weapon skin, and the materials of the gloves.</summary>
public static class SkinContent
{
    const int LongGunWidth = 1024, SidearmWidth = 512, PreviewWidth = 384, GloveWidth = 512;

    static readonly Vector2 GloveSize = new(0.11f, 0.08f);

    public static void Register()
    {
        foreach (var item in ItemTable.Shared.Items)
        {
            if (item.Weapon is { } weapon) AddSkin(item.Name, weapon);
            else if (item.Kind == ItemKind.Gloves) Assets.Add(GlovesController.GetMaterialPath(item.Name), () => Gloves(item.Name));
        }
    }

    static void AddSkin(string name, WeaponId weapon)
    {
        var path = ItemPaths.Skin(name);
        Assets.Add(path, () => new SkinDefinition { _id = Enum.Parse<InventoryId>(name), _weaponId = weapon });

        // The sheen levels share this texture: the first material built paints it and the others
        // reuse it. Weapons longer than 0.4 get the wider one.
        var texture = new Lazy<Texture>(() =>
            Paint(name, weapon, WeaponShapes.Of(weapon).Bounds.Size.Z > 0.4f ? LongGunWidth : SidearmWidth));
        foreach (var (suffix, gloss) in Sheen.Levels) Assets.Add(path + suffix, () => Sheen.Material(texture.Value, gloss));

        // A shop full of previews should not paint, and then keep, every full-size texture.
        Assets.Add(path + WeaponUtility.Preview, () =>
            WeaponPictures.Preview(weapon, Sheen.Material(Paint(name, weapon, PreviewWidth), Sheen.Full)));
    }

    static Texture Paint(string name, WeaponId weapon, int width)
    {
        var shape = WeaponShapes.Of(weapon);
        var size = new Vector2(shape.Bounds.Size.Z, shape.Bounds.Size.Y);
        // The muzzle's height as a share of the bounds: with bounds from -0.1 to 0.1 and the
        // muzzle at 0.05, the axis is 0.75.
        return SkinDesign.All[name].Paint(width, size, axis: (shape.Muzzle.Y - shape.Bounds.Min.Y) / size.Y);
    }

    static Material Gloves(string name) => new() { MainTexture = SkinDesign.All[name].Paint(GloveWidth, GloveSize, axis: 0.5f) };
}
