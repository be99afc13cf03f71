/*
 * Checks pictures held in memory: encoding and decoding, halving, tiling, and when pixels may be
 * dropped and painted again. The release tests count or hold back the painter passed to a texture,
 * then watch HoldsPixels around ReleasePixels; reading Pixels can itself start a painting, so the
 * order of those reads matters. Painting ahead is tried through the shared Graphics.Device, which
 * that test sets to a HoldingDevice and clears again. Damaged input must be refused without an
 * exception and without touching the texture.
 */
using System.Buffers.Binary;
using Korvena.Content;

namespace Korvena.Tests;

public sealed class TextureTests
{
    /// <summary>
    /// Red in the upper half and blue in the lower, so a picture flipped on its way cannot pass.
    /// The test framework makes a new instance for each test, so changes do not carry over.
    /// </summary>
    readonly Texture _flag = new TexturePainter(32, 16).Fill(uv => uv.Y < 0.5f ? Color.Red : Color.Blue).Build();

    [Fact]
    public void Encoded_pictures_come_back_the_right_way_up()
    {
        // PNG loses nothing, so pixels must match exactly. JPEG does lose some, so below only the
        // size and two corners far from the colour boundary are checked, with a margin.
        Assert.Equal(_flag.Pixels, Texture.Decode(_flag.EncodePng())!.Pixels);

        var jpeg = Texture.Decode(_flag.EncodeJpeg())!;
        Assert.Equal((32, 16), (jpeg.Width, jpeg.Height));
        Assert.True(jpeg.GetPixel(0, 0).R > 0.9f && jpeg.GetPixel(0, 15).B > 0.9f);
    }

    [Fact]
    public void Junk_and_pictures_that_claim_a_huge_size_leave_a_texture_as_it_was()
    {
        var huge = _flag.EncodePng();
        // In a PNG the width stands at byte 16 and the height at byte 20, after the 8-byte
        // signature and the header chunk's length and type. 16,000 by 16,000 pixels of four bytes
        // would take about a gigabyte.
        BinaryPrimitives.WriteInt32BigEndian(huge.AsSpan(16), 16000);
        BinaryPrimitives.WriteInt32BigEndian(huge.AsSpan(20), 16000);
        // Nothing at all, three stray bytes, only the opening of a JPEG, a PNG cut off after 50
        // bytes, and the one with the huge size.
        byte[][] unreadable = [[], [1, 2, 3], [0xFF, 0xD8, 0xFF], _flag.EncodePng()[..50], huge];

        Assert.All(unreadable, bytes => Assert.False(_flag.LoadImage(bytes)));
        Assert.Equal(32, _flag.Width);
    }

    [Fact]
    public void Damaged_pictures_never_throw()
    {
        // The fixed seed repeats the same damage on each run, so a failure can be reproduced.
        var random = new Random(1);
        for (int i = 0; i < 2000; i++)
        {
            // Encoded anew in each round, so that each picture has one byte overwritten and damage
            // does not pile up. A result of null or a wrong picture is fine; only an exception
            // fails.
            var bytes = i % 2 == 0 ? _flag.EncodePng() : _flag.EncodeJpeg();
            bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            Assert.Null(Record.Exception(() => Texture.Decode(bytes)));
        }
    }

    /// <summary>
    /// Colours are averaged by alpha, and alpha plainly. For the faint pixel the weights are 255
    /// and 85: red is 255 * 255 / 340 = 191, blue 255 * 85 / 340 = 64, alpha (255 + 85) / 4 = 85.
    /// With no alpha at all there are no weights, so the plain mean is used: 40 / 4 = 10.
    /// </summary>
    public static TheoryData<string, Color32[], int, Color32> Halvings => new()
    {
        { "solid pixels in plain shares", [new(10, 20, 30), new(20, 30, 40), new(30, 40, 50), new(40, 50, 61)], 2, new(25, 35, 45) },
        { "clear pixels lend no colour", [new(255, 0, 0), new(0, 0, 0, 0), new(0, 0, 0, 0), new(0, 0, 0, 0)], 2, new(255, 0, 0, 64) },
        { "a faint pixel lends as it is solid", [new(255, 0, 0), new(0, 0, 255, 85), new(0, 0, 0, 0), new(0, 0, 0, 0)], 2,
            new(191, 0, 64, 85) },
        { "all clear keeps the colour", [new(40, 0, 0, 0), new(0, 80, 0, 0), new(0, 0, 120, 0), new(0, 0, 0, 0)], 2, new(10, 20, 30, 0) },
        { "a row of three takes its first two", [new(0, 0, 0), new(100, 100, 100), new(255, 255, 255)], 3, new(50, 50, 50) },
        { "a single pixel stays", [new(7, 8, 9, 10)], 1, new(7, 8, 9, 10) },
    };

    /// <summary>
    /// The height follows from the pixel count and the width, and each case shrinks to one pixel; a
    /// side of length one stays one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Halvings))]
    public void A_halved_picture_averages_each_block_as_a_mipmap_must(string block, Color32[] pixels, int width, Color32 expected)
    {
        var picture = new Texture(width, pixels.Length / width);
        pixels.CopyTo(picture.Pixels, 0);

        var half = picture.Halved();

        Assert.True(half.Pixels.Length == 1 && half.Pixels[0] == expected, $"{block}: {half.Pixels[0]}");
    }

    [Fact]
    public void A_tiling_picture_continues_across_its_edges()
    {
        // Centred on the corner, the disc must wrap round to the other three, so pixel (15, 15) is
        // red although it lies at the far end.
        var dot = new TexturePainter(16, tiles: true).Disc(Vector2.Zero, 3f, Color.Red).Build();
        Assert.Equal(Color.Red, dot.GetPixel(15, 15));
        // Clear pixels keep the disc's red with an alpha of zero.
        Assert.Equal(Color.Red.WithAlpha(0f), dot.GetPixel(8, 8));

        // The second point is the first moved one tile right and one tile back, so tiling noise
        // must give both the same value, within rounding.
        var (here, aTileAway) = (new Vector2(0.02f, 0.97f), new Vector2(1.02f, -0.03f));
        Assert.Equal(Noise.Fractal(here, 3), Noise.Fractal(aTileAway, 3), 0.001f);
        Assert.Equal(Noise.Cells(here, 5).Edge, Noise.Cells(aTileAway, 5).Edge, 0.001f);
    }

    /// <summary>How a texture that the device has taken may have been changed first, and whether its pixels must stay.</summary>
    public static TheoryData<string, Action<Texture>, bool> Changes => new()
    {
        { "untouched", _ => { }, false },
        { "a pixel set", texture => texture.SetPixel(1, 1, Color.Green), true },
        { "pixels set", texture => texture.SetPixels(0, 0, 1, 1, [Color.Green]), true },
        { "edited and applied", texture => { texture.Pixels[0] = Color.Green; texture.Apply(); }, true },
        { "another picture loaded", texture => texture.LoadImage(Solid(Color.Green).EncodePng()), true },
    };

    /// <summary>
    /// Unchanged pixels can be dropped because the painter makes them again; changed ones exist
    /// nowhere else and must stay.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void Pixels_that_can_be_painted_again_are_let_go_and_come_back_the_same(string change, Action<Texture> make, bool kept)
    {
        int paintings = 0;
        var texture = new Texture(4, 4, () =>
        {
            paintings++;
            return [.. Enumerable.Range(0, 16).Select(i => (Color32)new Color(i / 16f, 0, 1))];
        });
        // A copy, since some changes write into the very array that Pixels returns.
        var painted = texture.Pixels.ToArray();
        make(texture);
        var shown = texture.Pixels.ToArray();

        texture.ReleasePixels();

        // Must be asked before Pixels is read again, because that read brings released pixels
        // back.
        Assert.True(kept == texture.HoldsPixels, change);
        Assert.Equal(shown, texture.Pixels);
        // The first read painted once. Only a texture that let its pixels go paints a second time.
        Assert.Equal(kept ? 1 : 2, paintings);
        if (!kept) Assert.Equal(painted, texture.Pixels);
    }

    [Fact]
    public void A_plain_picture_keeps_its_pixels()
    {
        var solid = Texture.Solid(Color.Green);
        solid.ReleasePixels();
        Assert.True(solid.HoldsPixels);
        Assert.Equal(Color.Green, solid.GetPixel(0, 0));
    }

    [Fact]
    public async Task A_late_picture_is_let_go_only_once_painted_and_then_comes_back_at_once()
    {
        // Holds the painter back until Set, so the moment before the picture is painted can be
        // examined without a race.
        using var brush = new ManualResetEventSlim();
        var late = new LateTexture(32, 16, Color.Black, () =>
        {
            brush.Wait();
            return _flag;
        });
        // Has to return while the painter is still blocked; if it waited for the picture, the test
        // would hang here.
        _ = late.Pixels;
        late.ReleasePixels();
        Assert.True(late.HoldsPixels);

        brush.Set();

        // Painting finishes on another thread, so this asks every 10 milliseconds for at most ten
        // seconds. Running out of time shows as a failure in the checks below.
        for (var giveUp = DateTime.UtcNow.AddSeconds(10); !late.IsPainted && DateTime.UtcNow < giveUp;) await Task.Delay(10);
        late.ReleasePixels();

        Assert.False(late.HoldsPixels);
        Assert.Equal(_flag.Pixels, late.Pixels);
        // Letting the pixels go must not turn the texture back into an unpainted one.
        Assert.True(late.IsPainted);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_is_painted_ahead_only_for_a_window_that_holds_no_copy_of_it(bool held)
    {
        using var painting = new ManualResetEventSlim();
        var picture = new Texture(4, 4, () =>
        {
            painting.Set();
            return new Color32[16];
        });
        // The device is shared by the whole process, so the finally block clears it even when the
        // assertion fails.
        Graphics.Device = new HoldingDevice(held ? picture : null);
        try
        {
            picture.PaintedAhead();
            // Wait returns as soon as painting starts, so the 20 seconds are spent only on
            // failure. Showing that nothing happens always takes the full time, hence the short
            // 0.3.
            Assert.Equal(!held, painting.Wait(TimeSpan.FromSeconds(held ? 0.3 : 20)));
        }
        finally
        {
            Graphics.Device = null;
        }
    }

    static Texture Solid(Color color) => new TexturePainter(4, 4).Fill(_ => color).Build().Painted();

    /// <summary>
    /// Answers only whether it holds the one given texture; with null it holds none. The other
    /// calls do nothing.
    /// </summary>
    sealed class HoldingDevice(Texture? held) : IGraphicsDevice
    {
        public void Draw(RenderList list, RenderTarget? target, in DrawPass pass) { }

        public void Read(RenderTarget? source, Texture destination) { }

        public void Copy(RenderTarget? source, RenderTarget destination) { }

        public void Prepare(Texture texture) { }

        public void Release(RenderTarget target) { }

        public void KeepLastFrame() { }

        public bool Holds(Texture texture) => texture == held;
    }
}
