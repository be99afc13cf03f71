/*
 * Builds rectangles, boxes, panels, texts and buttons as scene objects under a given parent,
 * coloured from the loaded palette. The Create methods all start from CreateRect, which applies a
 * Placement; a box adds an Image to it, and panels and buttons are boxes with more set on them.
 * Highlight also recolours buttons that come from the layout. Nothing built is remembered here, so
 * the caller must keep whatever it will later pass to Remove.
 */
namespace Quorlane.Brackmoor.Menu;

/// <summary>The few widgets from which the menu builds its cards and overlays at run time.</summary>
public static class MenuUi
{
    /// <summary>
    /// MinFontSize is the floor for shrinking text: size 15 may go down to 11, while size 12 stops
    /// at 9 instead of 8.
    /// </summary>
    const float Radius = 4, PanelRadius = 8, MinFontSize = 9;

    public static MenuPalette Palette => ResourcesUtility.Load<MenuPalette>(MenuPalette.Path);

    public static RectTransform CreateRect(string name, Transform parent, Placement place)
    {
        // Size adds to the span between the anchors. With Whole and a size of (-8, -4), a title
        // ends 4 units short of each side and 2 short of top and bottom; with both anchors on one
        // point, Size is the full size.
        var rect = RectTransform.Create(name, parent);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (place.AnchorMin, place.AnchorMax, new(0.5f));
        (rect.AnchoredPosition, rect.SizeDelta) = (place.Position, place.Size);
        return rect;
    }

    /// <summary>A coloured box that catches the pointer.</summary>
    public static Image CreateBox(string name, Transform parent, Placement place, Color color, float radius = Radius) =>
        CreateRect(name, parent, place).SceneObject.AddComponent<Image>(box => (box.Color, box.CornerRadius) = (color, radius));

    public static RectTransform CreatePanel(string name, Transform parent, Placement place, Color color)
    {
        var panel = CreateBox(name, parent, place, color, PanelRadius);
        (panel.BorderColor, panel.BorderWidth) = (Palette.Line, 1);
        return panel.RectTransform;
    }

    /// <summary>Undistorted; without a sprite nothing shows.</summary>
    public static Image CreatePicture(string name, Transform parent, Placement place, Sprite? sprite) =>
        CreateRect(name, parent, place).SceneObject.AddComponent<Image>(picture =>
            (picture.Sprite, picture.PreserveAspect, picture.RaycastTarget, picture.Enabled) = (sprite, true, false, sprite is not null));

    /// <summary>Wraps, then shrinks a little, then ends in an ellipsis. Tags are not read: many of these texts come from players.</summary>
    public static Text CreateText(Transform parent, string value, float size, Placement place, Color? color = null,
        Alignment alignment = Alignment.Centre, FontWeight weight = FontWeight.Regular) =>
        CreateRect("Text", parent, place).SceneObject.AddComponent<Text>(text =>
        {
            (text.Value, text.FontSize, text.Weight, text.Color, text.Alignment) = (value, size, weight, color ?? Palette.Text, alignment);
            (text.Wrap, text.Overflow) = (true, TextOverflow.Ellipsis);
            (text.BestFit, text.MinFontSize) = (true, MathF.Max(MinFontSize, size - 4));
            (text.RichText, text.RaycastTarget) = (false, false);
        });

    public static Button CreateButton(string name, Transform parent, string title, Placement place, Action action, bool highlighted = false)
    {
        // White is only a start: Highlight below sets the real colour. It also looks for the title
        // among the children, so the text must be created before it runs.
        var ground = CreateBox(name, parent, place, Color.White);
        CreateText(ground.Transform, title, 15, Placement.Whole with { Size = new(-8, -4) }, weight: FontWeight.Medium);
        var button = MakeClickable(ground, action);
        Highlight(button, highlighted);
        return button;
    }

    /// <summary>A cross that Escape presses too.</summary>
    public static void CreateCloseButton(string name, Transform parent, Placement place, Action close)
    {
        var ground = CreateBox(name, parent, place, Palette.Control);
        CreateText(ground.Transform, "×", 26, Placement.Whole);
        ground.SceneObject.AddComponent<Button>();
        ground.SceneObject.AddComponent<CloseButton>().CloseHandler = close;
    }

    /// <summary>
    /// Components already on the ground are reused, but each call adds one more action to Clicked,
    /// so after a second call one click runs both.
    /// </summary>
    public static Button MakeClickable(Graphic ground, Action action)
    {
        ground.RaycastTarget = true;
        var button = ground.SceneObject.GetOrAddComponent<Button>();
        ground.SceneObject.GetOrAddComponent<ButtonClickPlay>();
        button.Clicked += action;
        return button;
    }

    public static void Highlight(Button button, bool highlighted)
    {
        // The Image must sit on the button's own object; the title is optional and may be
        // inactive.
        button.GetRequireComponent<Image>().Color = highlighted ? Palette.Accent : Palette.Control;
        button.GetComponentInChildren<Text>(includeInactive: true)?.Color = highlighted ? Palette.OnAccent : Palette.Text;
    }

    /// <summary>Takes it off the screen at once; destruction alone waits for the frame's end.</summary>
    public static void Remove(Transform? view)
    {
        view.OrNull()?.SceneObject.SetActive(false);
        view.OrNull()?.SceneObject.Destroy();
    }
}
