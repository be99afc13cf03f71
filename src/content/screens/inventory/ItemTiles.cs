/*
 * Provides the item tile and the smaller pieces it is made from: glow, lazy preview, price and
 * padding. Tile lays out the parts and stores them in an InventoryItemView, and OwnedTile extends
 * that same view with the marks of an owned item. The glow sprites are drawn in code once and then
 * shared, with the colour applied to each widget as a tint.
 */
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>The item tile, and the other pieces that the inventory's screens share.</summary>
static class ItemTiles
{
    /// <summary>
    /// The cast keeps the division fractional. Preview divides its width by this ratio to get the
    /// height.
    /// </summary>
    const float NameHeight = 40, StripeHeight = 3, PreviewAspect = ItemContent.PreviewWidth / (float)ItemContent.PreviewHeight;

    public static readonly Color CoinColor = Color.Hex(0xC6CEDA);

    /// <summary>
    /// Drawn at first use and then kept, so all glows of a kind share one sprite. Colour belongs in
    /// the widget's tint, since a change to the sprite would show everywhere.
    /// </summary>
    static Sprite PlainGlow => field ??= Fade(stripe: 0);
    static Sprite StripedGlow => field ??= Fade(StripeHeight);

    /// <summary>A colour that fades upward.</summary>
    public static Widget Glow(Color color, bool striped = false) =>
        Picture(striped ? StripedGlow : PlainGlow).Named("Glow").Set<Image>(glow => glow.PreserveAspect = false).Tint(color);

    /// <param name="footer">Room left under the name.</param>
    public static Widget Tile(float previewWidth, float footer = 0) => Box("Tile", Theme.Raised).Add(out InventoryItemView view).With(
        Glow(Theme.Faint, striped: true).Fill(Above(footer)).Ref(out view._colorPanel),
        Preview(previewWidth, out view._previewImage).Fill(Above(footer + NameHeight - 4)),
        Paragraph(size: previewWidth < 120 ? 11 : 13).Named("Name").Align(Anchor.Centre).Shrinks(9)
            .Set<Text>(name => name.LineSpacing = 1)
            .Dock(Anchor.Bottom, NameHeight - 6, Above(footer + StripeHeight + 2) with { Left = 6, Right = 6 }).Ref(out view._nameText),
        Row(Label("ST", 11, Theme.OnAccent).Bold()).Named("StatTrack").Pad((5, 2)).Ground(Theme.Accent, 2).Passive()
            .At(Anchor.TopLeft, 6, 6).Hidden().Ref(out view._statTrackMarker));

    /// <summary>With the marks that only an owned item has: equipped, stickers and charm.</summary>
    public static Widget OwnedTile(float previewWidth)
    {
        // Ref fetches the view that Tile has already added, so the marks go into the same
        // component. A plain Tile leaves _stickerContainer, _charm and _selectMarker unassigned.
        var tile = Tile(previewWidth).Ref(out InventoryItemView view);
        var stickers = Row(1).Named("Stickers").Add(out StickerContainer strip)
            .With(Icon(null, 24, Color.White).Hidden().Ref(out strip._sticker));
        view._stickerContainer = strip;
        return tile.With(
            stickers.At(Anchor.BottomLeft, 6, NameHeight),
            Icon(null, 36, Color.White).Named("Charm").At(Anchor.BottomRight, 2, NameHeight).Ref<Image>(out view._charm),
            Box("Equipped", Theme.Success, Icon(Icons.Check, 14, Theme.OnAccent).At(Anchor.Centre)).Rounded().Size(22).Passive()
                .At(Anchor.TopRight, 6, 6).Hidden().Ref(out view._selectMarker));
    }

    /// <summary>
    /// The picture starts disabled, so the case icon is what shows at first. The icon is a quarter
    /// of the width: 42 for a 168 wide preview.
    /// </summary>
    public static Widget Preview(float width, out LazyPicture picture) => Group("Preview").Add(out picture).With(
        Icon(Icons.Case, width / 4, Theme.Line).At(Anchor.Centre).Ref(out picture._placeholder),
        RawPicture().Size(width, width / PreviewAspect).At(Anchor.Centre).Ref(out picture._image)
            .Set<RawImage>(image => image.Enabled = false));

    /// <summary>A picture that is not tied to an item.</summary>
    public static Widget Artwork(string path, float width) =>
        Preview(width, out _).Set<LazyPicture>(picture => picture._pendingPath = path);

    public static Widget Price(out Text amount, float size = 18) =>
        Row(6, Icon(Icons.Gold, size + 2, Theme.Gold), Label("", out amount, size, Theme.Gold).Named("Price").Bold()).Named("Cost");

    public static Padding Above(float bottom) => new(0, 0, 0, bottom);

    /// <summary>
    /// Row 0 is the bottom. Without a stripe, alpha is 0.36 there, about 0.09 at row 64 and 0 at
    /// row 127. With a stripe of 3, rows 0 to 2 are opaque and the fade goes on from about 0.34.
    /// </summary>
    static Sprite Fade(float stripe)
    {
        // The texture is one pixel wide and gets stretched, so the stripe scales too: 3 rows of
        // 128 come to about 3.7 on a 156 high tile.
        const int Height = 128;
        var texture = new Texture(1, Height);
        for (var y = 0; y < Height; y++)
            texture.SetPixel(0, y, Color.White.WithAlpha(y < stripe ? 1 : 0.36f * MathF.Pow(1 - y / (Height - 1f), 2)));
        return new Sprite(texture);
    }
}
