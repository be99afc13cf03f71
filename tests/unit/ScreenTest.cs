namespace Korvena.Tests;

/// <summary>Works whatever is on screen with the mouse and the keyboard.</summary>
public abstract class ScreenTest : EngineTest
{
    protected static Dialog? ShownDialog => SceneObject.FindComponent<Dialog>();

    /// <summary>Opens a scene with the widgets on its main canvas.</summary>
    protected void Present(params Func<Content.Widget>[] widgets)
    {
        Stage.Define("Screen", () => Content.Kit.Canvas("Canvas", 0, [.. widgets.Select(build => build())]));
        Stage.LoadNow("Screen");
        Step(2);
    }

    protected static T Only<T>() where T : Component => Assert.Single(SceneObject.FindComponents<T>(includeInactive: true));

    protected static Text? Shown(string text) => SceneObject.FindComponents<Text>().LastOrDefault(label => label.Value == text);

    protected static Rect OnScreen(Component widget) => ((RectTransform)widget.Transform).ScreenRect;

    protected void Click(string text) => Click(Shown(text)!);

    /// <summary>At fractions of the widget, from its bottom left.</summary>
    protected void Click(Component widget, float x = 0.5f, float y = 0.5f)
    {
        Step();
        Input.Feed.PointAt(OnScreen(widget).Min + OnScreen(widget).Size * new Vector2(x, y));
        Press(Key.MouseLeft);
    }

    protected void Press(Key key)
    {
        Input.Feed.Tap(key);
        Step(4);
    }

    /// <summary>Replaces the field's text, a character a frame.</summary>
    protected void Type(InputField field, string text, Key ending = Key.Enter)
    {
        field.BeginEdit();
        foreach (var character in text)
        {
            Input.Feed.Type(character);
            Step();
        }

        Press(ending);
    }
}
