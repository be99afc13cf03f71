/*
 * Keeps in one place the numbers and strings that must agree with the game's content. The paths
 * are plain literals with forward slashes, and longer ones repeat their folder's name instead of
 * being built from its constant, so renaming a folder means editing each path beneath it. The
 * compiler checks none of these strings against the assets. Because they are constants, their
 * values are copied into the code that uses them, and another assembly sees a change only after it
 * is rebuilt.
 */
namespace Quorlane.Brackmoor.Core;

/// <summary>The game's limits, and the paths and names under which content is found.</summary>
public static class Constants
{
    public const int MaxPlayersPerTeam = 5;
    /// <summary>
    /// Equals two full teams of MaxPlayersPerTeam, but is a number of its own: raising one limit
    /// does not move the other.
    /// </summary>
    public const int MaxPlayers = 10;
    /// <summary>
    /// A share from 0 to 1 despite the name: for a magazine of 30 rounds it comes to 7.5.
    /// </summary>
    public const float CriticalMagazineAmmoPercentage = 0.25f;
    public const int MaxWeaponSpeedUnit = 250;
    public const int MaxLevelsCountInVoting = 3;

    // Asset paths.
    public const string CharactersFolder = "Characters";
    public const string ArmsFolder = "Arms";
    public const string PlayerFolder = "Player";
    /// <summary>
    /// Folder and asset have the same name here, so this is the asset inside PlayerFolder and not
    /// the folder itself.
    /// </summary>
    public const string Player = "Player/Player";
    public const string PlayerHitboxConfig = "Player/PlayerHitboxConfig";
    public const string FpsTuningCanvas = "Tools/FpsTuningCanvas";
    public const string RecoilToolAimTarget = "Tools/AimTarget";
    public const string RecoilToolCanvas = "Tools/RecoilConfigCanvas";
    public const string GameModesFolder = "GameModes";
    public const string LevelsFolder = "Levels";
    public const string Ragdoll = "Ragdoll/Ragdoll";
    public const string RagdollParameters = "Ragdoll/RagdollParameters";
    public const string WeaponsFolder = "Weapons";
    /// <summary>
    /// A folder although its name does not say so; the four parameter paths that follow lie in it.
    /// </summary>
    public const string Effects = "Effects";
    public const string SurfaceImpactParams = "Effects/SurfaceImpactParams";
    public const string CharacterImpactParams = "Effects/CharacterImpactParams";
    public const string MuzzleFlashParams = "Effects/MuzzleFlashParams";
    public const string BulletTraceParams = "Effects/BulletTraceParams";
    public const string WeaponDropParameters = "Parameters/WeaponDropParameters";
    public const string UiFolder = "UI";
    public const string Dialogs = "UI/Dialogs";
    public const string Canvas = "UI/Canvas";
    public const string SceneObjectsFolder = "SceneObjects";
    public const string AvatarsConfig = "SceneObjects/AvatarsConfig";
    public const string CameraFolder = "Camera";
    public const string FpsCamera = "Camera/FpsCamera";
    public const string MainCamera = "Camera/MainCamera";
    public const string PlayerDieEffectParameters = "Camera/PlayerDieEffectParameters";
    public const string PlayerFocusEffectParameters = "Camera/PlayerFocusEffectParameters";
    public const string ExplosionEffectParameters = "Camera/ExplosionEffectParameters";
    public const string PlayerSpawnEffectParameters = "Camera/PlayerSpawnEffectParameters";
    public const string HighlightEffectParameters = "Camera/HighlightEffectParameters";
    public const string InventoryFolder = "Inventory";
    public const string SkinsFolder = "Inventory/Skins";
    public const string CollectionsFolder = "Inventory/Collections";
    public const string BadgesFolder = "Inventory/Badges";
    /// <summary>
    /// The folder of the settings assets. SettingsScene has the same text but names a scene, so the
    /// two must not be merged.
    /// </summary>
    public const string Settings = "Settings";
    public const string ProfileSettings = "Settings/ProfileSettings";
    public const string AmbientSoundParameters = "Settings/AmbientSoundParameters";
    public const string GameSoundSettings = "Settings/GameSoundSettings";
    public const string SoundSettings = "Settings/SoundSettings";
    public const string GrenadeManagerSettings = "Settings/GrenadeManagerSettings";

    // Scenes of the main menu's tabs.
    public const string PlayController = "PlayController";
    public const string ProfileController = "ProfileController";
    public const string FriendsController = "FriendsController";
    public const string InventoryController = "InventoryController";
    /// <summary>
    /// The value is shorter than the constant's name, unlike those of its neighbours, so it cannot
    /// be guessed from the pattern.
    /// </summary>
    public const string InspectController = "Inspect";
    public const string ClanController = "ClanController";
    public const string SettingsScene = "Settings";
    public const string MessagesController = "MessagesController";
    public const string MedalsController = "MedalsController";

    // Material suffixes, by shading quality.
    public const string Pbr = "_PBR";
    /// <summary>
    /// The suffixes bring their own underscore and join straight onto a base name: "Crate" gives
    /// "Crate_BumpedSpecular".
    /// </summary>
    public const string BumpedSpecular = "_BumpedSpecular";
    public const string BumpedDiffuse = "_BumpedDiffuse";
    public const string Diffuse = "_Diffuse";
}
