/*
 * Loads a two-player match and checks, through the renderers of one client, that no texture of a
 * baked material still holds its pixels.
 */
namespace Korvena.Playtests;

/// <summary>What a window keeps in memory of the pictures that its driver already holds.</summary>
public sealed class PictureMemoryPlaytests : Playtest
{
    [Fact]
    public void A_loaded_match_keeps_no_pixels_of_the_map_pictures_that_the_driver_holds()
    {
        var (anna, boris) = (Launch("anna", "1280x720", MatchSteps.Brisk), Launch("boris", setUp: MatchSteps.Brisk));
        Gather("DeathMatch", "Harbour", anna, boris);

        // Inactive objects are searched too, and OfType drops missing textures. Collecting
        // distinct sizes makes a failure name the pictures that are still held, such as 512x512.
        var held = anna.Ask(() => SceneObject.FindComponents<Renderer>(includeInactive: true)
            .SelectMany(renderer => renderer.Materials).Where(material => material.Shading == Shading.Baked)
            .SelectMany(material => (Texture?[])[material.MainTexture, material.Lightmap]).OfType<Texture>()
            .Where(picture => picture.HoldsPixels).Select(picture => $"{picture.Width}x{picture.Height}").Distinct().ToArray());

        Assert.Empty(held);
    }
}
