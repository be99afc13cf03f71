/*
 * Piles up ingots or coins out of simple solids and photographs them at the preview size. Gold and
 * Coins each fill a mesh builder, and Photograph adds the shared gloss and camera angle.
 */
namespace Korvena.Content;

/// <summary>Pictures of the two currencies.</summary>
static class MoneyArt
{
    /// <summary>A pyramid of ingots.</summary>
    public static Texture Gold(int rows)
    {
        // Colour follows the normal, so faces that point up get the brighter gold.
        var pile = new MeshBuilder().Paint((_, normal) => Color.Lerp(Color.Hex(0xE09A1E), Color.Hex(0xFFD75E), normal.Y));
        for (var row = 0; row < rows; row++)
        {
            // Every row has one ingot fewer and starts half a step further right, centred on the
            // row below: three rows hold 3, 2 and 1.
            pile.At(new Vector3(row * 0.5f, row * 0.5f, 0), layer => layer.Repeat(rows - row, Vector3.Right, ingot =>
                ingot.Loft(Ring(0.47f, 0, 1), Ring(0.35f, 0.45f, 0.88f), Ring(0.31f, 0.49f, 0.84f))));
        }

        // Bigger piles get a thinner margin, 0.16 for one row and 0.04 for four. It reaches zero
        // at five.
        return Photograph(pile, margin: 0.2f - rows * 0.04f);

        static Vector3[] Ring(float x, float y, float z) => [new(x, y, z), new(-x, y, z), new(-x, y, -z), new(x, y, -z)];
    }

    public static Texture Coins()
    {
        var pile = new MeshBuilder();
        foreach (var (x, z, coins) in new[] { (0f, 0.5f, 7), (1.02f, 0.3f, 4), (-0.75f, -0.3f, 3), (0.4f, -0.7f, 1) })
        {
            for (var coin = 0; coin < coins; coin++)
            {
                // The sine shifts coins by at most 0.04, so that a stack looks hand-made.
                var foot = new Vector3(x + MathF.Sin(coin * 2.4f) * 0.04f, coin * 0.15f, z);
                // The inner disc rises 0.005 above the rim to stay visible, and still ends below
                // the next coin's foot at 0.15.
                pile.Paint(Color.Hex(0xC6CEDA)).Cylinder(foot, foot + Vector3.Up * 0.14f, 0.5f, sides: 24, bevel: 0.025f)
                    .Paint(Color.Hex(0x97A2B3)).Cylinder(foot, foot + Vector3.Up * 0.145f, 0.36f, sides: 24);
            }
        }

        return Photograph(pile, margin: 0.08f);
    }

    static Texture Photograph(MeshBuilder pile, float margin) =>
        new Snapshot(ItemContent.PreviewWidth, ItemContent.PreviewHeight).Add(pile.Build(), new Material { Gloss = 0.5f })
            .Fitted(new(24, -32, 0), margin);
}
