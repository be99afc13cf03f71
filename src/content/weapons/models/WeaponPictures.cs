namespace Korvena.Content;

/// <summary>A weapon's pictures, all drawn from its model. The white ones are cropped to the weapon and meant to be tinted.</summary>
public static class WeaponPictures
{
    const int PreviewWidth = 384, PreviewHeight = 240;
    const int Margin = 6;

    static readonly Material Chalk = new() { Shading = Shading.Unlit };

    // Bright enough for dark steel to stand out from a dark tile.
    static readonly Lighting Showcase =
        Lighting.Studio with { SkyLight = new(0.88f, 0.88f, 0.94f), GroundLight = new(0.66f, 0.64f, 0.62f) };

    static readonly Dictionary<WeaponId, Lazy<(Texture Icon, Texture Line)>> HudPictures =
        WeaponShapes.Ids.ToDictionary(id => id, id => new Lazy<(Texture, Texture)>(() => (Icon(id), Line(id))));

    static readonly Dictionary<WeaponId, Lazy<Texture>> Previews = WeaponShapes.Ids.ToDictionary(id => id,
        id => new Lazy<Texture>(() => Preview(id, Sheen.Material(WeaponShapes.Finish(id), Sheen.Full))));

    // Weapon by weapon side by side: each picture alone is too small to keep many cores busy.
    static readonly Lazy<Task> Drawing = new(() => Task.Run(() => Parallel.ForEach(WeaponShapes.Ids, id =>
    {
        var (icon, line) = HudPictures[id].Value;
        _ = (icon.Painted(), line.Painted(), Previews[id].Value.Painted());
    })));

    /// <summary>Starts drawing what the kill feed, the shop and a match's loading will want.</summary>
    public static Task Prepare() => Graphics.Device is null ? Task.CompletedTask : Drawing.Value;

    public static void Register(WeaponId id)
    {
        // Seen from above the bomb is a plain block, which tells nothing at the kill feed's size.
        if (id == WeaponId.Bomb) Assets.Add(WeaponUtility.GetPath(id, WeaponContent.IconSuffix), () => Icons.BombCharge);
        else Add(WeaponContent.IconSuffix, () => HudPictures[id].Value.Icon);
        Add(WeaponContent.LineSuffix, () => HudPictures[id].Value.Line);
        Add(WeaponContent.GlowSuffix, () => Glow(id));
        Add(WeaponUtility.Preview, () => Previews[id].Value);

        void Add(string suffix, Func<Texture> draw) => Assets.Add(WeaponUtility.GetPath(id, suffix), () => new Sprite(draw()));
    }

    /// <summary>In colour, a little from above and tilted to fill a tile.</summary>
    public static Texture Preview(WeaponId id, Material material)
    {
        var shape = WeaponShapes.Of(id);
        var angles = shape.Class switch
        {
            HoldClass.Bomb => new Vector3(52, -24, 0),
            HoldClass.Grenade => new Vector3(10, 70, 14),
            HoldClass.Pistol => new Vector3(8, -100, -8),
            _ => new Vector3(8, -100, -20),
        };
        return new Snapshot(PreviewWidth, PreviewHeight) { Lighting = Showcase }.Add(shape.Whole, material)
            .Fitted(angles, margin: 0.04f);
    }

    /// <summary>A solid silhouette with its vents cut out.</summary>
    static Texture Icon(WeaponId id)
    {
        var side = SideView(id, 192, 64);
        return Whiten(side, (x, y) => side.GetPixel(x, y) is var pixel && pixel.R < 0.1f ? pixel.A * 0.25f : pixel.A);
    }

    /// <summary>A drawing: bright along the outline and wherever two pieces meet, faint within.</summary>
    static Texture Line(WeaponId id)
    {
        var side = SideView(id, 300, 110);
        return Whiten(side, (x, y) =>
        {
            var (pixel, contrast) = (side.GetPixel(x, y), 0f);
            foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(-2, 0), (2, 0), (0, -2), (0, 2), (1, 1), (-1, -1), (1, -1), (-1, 1)])
            {
                var other = Near(side, x + dx, y + dy);
                contrast = MathF.Max(contrast, MathF.Max(1 - other.A, (pixel.R - other.R) * 1.1f));
            }

            return pixel.A * float.Lerp(0.42f, 1, Maths.Clamp01(contrast));
        });
    }

    static Texture Glow(WeaponId id)
    {
        var side = SideView(id, 192, 64);
        var halo = Contour.Circle(2, 6).Concat(Contour.Circle(Margin - 1, 12)).ToArray();
        return Whiten(side, (x, y) => halo.Average(offset => Near(side, x + (int)offset.X, y + (int)offset.Y).A) * 1.4f);
    }

    /// <summary>The vertex colours alone, pointing right, as large as fits.</summary>
    static Texture SideView(WeaponId id, int maxWidth, int maxHeight)
    {
        var shape = WeaponShapes.Of(id);
        var isFlat = shape.Class == HoldClass.Bomb;
        var size = new Vector2(shape.Bounds.Size.Z, isFlat ? shape.Bounds.Size.X : shape.Bounds.Size.Y);
        size *= MathF.Min(maxWidth / size.X, maxHeight / size.Y);
        var (width, height) = ((int)size.X + Margin * 2, (int)size.Y + Margin * 2);
        return new Snapshot(width, height).Add(shape.Whole, Chalk)
            .Fitted(new Vector3(isFlat ? 90 : 0, -90, 0), margin: Margin / (float)Math.Max(width, height));
    }

    static Color Near(Texture picture, int x, int y) =>
        x >= 0 && y >= 0 && x < picture.Width && y < picture.Height ? picture.GetPixel(x, y) : Color.Clear;

    static Texture Whiten(Texture side, Func<int, int, float> alphaAt) => new(side.Width, side.Height, () =>
    {
        var pixels = new Color32[side.Width * side.Height];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = Color.White.WithAlpha(Maths.Clamp01(alphaAt(i % side.Width, i / side.Width)));
        return pixels;
    });
}
