/*
 * Turns a skin into a material path and loads what is there. GetPath gives the base path, a suffix
 * from Constants picks the shader variant, and Load or LoadAsync fetches it. Which variant suits a
 * quality level is left to the caller.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>Finds the materials of a weapon skin.</summary>
public static class InventoryMaterialUtility
{
    /// <summary>
    /// A counting skin resolves to the name of the plain skin it wraps, so both share one set of
    /// materials; its SkinDefinition must be set before this is called.
    /// </summary>
    public static string GetPath(SkinDefinition skin) =>
        ItemPaths.Skin(skin is StatTrackSkinDefinition counted ? counted.SkinDefinition.Name : skin.Name);

    public static string GetPbrPath(SkinDefinition skin) => GetPath(skin) + Constants.Pbr;

    public static Material LoadPbrMaterial(SkinDefinition skin) => Load(skin, Constants.Pbr);

    public static Material LoadBumpedSpecular(SkinDefinition skin) => Load(skin, Constants.BumpedSpecular);

    public static Material LoadBumpedDiffuse(SkinDefinition skin) => Load(skin, Constants.BumpedDiffuse);

    public static Material LoadDiffuseMaterial(SkinDefinition skin) => Load(skin, Constants.Diffuse);

    public static Task<Material?> LoadPbrMaterialAsync(SkinDefinition skin) => LoadAsync(skin, Constants.Pbr);

    public static Task<Material?> LoadBumpedSpecularAsync(SkinDefinition skin) => LoadAsync(skin, Constants.BumpedSpecular);

    public static Task<Material?> LoadBumpedDiffuseAsync(SkinDefinition skin) => LoadAsync(skin, Constants.BumpedDiffuse);

    public static Task<Material?> LoadDiffuseMaterialAsync(SkinDefinition skin) => LoadAsync(skin, Constants.Diffuse);

    static Material Load(SkinDefinition skin, string suffix) => ResourcesUtility.Load<Material>(GetPath(skin) + suffix);

    /// <summary>
    /// The result can be null, so callers have to test it before use.
    /// </summary>
    static Task<Material?> LoadAsync(SkinDefinition skin, string suffix) =>
        ResourcesUtility.LoadAsync<Material>(GetPath(skin) + suffix);
}
