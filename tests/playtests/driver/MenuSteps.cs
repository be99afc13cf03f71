namespace Korvena.Playtests;

/// <summary>The ways through the menus that many playtests take.</summary>
public static class MenuSteps
{
    public const string Password = "correct horse battery";

    public static void FillSignInForm(this GameClient client, string password = Password)
    {
        client.Type("Field1", client.Name);
        client.Type("Field2", password);
    }

    public static void Register(this GameClient client)
    {
        client.FillSignInForm();
        client.Click("Создать аккаунт");
        client.UntilInMenu();
    }

    /// <summary>Clicks through the picker. It returns once the search has begun, not when the match runs.</summary>
    public static void StartMatch(this GameClient client, string mode, string map)
    {
        client.ChooseMatch(mode, map);
        client.Click("StartButton");
    }

    public static void ChooseMatch(this GameClient client, string mode, string map)
    {
        client.Click("Sidebar/Play");
        client.Click("PlayButton/Button");
        client.Click($"GameModeLayout/{mode}");
        foreach (var tile in client.Ask(() => MapTilesToClick(map))) client.Click(tile);
    }

    /// <summary>The settings tab is the last to come in.</summary>
    public static void UntilInMenu(this GameClient client, float seconds = Hands.Patience) =>
        client.Until(() => MainController.Instance is not null && SettingsController.Instance is not null, seconds);

    static string[] MapTilesToClick(string map) =>
        [.. SceneObject.FindComponents<LevelView>().Where(tile => tile.Selected != (tile.Level!.Name == map))
            .Select(tile => tile.Level!.DisplayName)];
}
