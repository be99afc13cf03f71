namespace Korvena.Engine.UI;

/// <summary>Shows a texture or a part of it; without one, a plain rectangle.</summary>
public class RawImage : Graphic
{
    [Authored] public Texture? Texture { get; set; }
    [Authored] public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    internal override void Draw(UiDrawList list)
    {
        var color = Tinted(Color);
        if (color.A <= 0) return;
        if (Texture == null) list.AddSolid(list.Snap(RectTransform.Rect), color);
        else list.AddPicture(list.Snap(RectTransform.Rect), UvRect, color, Texture);
    }
}
