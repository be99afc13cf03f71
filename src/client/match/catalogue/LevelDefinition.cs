/*
 * Holds a map's authored data and exposes it through read-only properties; it checks nothing
 * itself, and LevelUtility decides whether the entry is complete enough to use.
 */
namespace Quorlane.Brackmoor.Game;

/// <summary>A map's entry in the catalogue, loaded from "Levels/" and its name.</summary>
public sealed class LevelDefinition : Asset
{
    [Authored] internal string _displayName = "";
    [Authored] internal Sprite _previewImage = null!;
    [Authored] internal Texture _fullScreenImage = null!;
    [Authored] internal LevelSchema _schema = null!;
    /// <summary>
    /// LevelUtility rejects the map when this is empty.
    /// </summary>
    [Authored] internal string _sceneName = "";
    /// <summary>
    /// Matched against mode names exactly, including case. The property returns this same array, so
    /// writing to it changes the entry for all its readers.
    /// </summary>
    [Authored] internal string[] _gameModes = [];
    [Authored] internal string _ctArms = "";
    [Authored] internal string _trArms = "";
    [Authored] internal PlayerCharacters _ctCharacters = null!;
    [Authored] internal PlayerCharacters _trCharacters = null!;

    public string DisplayName => _displayName;
    public Sprite PreviewImage => _previewImage;
    public Texture FullScreenImage => _fullScreenImage;
    public LevelSchema Schema => _schema;
    public string SceneName => _sceneName;

    /// <summary>The names of the modes that can be played here.</summary>
    public string[] GameModes => _gameModes;

    public string CtArms => _ctArms;
    public string TrArms => _trArms;
    public PlayerCharacters CtCharacters => _ctCharacters;
    public PlayerCharacters TrCharacters => _trCharacters;
}
