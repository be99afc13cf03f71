/*
 * Models the shop's containers out of boxes, tubes and flat pictures, and renders each to a
 * preview texture. Preview picks Pouch for the sticker pack and Case for any other container. Both
 * add their meshes to one Snapshot, lay pictures on the front with Decal, and finish with Fitted,
 * which yields the texture. The front faces towards negative z, so whatever must lie on top needs
 * a smaller z than what it covers.
 */
namespace Korvena.Content;

/// <summary>The pictures of the shop's containers: a transport case in its collection's colour, or a pouch of stickers.</summary>
static class CaseArt
{
    static readonly Color Rubber = Color.Hex(0x25282E), Steel = Color.Hex(0xC9CED6);
    static readonly uint[] Rainbow = [0xE5484D, 0xF58A24, 0xFFD23F, 0x5BC077, 0x4C9BF5, 0x8B5CD6];

    public static Texture Preview(ItemRow container)
    {
        var shot = new Snapshot(ItemContent.PreviewWidth, ItemContent.PreviewHeight);
        return container.Name == ItemCollections.Stickers ? Pouch(shot, container) : Case(shot, container.Name);
    }

    /// <summary>
    /// The panel stands out from the body to z -0.32, and the emblem lies at -0.325, just clear of
    /// it. The body, lid and panel are shades of the collection's colour.
    /// </summary>
    static Texture Case(Snapshot shot, string name)
    {
        var paint = ItemCollections.ColorOf(name);
        var body = new MeshBuilder()
            .Paint(paint).Box(new(0, -0.09f, 0), new(1.3f, 0.56f, 0.62f), 0.04f)
            .Paint(paint.Shade(1.18f)).Box(new(0, 0.3f, 0), new(1.32f, 0.17f, 0.64f), 0.04f)
            .At(new Vector3(0, 0.39f, -0.18f), lid =>
                lid.Repeat(3, new(0, 0, 0.18f), rib => rib.Box(default, new(0.72f, 0.035f, 0.09f), 0.012f)))
            .Paint(paint.Shade(0.55f)).Box(new(0, -0.09f, -0.31f), new(0.56f, 0.44f, 0.02f), 0.008f)
            .Paint(Rubber).Box(new(0, 0.2f, 0), new(1.35f, 0.04f, 0.67f), 0.012f)
            .BothSides(Fittings);

        // The emblem's Shape must be set. Stamped 124 wide on 128 pixels, it keeps a clear margin
        // of 2 on each side.
        var emblem = new TexturePainter(128).Stamp(ItemCollections.Load(name).Image.Shape!, new(64), 124, Color.Hex(0xFFF3D6)).Build();
        return Decal(shot.Add(body.Build(), new Material { Gloss = 0.3f }), emblem, new(0, -0.09f, -0.325f), 0.37f)
            .Fitted(new(20, -26, 0));
    }

    /// <summary>
    /// Describes the parts at positive x; BothSides supplies the other side.
    /// </summary>
    static void Fittings(MeshBuilder side)
    {
        side.Paint(Rubber).Box(new(0.44f, 0.01f, 0), new(0.1f, 0.79f, 0.67f), 0.025f)
            .Tube([new(0.65f, 0.05f, -0.14f), new(0.71f, 0.03f, -0.13f), new(0.71f, 0.03f, 0.13f), new(0.65f, 0.05f, 0.14f)], 0.022f)
            .Paint(Steel).Box(new(0.44f, 0.18f, -0.345f), new(0.085f, 0.19f, 0.035f), 0.012f);
        // These corners are still steel, the last paint set above. They reach x 0.67, a little
        // beyond the lid's 0.66.
        foreach (var (y, z) in new[] { (-0.32f, -0.26f), (-0.32f, 0.26f), (0.335f, -0.27f), (0.335f, 0.27f) })
            side.Box(new(0.605f, y, z), new(0.13f), 0.035f);
    }

    static Texture Pouch(Snapshot shot, ItemRow pack)
    {
        var pouch = new MeshBuilder().Paint(Steel).Box(default, new(0.8f, 1.1f, 0.02f), 0.006f)
            .Paint(ItemCollections.ColorOf(pack.Name)).Box(default, new(0.78f, 0.96f, 0.12f), 0.05f);
        // The step between stripes equals their height, so the six bands touch without gaps, with
        // centres running from -0.16 down to -0.385.
        foreach (var (band, color) in Rainbow.Index())
            pouch.Paint(Color.Hex(color)).Box(new(0, -0.16f - band * 0.045f, -0.06f), new(0.68f, 0.045f, 0.006f));
        shot.Add(pouch.Build(), new Material { Gloss = 0.4f });

        (Vector3 At, float Size)[] places =
            [(new(0, 0.16f, -0.07f), 0.52f), (new(-0.6f, -0.14f, 0.08f), 0.6f), (new(0.62f, 0.1f, 0.08f), 0.6f)];
        // Takes the last five stickers, so the pack needs at least five. Zip stops at the shorter
        // list, so the three places get the fifth, fourth and third from the end.
        foreach (var (sticker, place) in pack.Contents[^5..].Zip(places))
            Decal(shot, StickerArt.Paint(sticker, 160, 160), place.At, place.Size);
        return shot.Fitted(new(6, -14, 8));
    }

    /// <summary>
    /// Returns the snapshot so that calls can be chained. The cutout blend drops the clear parts of
    /// the picture, which lets the surface behind show around it.
    /// </summary>
    static Snapshot Decal(Snapshot shot, Texture picture, Vector3 at, float size) =>
        shot.Add(new MeshBuilder().Picture(at, new(size)).Build(),
            new Material { MainTexture = picture, Blend = Blend.Cutout, DoubleSided = true });
}
