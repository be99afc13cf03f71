using System.Buffers.Binary;
using Korvena.Content;

namespace Korvena.Tests;

public sealed class TextureTests
{
    readonly Texture _flag = new TexturePainter(32, 16).Fill(uv => uv.Y < 0.5f ? Color.Red : Color.Blue).Build();

    [Fact]
    public void Encoded_pictures_come_back_the_right_way_up()
    {
        Assert.Equal(_flag.Pixels, Texture.Decode(_flag.EncodePng())!.Pixels);

        var jpeg = Texture.Decode(_flag.EncodeJpeg())!;
        Assert.Equal((32, 16), (jpeg.Width, jpeg.Height));
        Assert.True(jpeg.GetPixel(0, 0).R > 0.9f && jpeg.GetPixel(0, 15).B > 0.9f);
    }

    [Fact]
    public void Junk_and_pictures_that_claim_a_huge_size_leave_a_texture_as_it_was()
    {
        var huge = _flag.EncodePng();
        BinaryPrimitives.WriteInt32BigEndian(huge.AsSpan(16), 16000);
        BinaryPrimitives.WriteInt32BigEndian(huge.AsSpan(20), 16000);
        byte[][] unreadable = [[], [1, 2, 3], [0xFF, 0xD8, 0xFF], _flag.EncodePng()[..50], huge];

        Assert.All(unreadable, bytes => Assert.False(_flag.LoadImage(bytes)));
        Assert.Equal(32, _flag.Width);
    }

    [Fact]
    public void Damaged_pictures_never_throw()
    {
        var random = new Random(1);
        for (int i = 0; i < 2000; i++)
        {
            var bytes = i % 2 == 0 ? _flag.EncodePng() : _flag.EncodeJpeg();
            bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            Assert.Null(Record.Exception(() => Texture.Decode(bytes)));
        }
    }

    [Fact]
    public void A_tiling_picture_continues_across_its_edges()
    {
        var dot = new TexturePainter(16, tiles: true).Disc(Vector2.Zero, 3f, Color.Red).Build();
        Assert.Equal(Color.Red, dot.GetPixel(15, 15));
        Assert.Equal(Color.Red.WithAlpha(0f), dot.GetPixel(8, 8));

        var (here, aTileAway) = (new Vector2(0.02f, 0.97f), new Vector2(1.02f, -0.03f));
        Assert.Equal(Noise.Fractal(here, 3), Noise.Fractal(aTileAway, 3), 0.001f);
        Assert.Equal(Noise.Cells(here, 5).Edge, Noise.Cells(aTileAway, 5).Edge, 0.001f);
    }
}
