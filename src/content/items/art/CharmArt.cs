/*
 * Builds the mesh of a charm by name and renders a picture of a finished one. Model draws a steel
 * chain down from the origin, moves the origin to the chain's end and hands over to Trinket, which
 * picks the shape by name. Turned, Die and MapleLeaf supply the parts that are more than plain
 * primitives. Coordinates are in millimetres with Y pointing up, so what hangs has a negative Y,
 * and the outer scale turns them into metres.
 */
namespace Korvena.Content;

/// <summary>The charms: a trinket under a short chain that hangs down from the origin.</summary>
static class CharmArt
{
    // They are modelled in millimetres, around the top of the trinket.
    const float Millimetre = 0.001f, ChainLength = 16;

    static readonly Color Steel = Color.Hex(0xC3C9D1), Brass = Color.Hex(0xE2B04A), Iron = Color.Hex(0x3B4048);

    /// <summary>
    /// Nothing is cached, so a caller that needs the mesh twice should keep it. An unknown name
    /// throws from Trinket while the mesh is being built.
    /// </summary>
    public static Mesh Model(string name) => new MeshBuilder().Scaled(new(Millimetre), charm =>
    {
        charm.Paint(Steel);
        // Links sit at -2, -6.2, -10.4 and -14.6. Turning every second one a quarter round lets
        // neighbours pass through each other, as the 4.2 step is shorter than a link.
        for (var link = 0; link < 4; link++)
            charm.Torus(new(0, -2 - link * 4.2f, 0), link % 2 == 0 ? Vector3.Forward : Vector3.Right, 2.3f, 0.6f, sides: 10,
                tubeSides: 5);
        // Inside the trinket Y starts again at 0, so its -28 ends up at -44 mm in the model.
        charm.At(new Vector3(0, -ChainLength, 0), trinket => Trinket(name, trinket));
    }).Build(name);

    public static Texture Picture(Mesh charm, Material material, int width, int height) =>
        new Snapshot(width, height).Add(charm, material).Fitted(new(10, -28, -14), margin: 0.03f);

    /// <summary>
    /// The maple's colour function works in the model's final units, chain included: a Y of -0.02
    /// gives the first colour and -0.042 the second, while the leaf spans -0.022 to -0.047.
    /// Changing the scale or the chain length means changing those numbers too.
    /// </summary>
    static MeshBuilder Trinket(string name, MeshBuilder m) => name switch
    {
        "Charm_Acorn" => Turned(Turned(m, Color.Hex(0xC98436), (9, 9.5f), (16, 10), (22, 7.5f), (26, 3), (28, 0)),
            Color.Hex(0x6B4526), (0, 1.4f), (3, 1.6f), (4, 6.5f), (7, 10.5f), (11, 11.4f), (12, 9)),
        "Charm_Anchor" => m.Paint(Color.Hex(0x5C93C4))
            .Torus(new(0, -3, 0), Vector3.Forward, 3, 1.1f).Capsule(new(0, -6, 0), new(0, -28, 0), 1.7f)
            .Capsule(new(-6.5f, -10, 0), new(6.5f, -10, 0), 1.4f)
            .BothSides(fluke => fluke.Tube([new(0, -28, 0), new(5, -27, 0), new(9, -24, 0), new(11, -20.5f, 0)], 1.6f)
                .Cone(new(10.6f, -21.5f, 0), new(12.6f, -15.5f, 0), 3.2f)),
        "Charm_Bell" => Turned(m, Brass, (0, 1.5f), (2, 2), (3, 5), (7, 7.5f), (16, 8.5f), (21, 11.5f), (23, 12.5f), (24, 12))
            .Paint(Iron).Sphere(new(0, -25, 0), 3).Paint(Color.Hex(0xC8323A)).Torus(new(0, -14, 0), Vector3.Up, 8.3f, 0.9f, sides: 16),
        "Charm_Dice" => m.At(new(0, -14, 0), new Vector3(20, 0, 45), Die),
        "Charm_Lantern" => Turned(Turned(Turned(m, Color.Hex(0xFFE08A), (8, 5.5f), (14, 7), (22, 5.5f)),
                Color.Hex(0xB5352F), (0, 1.5f), (2, 3), (5, 4), (8, 9), (9, 8.5f)), Color.Hex(0xB5352F), (22, 8), (24, 9), (28, 9))
            .Paint(Iron).BothSides(guard => guard.Cylinder(new(5.5f, -9, 5.5f), new(5.5f, -23, 5.5f), 0.7f)
                .Cylinder(new(5.5f, -9, -5.5f), new(5.5f, -23, -5.5f), 0.7f)),
        "Charm_Maple" => m.Paint((at, _) => Color.Lerp(Color.Hex(0xF5B02E), Color.Hex(0xD63A22), (-0.02f - at.Y) / 0.022f))
            .Extrude(MapleLeaf(), 2, 0.4f).Paint(Brass).Capsule(new(0, 0, 0), new(0, -25, 0), 1.3f, 1.05f),
        _ => throw new KeyNotFoundException($"There is no model for the charm \"{name}\""),
    };

    /// <summary>
    /// The lathe's axis points down, so profiles read as positive distances below the top: (28, 0)
    /// closes the acorn to a point 28 mm down. Nested calls run from the inside out.
    /// </summary>
    static MeshBuilder Turned(MeshBuilder m, Color color, params (float Down, float Radius)[] profile) =>
        m.Paint(color).Lathe(Vector3.Zero, -Vector3.Up, 16, profile);

    static void Die(MeshBuilder m)
    {
        const float Half = 10;
        m.Paint(Color.Hex(0xD8343C)).Box(Vector3.Zero, new(Half * 2), 2).Paint(Color.White);
        // The order sets the number of pips, index plus one, and makes opposite faces add up to
        // seven: 0 and 180 degrees carry one and six.
        Vector3[] faces = [new(0, 0, 0), new(0, 90, 0), new(90, 0, 0), new(-90, 0, 0), new(0, -90, 0), new(0, 180, 0)];
        Vector2[] pairs = [new(5, 5), new(5, -5), new(5, 0)];
        foreach (var (index, face) in faces.Index())
        {
            // Each pair gives a pip and its mirror image, and odd numbers add the middle. Index 4
            // takes 5 / 2 = 2 pairs plus the centre, which makes five.
            var pips = pairs.Take((index + 1) / 2).SelectMany(pip => new[] { pip, -pip }).Concat(index % 2 == 0 ? [Vector2.Zero] : []);
            // Pips start 0.5 below the surface and end 0.15 above it, so they neither float nor
            // share a plane with the face.
            foreach (var pip in pips)
                m.At(Vector3.Zero, face, side => side.Cylinder(new(pip, Half - 0.5f), new(pip, Half + 0.15f), 1.9f, sides: 8));
        }
    }

    static Vector2[] MapleLeaf()
    {
        var half = Contour.Of(1, -8, 8, -6, 7, -9, 14, -14, 11.5f, -15.5f, 14, -21, 9, -20, 8, -22.5f, 4, -18.5f, 5.5f, -27, 2.5f, -26);
        // The mirrored half is reversed so that the outline runs down one side, round the tip and
        // back up the other without crossing itself.
        return [.. half, new(0, -31), .. Enumerable.Reverse(half).Select(point => point with { X = -point.X })];
    }
}
