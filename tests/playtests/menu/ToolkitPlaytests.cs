/*
 * Opens a gallery of the interface's widgets in one client and photographs its pages, then picks a
 * colour off the screen with the dropper. The gallery is looked up afresh at each use, so it must
 * be open before anything touches it.
 */
using Korvena.Tests;

namespace Korvena.Playtests;

public sealed class ToolkitPlaytests : Playtest
{
    static WidgetGallery Gallery => SceneObject.FindComponent<WidgetGallery>()!;

    [Fact]
    [Trait("Category", "Shots")]
    public void The_widgets_are_drawn_and_the_dropper_picks_from_the_screen()
    {
        var client = Launch("alice", window: "1280x720");
        client.Register();
        client.Do(() => WidgetGallery.Open());
        // As a screen fills its fields when it opens: a field that nobody has set holds no value to show.
        client.Do(() => Gallery.Count.Value = 1);

        client.Click("Меню");
        client.Screenshot("toolkit/fields");
        client.Click("Выбрать");
        client.Click("Диалог");
        client.Screenshot("toolkit/dialog");
        client.Click("Отмена");

        client.Click("Списки");
        client.Do(FillLists);
        client.Screenshot("toolkit/lists");

        client.Click("Цвет");
        client.Click("Dropper");
        // In the 1280x720 window this point, near the upper right corner, has to show bare
        // background, as the picker is expected to end on exactly that theme colour.
        client.Play(() => Hands.ClickAt(new Vector2(1200, 100)));
        client.Until(() => Gallery.FullPicker.SelectedColor == Content.Theme.Background);
        client.Screenshot("toolkit/color-picker");
    }

    /// <summary>
    /// Runs inside the client. The source answers last, after the grid has been given it and told
    /// to reload.
    /// </summary>
    static void FillLists()
    {
        var source = new NumberSource(30);
        Gallery.List.SetContent(Enumerable.Range(0, 100));
        Gallery.Grid.Init(source);
        Gallery.Grid.Reload();
        source.Answer();
    }
}
