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

    /// <summary>The settings tab is the last to come in.</summary>
    public static void UntilInMenu(this GameClient client, float seconds = Hands.Patience) =>
        client.Until(() => MainController.Instance is not null && SettingsController.Instance is not null, seconds);
}
