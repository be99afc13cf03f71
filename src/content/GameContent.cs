/*
 * Calls the Register method of one content class after another; that of the arms, for instance,
 * only pairs paths with functions that build the assets when wanted, while that of physics sets
 * the layer matrix at once.
 */
namespace Korvena.Content;

/// <summary>Lists everything the game can load. Nothing is built until it is first asked for.</summary>
public static class GameContent
{
    public static void Register()
    {
        PhysicsContent.Register();
        WeaponContent.Register();
        WeaponModels.Register();
        SkinContent.Register();
        Theme.Register();
        ToolkitContent.Register();
        ModeContent.Register();
        MapContent.Register();
        PlayerContent.Register();
        CharacterContent.Register();
        ArmsContent.Register();
        ShellScreens.Register();
        MenuScreens.Register();
        ItemContent.Register();
        InventoryScreen.Register();
        SettingsScreen.Register();
        ControlsScene.Register();
        MarkerScreen.Register();
        MatchPieces.Register();
        EffectsContent.Register();
        SoundContent.Register();
        DeveloperTools.Register();
    }
}
