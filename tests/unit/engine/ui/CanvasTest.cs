using Korvena.Content;

namespace Korvena.Tests;

/// <summary>Shows widgets on a canvas and uses them as a player does.</summary>
public abstract class CanvasTest : EngineTest
{
    public override void Dispose()
    {
        Screen.Resize(1280, 720);
        base.Dispose();
    }

    protected static Rect BoxOf(Component component)
    {
        var box = ((RectTransform)component.Transform).ScreenRect;
        return new(Vector2.Round(box.Min), Vector2.Round(box.Size));
    }

    protected static Widget Block(float width, float height) => Kit.Box("Block", Color.White).Size(width, height);

    protected Widget Show(params Widget[] widgets)
    {
        var canvas = Kit.Canvas("Canvas", 0, widgets);
        Step();
        return canvas;
    }

    protected void Click(Vector2 point) => Drag(point, point);

    protected void Click(Component target) => Click(BoxOf(target).Center);

    protected void Drag(Vector2 from, Vector2 to)
    {
        Input.Feed.PointAt(from);
        Input.Feed.SetKey(Key.MouseLeft, held: true);
        Step();
        Input.Feed.PointAt(to);
        // Resting before the release throws nothing, and keeps two clicks from being a double click.
        StepFor(0.5f);
        Input.Feed.SetKey(Key.MouseLeft, held: false);
        Step();
    }

    protected void Type(string text)
    {
        foreach (var character in text) Input.Feed.Type(character);
        Step();
    }

    /// <summary>Holds the keys down together.</summary>
    protected void Press(params Key[] keys)
    {
        foreach (var held in new[] { true, false })
        {
            foreach (var key in keys) Input.Feed.SetKey(key, held);
            Step();
        }
    }
}
