/*
 * Builds small scenes, collects them into one draw list and checks the triangles, batches and
 * covered areas that come out. The draw list is a field that the tests collect again and again, so
 * page, atlas and buffers carry over from one collect to the next within a test. Most scenes are
 * judged by measures that do not depend on how shapes are cut up, such as the summed area, while
 * batching and culling are judged by exact counts. The allocation tests do the work once before
 * they measure it.
 */
using Korvena.Content;
using static Korvena.Content.Kit;

namespace Korvena.Tests;

public sealed class UiDrawingTests : CanvasTest
{
    readonly UiDrawList _list = new();

    [Theory]
    [InlineData(FillMethod.FromLeft, 0.3f)]
    [InlineData(FillMethod.FromTop, 0.5f)]
    [InlineData(FillMethod.Clockwise, 0.25f)]
    [InlineData(FillMethod.Anticlockwise, 0.875f)]
    public void A_filled_image_covers_its_share(FillMethod method, float amount)
    {
        // The block covers 10,000 square units, so an amount of 0.3 must leave triangles of 3,000
        // in all, whichever way the fill runs.
        Show(Block(100, 100).Set<Image>(image => (image.FillMethod, image.FillAmount) = (method, amount)));
        Assert.Equal(amount * 10_000, DrawnArea(), 1f);
    }

    [Fact]
    public void A_round_mask_cuts_turned_content_to_a_disc_of_short_edged_triangles()
    {
        // The turned block is far larger than the mask and covers it whole, so what is left must
        // be the disc itself: radius 50, about 7,854 in area. The tolerance of 20 allows for a rim
        // made of straight edges.
        Show(Group("Mask", Block(400, 400).Turned(30)).Size(100).Masked(round: true));
        Assert.Equal(MathF.PI * 50 * 50, DrawnArea(), 20f);
        // A rasteriser shades the blocks along every edge: a fan from one point of the rim would have edges of about 80 times
        // the width in all.
        var edges = _list.Vertices.ToArray().Chunk(3).Sum(corners =>
            Vector2.Distance(corners[0].Position, corners[1].Position) + Vector2.Distance(corners[1].Position, corners[2].Position)
            + Vector2.Distance(corners[2].Position, corners[0].Position));
        Assert.InRange(edges, 0, 100 * 30);
    }

    [Fact]
    public void What_cannot_be_seen_costs_no_triangles()
    {
        // Each entry is unseen for a reason of its own: a clear colour, a group faded to zero, a
        // place outside the mask, a place beyond the screen's edge and a height of zero.
        Show(Box("Clear", Color.Clear),
            Group("Faded", Label("Текст")).Add<CanvasGroup>(group => group.Alpha = 0),
            Group("Mask", Label("Текст").At(Anchor.Centre, 300)).Size(50).Masked(),
            Block(40, 40).At(Anchor.Centre, 700),
            Block(40, 0));
        Assert.Equal(0, DrawnArea());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 600)]
    [InlineData(1366, 768)]
    public void The_boxes_to_keep_clear_of_are_what_shows_cut_to_its_masks_and_found_without_garbage(int width, int height)
    {
        Screen.Resize(width, height);
        var canvas = Show(Box("Clear", Color.Clear),
            Veil("Veil"),
            Group("Faded", Block(40, 40)).Add<CanvasGroup>(group => group.Alpha = 0),
            Label("").At(Anchor.BottomLeft, 10, 10),
            Group("Plate", Label("Текст").At(Anchor.Centre), Block(20, 20).At(Anchor.TopRight))
                .Ground(Theme.Surface).Size(200, 40).At(Anchor.BottomLeft, 100, 100),
            Group("Mask", Block(400, 400)).Size(50).At(Anchor.BottomLeft, 500, 100).Masked(),
            Block(30, 30).Named("Skipped").At(Anchor.BottomLeft, 700, 100));
        var skipped = canvas.Rect.Find("Skipped");
        var boxes = new List<Rect>(8);
        Canvases.CollectShownBoxes(canvas.Rect, boxes, [skipped]);
        // The canvas is laid out for 1280 by 720 and scaled by the smaller ratio. At 1024 by 600
        // that is min(0.8, 0.833) = 0.8, and dividing by it brings the boxes back to the units
        // they were built in.
        var scale = Math.Min(width / 1280f, height / 720f);
        // The plate counts as one box although it has a label and a block inside, and the 400 wide
        // block is cut to its mask of 50. The veil, the clear box, the faded group, the empty
        // label and the skipped block add nothing.
        Assert.Equal([new(100, 100, 200, 40), new(500, 100, 50, 50)],
            boxes.OrderBy(box => box.X).Select(box => new Rect(Vector2.Round(box.Min / scale), Vector2.Round(box.Size / scale))));

        // The call above has already done any first-time work, and Clear keeps the list's
        // capacity, so only what each call costs is measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        boxes.Clear();
        Canvases.CollectShownBoxes(canvas.Rect, boxes, [skipped]);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Boxes_texts_and_icons_share_one_batch_and_a_quiet_frame_allocates_nothing()
    {
        Show(ScrollList("List", Enumerable.Range(0, 30).Select(i => Card("Row", Icon(Icons.Star), Label($"Игрок {i}")))).Size(200, 300));
        Input.Feed.PointAt(new(640, 360));
        // The steps let the list settle under the pointer and the first collect grows the buffers.
        // Without them the measurement would count one-time work.
        Step(5);
        _list.Collect();

        var before = GC.GetAllocatedBytesForCurrentThread();
        EventSystem.Update();
        _list.Collect();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, _list.Batches.Length);
    }

    [Theory]
    [InlineData(false, "Atlas Texture")]
    [InlineData(true, "Atlas Texture Atlas")]
    public void Cards_side_by_side_share_their_batches_and_what_lies_over_a_picture_stays_over_it(bool badged, string batches)
    {
        var portrait = new Texture(8, 8);
        // Six cards must not cost six rounds of batches: the boxes go first, then the pictures. A
        // badge lies over its picture, so the badges need a third batch, again from the atlas,
        // drawn after the pictures.
        Show(Kit.Row(4, Enumerable.Range(0, 6).Select(_ => Kit.Box("Card", Theme.Surface,
                RawPicture(portrait).Size(30),
                badged ? Block(8, 8).At(Anchor.BottomRight) : null)
            .Size(40, 44))));
        _list.Collect();
        Assert.Equal(batches, string.Join(' ', _list.Batches.ToArray().Select(batch => batch.Source)));
    }

    [Theory]
    [InlineData(1f, 0f, 1)]
    [InlineData(1f, 8f, 4 + 7)]
    [InlineData(0.9f, 8f, 7 + 1 + 7)]
    public void What_an_opaque_box_covers_whole_is_left_out(float alpha, float radius, int quads)
    {
        Show(Group("Plate", Icon(Icons.Star, 16), Group("Cover").Ground(Color.White.WithAlpha(alpha), radius)).Ground(Theme.Surface, radius)
            .Size(60, 60));
        _list.Collect();
        // A quad is two triangles, so six vertices. The translucent case shows the full cost: 7
        // for the rounded plate, 1 for the icon and 7 for the cover. With an opaque cover the icon
        // goes and the plate keeps 4 quads; with square corners the plate goes as well.
        Assert.Equal(quads * 6, _list.Vertices.Length);
    }

    [Theory]
    [InlineData("opaque", 1)]
    [InlineData("translucent", 0)]
    [InlineData("turned", 0)]
    [InlineData("cut by a round mask", 0)]
    [InlineData("thin", 0)]
    public void The_pixels_that_an_opaque_box_paints_over_are_known_and_no_others(string box, int covers)
    {
        // The opaque box is put at a fractional position on purpose, so that rounding to whole
        // pixels has something to do.
        Show(box switch
        {
            "opaque" => Block(100, 40).At(Anchor.BottomLeft, 20.3f, 30.6f),
            "translucent" => Kit.Box("Block", Color.White.WithAlpha(0.99f)).Size(100, 40),
            "turned" => Block(100, 40).Turned(10),
            "cut by a round mask" => Group("Mask", Block(100, 40)).Size(60).Masked(round: true),
            _ => Block(100, 6),
        });
        _list.Collect();

        Assert.Equal(covers, _list.Covered.Length);
        if (covers == 0) return;
        // The box is all there is in the scene, so the extremes of the vertices are its own edges.
        var corners = _list.Vertices.ToArray().Select(corner => corner.Position).ToArray();
        var (min, max) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        var covered = _list.Covered[0];
        // Whole pixels, whose centres the box surely holds, and all but a pixel's width of the box.
        Assert.Equal(covered.Min, Vector2.Round(covered.Min));
        Assert.Equal(covered.Max, Vector2.Round(covered.Max));
        Assert.True(covered.Min.X >= min.X && covered.Min.Y >= min.Y && covered.Max.X <= max.X && covered.Max.Y <= max.Y);
        // For a box of 100 by 40 the covered area must lie between 99 * 39 = 3,861 and 4,000.
        Assert.InRange(covered.Width * covered.Height, (max.X - min.X - 1) * (max.Y - min.Y - 1), 100 * 40);
    }

    [Theory]
    [InlineData(true, 1f, 1280f, true)]
    [InlineData(false, 1f, 1280f, false)]
    [InlineData(true, 0.99f, 1280f, false)]
    [InlineData(true, 1f, 1000f, false)]
    public void A_picture_known_to_be_opaque_over_the_whole_screen_hides_it(bool isOpaque, float alpha, float width, bool hides)
    {
        var still = new Texture(64, 36) { IsOpaque = isOpaque };
        Show(RawPicture(still).Size(width, 720).Set<RawImage>(image => image.Color = Color.White.WithAlpha(alpha)));
        _list.Collect();

        Assert.Equal(hides, _list.CoversScreen);
        // The picture 1000 wide still counts as a covered area, yet it leaves part of the 1280
        // wide screen open, so the two results are checked apart.
        Assert.Equal(isOpaque && alpha == 1f ? 1 : 0, _list.Covered.Length);
    }

    [Fact]
    public void Small_pictures_share_the_page_and_a_batch_and_give_back_what_can_be_painted_again_and_a_large_one_keeps_its_own()
    {
        // This texture comes with a function that paints it, so its pixels can be dropped once
        // they are on the page and made again when needed. HoldsPixels below checks that they
        // were.
        var painted = new Texture(6, 6, () => new Color32[36]);
        Texture[] pictures = [.. Enumerable.Range(1, 3).Select(shade => Picture(4 + shade, 3, shade)), painted, Picture(400, 8, 9)];
        Show(Kit.Row(4, pictures.Select(picture => RawPicture(picture).Size(30))));
        _list.Collect();

        var batches = _list.Batches.ToArray();
        Assert.Equal([_list.Page.Texture, pictures[^1]], batches.Select(batch => batch.Texture));
        var (first, page) = (_list.Vertices[batches[0].FirstVertex], _list.Page.Texture);
        // The first vertex is the corner of the first picture with the lowest coordinates, and its
        // UV times the page size is the pixel where that picture begins on the page.
        var corner = Vector2.Round(first.Uv * TexturePage.Size);
        Color32 At(int x, int y) => page.Pixels[((int)corner.Y + y) * TexturePage.Size + (int)corner.X + x];
        Assert.Equal(pictures[0].Pixels[0], At(0, 0));
        Assert.Equal(pictures[0].Pixels[^1], At(4, 2));
        // The picture is 5 by 3. Just outside it the page must repeat the nearest edge pixel, so
        // that a blended sample at the rim does not pick up a neighbour: pixel 0 beyond the corner
        // and pixel 4 to the right of the first row.
        Assert.Equal([pictures[0].Pixels[0], pictures[0].Pixels[0], pictures[0].Pixels[4]], [At(-1, -1), At(0, -1), At(5, 0)]);
        Assert.False(painted.HoldsPixels);

        static Texture Picture(int width, int height, int shade)
        {
            var picture = new Texture(width, height);
            // Red tells the pictures apart and green the pixels within one, so a misplaced copy
            // shows up. Green wraps after 256 pixels, which matters only for the large picture,
            // whose pixels are not compared.
            for (var i = 0; i < picture.Pixels.Length; i++) picture.Pixels[i] = new((byte)(shade * 20), (byte)i, 0, 255);
            picture.Apply();
            return picture;
        }
    }

    [Fact]
    public void A_full_page_draws_the_rest_alone_while_its_pictures_are_shown_and_makes_room_once_they_are_not()
    {
        Texture[] pictures = [.. Enumerable.Range(0, 6).Select(_ => new Texture(250, 250))];
        var row = Show(Kit.Row(4, pictures[..5].Select(picture => RawPicture(picture).Size(30))));
        for (var frame = 0; frame < 3; frame++) _list.Collect();
        // Four pictures of 250 by 250 fit on the page, so the fifth is drawn from its own texture.
        Assert.Equal([_list.Page.Texture, pictures[4]], _list.Batches.ToArray().Select(batch => batch.Texture));

        row.SceneObject.SetActive(false);
        Show(RawPicture(pictures[5]).Size(30));
        // Pictures no longer shown keep their place for a while. After 60 collects the new picture
        // is still drawn alone, and the very next one finds it on the page.
        for (var frame = 0; frame < 60; frame++) _list.Collect();
        Assert.Equal(pictures[5], Assert.Single(_list.Batches.ToArray()).Texture);
        _list.Collect();
        Assert.Equal(_list.Page.Texture, Assert.Single(_list.Batches.ToArray()).Texture);
    }

    [Fact]
    public void A_full_atlas_starts_afresh()
    {
        Show(Icon(Icons.Dot).Ref(out Image icon));
        // Every size is a shape of its own in the atlas, and forty of them are meant to overfill
        // it. The distance between the first two vertices, in atlas pixels, must equal the icon's
        // size each time, before and after the atlas starts again.
        for (var size = 360; size < 400; size++)
        {
            icon.RectTransform.SizeDelta = new(size);
            _list.Collect();
            Assert.Equal(size, (_list.Vertices[1].Uv.X - _list.Vertices[0].Uv.X) * ShapeAtlas.Size, 0.01f);
        }
    }

    /// <summary>
    /// The average coverage of a 24 by 24 raster tells a drawing from an empty one, below 0.04, and
    /// from a near solid block, above 0.8.
    /// </summary>
    [Fact]
    public void Every_icon_draws_something() => Assert.All(
        typeof(Icons).GetProperties(),
        icon => Assert.InRange(((Sprite)icon.GetValue(null)!).Shape!.Rasterise(24, 24).Average(value => value / 255.0), 0.04, 0.8));

    [Fact]
    public void A_large_ring_is_drawn_along_its_rim_alone_all_the_way_round()
    {
        Show(Ring(168, 3, Color.White).At(Anchor.Centre));

        // The ring runs from radius 81 to 84, about 1,555 in area, and the triangles must cover at
        // least that. The upper limit is a quarter of the 168 wide square, so one quad over the
        // whole ring would fail.
        Assert.InRange(DrawnArea(), MathF.PI * (84 * 84 - 81 * 81), 168 * 168 / 4);
        var triangles = _list.Vertices.ToArray().Chunk(3).ToArray();
        var centre = new Vector2(Screen.Width, Screen.Height) / 2;
        for (var degrees = 0; degrees < 360; degrees++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees + 0.5f));
            // The radius 82.5 is the middle of the rim. One point per degree must lie in some
            // triangle, which finds gaps that the total area would not show.
            var onRim = centre + new Vector2(cos, sin) * 82.5f;
            Assert.Contains(triangles, corners => IsInside(onRim, corners[0].Position, corners[1].Position, corners[2].Position));
        }

        static bool IsInside(Vector2 point, Vector2 a, Vector2 b, Vector2 c)
        {
            // The sign tells on which side of the edge the point lies. Three equal signs mean
            // inside for either winding, and zero, on an edge, counts as inside.
            static float Side(Vector2 p, Vector2 from, Vector2 to) => (to.X - from.X) * (p.Y - from.Y) - (to.Y - from.Y) * (p.X - from.X);
            float ab = Side(point, a, b), bc = Side(point, b, c), ca = Side(point, c, a);
            return (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);
        }
    }

    /// <summary>
    /// Collects afresh and sums half the cross product of each triangle's edges. Overlapping
    /// triangles count twice, so a result equal to the expected area also rules out double drawing.
    /// </summary>
    float DrawnArea()
    {
        _list.Collect();
        return _list.Vertices.ToArray().Chunk(3).Sum(corners =>
        {
            Vector2 a = corners[1].Position - corners[0].Position, b = corners[2].Position - corners[0].Position;
            return MathF.Abs(a.X * b.Y - a.Y * b.X) / 2;
        });
    }
}
