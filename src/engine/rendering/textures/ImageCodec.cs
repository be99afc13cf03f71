/*
 * Turns encoded bytes into pixels with the bottom row first, and textures back into PNG or JPEG
 * bytes. Decoding checks the signature, then the size in the header, and only then unpacks the
 * picture. Both directions pass through FlipRows, which undoes itself.
 */
using System.Runtime.InteropServices;
using StbImageSharp;
using StbImageWriteSharp;
using ReadAs = StbImageSharp.ColorComponents;
using WriteAs = StbImageWriteSharp.ColorComponents;

namespace Korvena.Engine;

/// <summary>PNG and JPEG. Files store the top row first, textures the bottom row.</summary>
static class ImageCodec
{
    // Avatars come from other players, and a few bytes can claim any size.
    const long MaxPixels = 8192 * 4096;

    /// <summary>
    /// On failure the size stays 0 by 0 and the pixels empty, as the results are assigned only once
    /// the whole decode has succeeded.
    /// </summary>
    public static bool TryDecode(byte[] encoded, out int width, out int height, out Color32[] pixels)
    {
        (width, height, pixels) = (0, 0, []);
        if (encoded is not ([0x89, (byte)'P', (byte)'N', (byte)'G', ..] or [0xFF, 0xD8, ..])) return false;
        try
        {
            if (ImageInfo.FromStream(new EndingStream(encoded)) is not { } info) return false;
            // Multiplied as long, since 65536 by 65536 would wrap to 0 as an int. This comes
            // before the full decode, which needs memory for the whole picture.
            if ((long)info.Width * info.Height is <= 0 or > MaxPixels) return false;
            var image = ImageResult.FromStream(new EndingStream(encoded), ReadAs.RedGreenBlueAlpha);
            (width, height, pixels) = (image.Width, image.Height,
                FlipRows(MemoryMarshal.Cast<byte, Color32>(image.Data), image.Width));
            return true;
        }
        catch (Exception error) when (error is IOException or InvalidOperationException or IndexOutOfRangeException or ArgumentException)
        {
            return false;
        }
    }

    public static byte[] EncodePng(Texture texture)
    {
        var output = new MemoryStream();
        new ImageWriter().WritePng(TopDown(texture), texture.Width, texture.Height, WriteAs.RedGreenBlueAlpha, output);
        return output.ToArray();
    }

    public static byte[] EncodeJpeg(Texture texture, int quality)
    {
        var output = new MemoryStream();
        new ImageWriter().WriteJpg(TopDown(texture), texture.Width, texture.Height, WriteAs.RedGreenBlueAlpha, output, quality);
        return output.ToArray();
    }

    static byte[] TopDown(Texture texture) => MemoryMarshal.AsBytes(FlipRows(texture.Pixels, texture.Width).AsSpan()).ToArray();

    /// <summary>
    /// A non-empty source needs a width above zero, or the loop would not advance. With width 2 and
    /// 6 pixels, the row at 0 lands at 4, the one at 2 stays, and the one at 4 lands at 0.
    /// </summary>
    static Color32[] FlipRows(ReadOnlySpan<Color32> source, int width)
    {
        var flipped = new Color32[source.Length];
        for (int start = 0; start < source.Length; start += width)
            source.Slice(start, width).CopyTo(flipped.AsSpan(source.Length - start - width));
        return flipped;
    }

    /// <summary>
    /// Fails a reader that keeps asking past the end, as the JPEG decoder does forever after a wrong segment length.
    /// </summary>
    sealed class EndingStream(byte[] bytes) : MemoryStream(bytes, writable: false)
    {
        /// <summary>
        /// Reads past the end that are still answered with -1. The exception after them is an
        /// IOException, so TryDecode returns false.
        /// </summary>
        int _patience = 100_000;

        public override int ReadByte() => Position < Length || _patience-- > 0 ? base.ReadByte() : throw new EndOfStreamException();
    }
}
