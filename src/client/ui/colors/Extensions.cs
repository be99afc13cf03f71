/*
 * Offers the HSV conversions as extension methods. Reading h, s or v converts the whole colour
 * each time, so call ToHsv once for several.
 */
namespace Lumaris.Utils;

public static class Extensions
{
    public static Color ToRGB(this HSVColor color) => Colorist.HSVtoRGB(color);

    public static HSVColor ToHsv(this Color color) => Colorist.RGBtoHSV(color);

    public static float h(this Color color) => color.ToHsv().h;

    public static float s(this Color color) => color.ToHsv().s;

    public static float v(this Color color) => color.ToHsv().v;
}
