namespace Korvena.Playtests;

public sealed class SettingsPlaytests : Playtest
{
    [Fact]
    [Trait("Category", "Shots")]
    public void Every_tab_and_editor_is_drawn()
    {
        var client = Launch("alice", window: "1280x720");
        client.Register();
        client.Click("Настройки");
        client.Screenshot("settings/game");
        client.Click("Region/Button");
        client.Screenshot("settings/region");
        client.Tap(Key.Escape);

        foreach (var (tab, name) in new[] { ("Графика", "video"), ("Звук", "audio"), ("Управление", "controls") })
        {
            client.Click(tab);
            client.Screenshot($"settings/{name}");
        }

        // The end of the controls tab, with the choices for a touch screen.
        client.Do(() => Array.ForEach(SceneObject.FindComponents<ScrollArea>(), area => area.VerticalNormalizedPosition = 0));
        client.UntilShown("Удержанием");
        client.Screenshot("settings/controls-touch");
        client.Do(() => Array.ForEach(SceneObject.FindComponents<ScrollArea>(), area => area.VerticalNormalizedPosition = 1));

        foreach (var (row, name) in new[] { ("CrosshairShape", "crosshair-shape"), ("CrosshairColor", "crosshair-color") })
        {
            client.Click($"{row}/Button");
            client.Screenshot($"settings/{name}");
            client.Tap(Key.Escape);
        }

        client.Click("Layout/Button");
        client.Until(() => SceneObject.FindComponent<ZoneEditor>() is { IsEnabled: true });
        client.Click("Container/ShootButton");
        client.Screenshot("settings/layout");
    }
}
