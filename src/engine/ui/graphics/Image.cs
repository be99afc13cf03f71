/*
 * Draws a sprite or a box into its rectangle, in whole or in part. Draw fits and snaps the
 * rectangle, then picks a path by FillAmount: the whole picture, a bar, or one or two wedges. Bars
 * and wedges only narrow the clip and call DrawWhole with the full rectangle, so a partial fill
 * uncovers the picture instead of squeezing it. Each restores the clip depth it found, which keeps
 * the clip right for whatever is drawn next.
 */
namespace Korvena.Engine.UI;

/// <summary>Where <see cref="Image.FillAmount"/> starts from. The round ones start at the top.</summary>
public enum FillMethod { FromLeft, FromRight, FromBottom, FromTop, Clockwise, Anticlockwise }

/// <summary>Shows a sprite, nine-sliced when it has a border; without one, a box that may have round corners and an outline.</summary>
public class Image : Graphic
{
    [Authored] public Sprite? Sprite { get; set; }
    [Authored] public bool PreserveAspect { get; set; }
    [Authored] public FillMethod FillMethod { get; set; }
    /// <summary>
    /// NaN would pass through Math.Clamp and fail both fill tests in Draw, so it becomes 0.
    /// </summary>
    [Authored] public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Half the shorter side or more gives a pill or a disc.</summary>
    [Authored] public float CornerRadius { get; set; }
    [Authored] public float BorderWidth { get; set; }

    /// <summary>Without one, only the outline is drawn, in <see cref="Graphic.Color"/>: a frame or a ring.</summary>
    [Authored] public Color? BorderColor { get; set; }

    /// <summary>The colour at the bottom or right edge, where it differs from that at the top or left.</summary>
    [Authored] public Color? GradientEnd { get; set; }
    [Authored] public Axis GradientAxis { get; set; } = Axis.Vertical;

    /// <summary>
    /// One unit shows PixelsPerUnit pixels of the sprite; without a sprite the size stays as it is.
    /// </summary>
    public void SetNativeSize()
    {
        if (Sprite == null) return;
        RectTransform.SetSize(Axis.Horizontal, Sprite.Rect.Width / Sprite.PixelsPerUnit);
        RectTransform.SetSize(Axis.Vertical, Sprite.Rect.Height / Sprite.PixelsPerUnit);
    }

    /// <summary>
    /// A gradient counts even when Color is transparent, since its other end may be visible.
    /// </summary>
    internal override bool ShowsAnything =>
        FillAmount > 0 && (base.ShowsAnything || GradientEnd != null || (BorderWidth > 0 && BorderColor?.A * Tint.A > 0));

    internal override void Draw(UiDrawList list)
    {
        var rect = PreserveAspect && Sprite != null ? FitInside(RectTransform.Rect, Sprite.Rect.Size) : RectTransform.Rect;
        if (FillAmount <= 0 || rect.Width <= 0 || rect.Height <= 0 || list.IsClippedAway(rect)) return;
        rect = list.Snap(rect);
        // The comparison below relies on the enum's order: the four straight methods stand before
        // the round ones.
        if (FillAmount >= 1) DrawWhole(list, rect);
        else if (FillMethod < FillMethod.Clockwise) DrawBar(list, rect);
        else
        {
            // A clip must be convex, so more than half a turn takes two wedges.
            DrawWedge(list, rect, 0, Math.Min(FillAmount, 0.5f));
            // 0.75 gives the wedges 0 to 0.5 and 0.5 to 0.75.
            if (FillAmount > 0.5f) DrawWedge(list, rect, 0.5f, FillAmount);
        }
    }

    /// <summary>
    /// The smaller ratio wins: a 50 by 50 picture in a 200 by 100 rectangle is scaled by 2 to 100
    /// by 100 and centred.
    /// </summary>
    static Rect FitInside(Rect rect, Vector2 picture)
    {
        var size = picture * Math.Min(rect.Width / picture.X, rect.Height / picture.Y);
        return new(rect.Center - size / 2, size);
    }

    void DrawBar(UiDrawList list, Rect rect)
    {
        var depth = list.ClipDepth;
        var size =
            rect.Size * (FillMethod is FillMethod.FromLeft or FillMethod.FromRight ? new(FillAmount, 1) : new Vector2(1, FillAmount));
        // On the axis that isn't cut, size is the full size, so both corners agree there.
        // FromRight at 0.25 of 200 units shows the last 50.
        var corner = FillMethod is FillMethod.FromLeft or FillMethod.FromBottom ? rect.Min : rect.Max - size;
        list.ClipToRect(new(corner, size));
        DrawWhole(list, rect);
        list.RestoreClip(depth);
    }

    void DrawWedge(UiDrawList list, Rect rect, float fromTurn, float toTurn)
    {
        var centre = rect.Center;
        // Turn 0 points up and 0.25 right. Scaling by the rectangle's size makes an eighth of a
        // turn point at its corner, even when it isn't square.
        Vector2 Rim(float turn) => centre + rect.Size * new Vector2(MathF.Sin(turn * MathF.Tau), MathF.Cos(turn * MathF.Tau));

        // Mirrors the wedge and swaps its ends, so that it still runs clockwise as the two clips
        // below expect: 0 to 0.25 becomes -0.25 to 0.
        if (FillMethod == FillMethod.Anticlockwise) (fromTurn, toTurn) = (-toTurn, -fromTurn);
        var depth = list.ClipDepth;
        // For 0 to 0.25 this keeps the right half and the next line the top half, leaving the top
        // right quarter.
        list.ClipLeftOf(Rim(fromTurn), centre);
        list.ClipLeftOf(centre, Rim(toTurn));
        DrawWhole(list, rect);
        list.RestoreClip(depth);
    }

    void DrawWhole(UiDrawList list, Rect rect)
    {
        var color = Tinted(Color);
        if (color.A > 0 || GradientEnd != null)
        {
            var paint = GradientEnd is { } end ? Gradient(rect, color, Tinted(end)) : color;
            // Without a BorderColor the width goes to this box, which becomes a bare outline; with
            // one, the box is filled and the outline is drawn last, over it.
            if (Sprite == null) list.AddBox(rect, CornerRadius, BorderColor == null ? BorderWidth : 0, paint);
            else if (Sprite.Shape is { } shape) DrawShape(list, rect, shape, paint);
            else if (Sprite.Border == default) list.AddPicture(rect, Sprite.UvRect, paint, Sprite.Texture);
            else DrawSliced(list, rect, Sprite, paint);
        }
        if (BorderWidth > 0 && BorderColor is { } border) list.AddBox(rect, CornerRadius, BorderWidth, Tinted(border));
    }

    /// <summary>
    /// Spans the full rectangle, so a half-filled bar shows half of the gradient.
    /// </summary>
    Paint Gradient(Rect rect, Color from, Color to) => GradientAxis == Axis.Vertical
        ? Paint.Gradient(from, to, new(0, rect.Max.Y), new(0, rect.Y))
        : Paint.Gradient(from, to, new(rect.X, 0), new(rect.Max.X, 0));

    static void DrawShape(UiDrawList list, Rect rect, VectorShape shape, in Paint paint)
    {
        // The atlas entry has the size on screen, scaled down evenly if its longer side passes the
        // limit, and at least one pixel each way. The picture still covers the whole rectangle.
        var pixels = rect.Size * list.RasterScale;
        pixels =
            Vector2.Max(Vector2.One, Vector2.Round(pixels * Math.Min(1, ShapeAtlas.MaxEntrySize / Math.Max(pixels.X, pixels.Y))));
        list.AddPicture(rect, list.Atlas.Shape(shape, (int)pixels.X, (int)pixels.Y).Uv, paint);
    }

    static void DrawSliced(UiDrawList list, Rect rect, Sprite sprite, in Paint paint)
    {
        Vector2 near = new(sprite.Border.X, sprite.Border.Y), far = new(sprite.Border.Z, sprite.Border.W);
        // Borders keep their natural size unless they don't fit: 20 and 20 pixels, at one per
        // unit, in a width of 30 shrink by 0.75 to 15 each. The lower bound of one avoids dividing
        // by zero on an axis without borders.
        var shrink = Vector2.Min(new(1 / sprite.PixelsPerUnit), rect.Size / Vector2.Max(near + far, Vector2.One));
        var (uv, uvPerPixel) = (sprite.UvRect, sprite.UvRect.Size / sprite.Rect.Size);
        ReadOnlySpan<Vector2> cuts = [rect.Min, rect.Min + near * shrink, rect.Max - far * shrink, rect.Max];
        // Uses the unshrunk borders, so tight corners are squeezed, not cropped.
        ReadOnlySpan<Vector2> uvCuts = [uv.Min, uv.Min + near * uvPerPixel, uv.Max - far * uvPerPixel, uv.Max];
        for (var slice = 0; slice < 9; slice++) list.AddPicture(Slice(cuts, slice), Slice(uvCuts, slice), paint, sprite.Texture);
    }

    static Rect Slice(ReadOnlySpan<Vector2> cuts, int slice)
    {
        // Slices run row by row from the minimum corner: slice 5 is row 1, column 2.
        var (row, column) = Math.DivRem(slice, 3);
        return new(cuts[column].X, cuts[row].Y, cuts[column + 1].X - cuts[column].X, cuts[row + 1].Y - cuts[row].Y);
    }
}
