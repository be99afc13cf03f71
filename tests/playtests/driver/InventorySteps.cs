namespace Korvena.Playtests;

/// <summary>The ways through the inventory screens.</summary>
public static class InventorySteps
{
    public static void OpenInventory(this GameClient client)
    {
        client.Click("Sidebar/Inventory");
        client.Click("Tabs/Инвентарь");
        client.Until(() => InventoryTabController.Instance is { IsLoaded: true, IsOpen: true } && InspectController.Instance is not null);
    }

    /// <summary>Taps the first owned copy of an item, then an entry of its menu.</summary>
    public static void Use(this GameClient client, string item, string action) =>
        client.Choose($"Owned/Items/Viewport/Content/{item}", action);

    public static void Choose(this GameClient client, string tile, string action)
    {
        client.Click(tile);
        client.Click(action);
    }

    public static void Pick(this GameClient client, string item) => client.Choose($"Picker/Items/Viewport/Content/{item}", "Picker/Select");

    public static void CloseInspect(this GameClient client) => client.Click("InspectCanvas/Close");

    /// <summary>The names on the inventory's tiles, sorted.</summary>
    public static string[] Owned(this GameClient client) =>
        client.Ask(() => InventoryTabController.Required.GetItems().Select(item => item.Name).Order().ToArray());

    /// <summary>Asks the server for the profile and reconciles with it, as the next start would.</summary>
    public static void SyncInventory(this GameClient client) => client.Play(() => Hands.Await(Sync()));

    static async Task Sync()
    {
        await VeldrixApiClient.CreateDefault().GetProfile();
        await InventoryTabController.Required.LoadInventory();
        InventoryManager.RefreshCurrencyBar();
    }
}
