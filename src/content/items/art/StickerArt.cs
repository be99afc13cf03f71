/*
 * Turns a sticker's design into a texture, or into a material that carries one. Paint stamps
 * layers from the bottom up: pale edge, plate, shaded lower part, ink shadows, inks. Material
 * paints at a fixed size and sets up blending for a decal.
 */
namespace Korvena.Content;

/// <summary>Prints a sticker: a white die-cut edge, a coloured plate, and its design in a few inks.</summary>
static class StickerArt
{
    const int MaterialSize = 256;

    public static Material Material(string name)
    {
        var print = Paint(name, MaterialSize, MaterialSize);
        print.Mipmaps = true;
        return new Material { MainTexture = print, Blend = Blend.Alpha, DepthOffset = true, DoubleSided = true };
    }

    public static Texture Paint(string name, int width, int height)
    {
        var design = StickerDesigns.Of(name);
        // The shorter side sets the scale, so the sticker stays square and centred in a wide
        // picture.
        var (painter, side) = (new TexturePainter(width, height), Math.Min(width, height));
        var plate = VectorShape.Parse(new(24), "fill " + design.Plate);
        var ground = Color.Hex(design.Ground);

        // Stroking the outline as well as filling it makes this layer 0.95 units larger all round,
        // and that rim stays visible under the plate.
        Print(VectorShape.Parse(new(24), $"fill {design.Plate}; line1.9 {design.Plate} Z"), 0.96f, Color.Hex(0xF6F3EC));
        Print(plate, 0.96f, ground);
        // The cut takes away what lies above a slanting line, leaving a darker lower part.
        Print(VectorShape.Parse(new(24), $"fill {design.Plate}; cut M 0 0 H 24 V 7 L 0 17"), 0.96f, ground.Shade(0.84f));
        // Shadows go down before any ink, so none falls on a neighbouring ink.
        foreach (var ink in design.Inks) Print(ink.Shape, design.Scale, Color.Black.WithAlpha(0.22f), design.Drop + 0.014f);
        foreach (var ink in design.Inks) Print(ink.Shape, design.Scale, Color.Hex(ink.Color), design.Drop);
        return painter.Build(mipmaps: false);

        // Drop is a share of the side, while the stamp's size is cut to whole pixels: 256 * 0.96
        // gives 245.
        void Print(VectorShape shape, float scale, Color color, float drop = 0) =>
            painter.Stamp(shape, painter.Size / 2 - new Vector2(0, drop * side), (int)(side * scale), color);
    }
}
