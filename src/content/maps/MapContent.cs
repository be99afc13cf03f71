/*
 * Registers a stage and a level asset for each design in MapCatalog. Both take design.Name, which
 * ties the level's _sceneName to its stage.
 */
namespace Korvena.Content;

/// <summary>Each map's level asset and scene.</summary>
public static class MapContent
{
    public static void Register()
    {
        foreach (var design in MapCatalog.Designs)
        {
            // One MapScene serves all three callbacks, so they work on the same instance.
            var scene = new MapScene(design);
            Stage.Define(design.Name, scene.Build, scene.Prepare, scene.Release);
            // MapPictures is created inside the lambda, so registering alone draws nothing.
            Assets.Add("Levels/" + design.Name, () => Level(design, new MapPictures(design)));
        }
    }

    static LevelDefinition Level(MapDesign design, MapPictures pictures) => new()
    {
        _displayName = design.Title,
        _sceneName = design.Name,
        _previewImage = new Sprite(pictures.Preview()),
        _fullScreenImage = pictures.FullScreen(),
        _schema = pictures.Radar(),
        _gameModes = [.. ModeTable.All.Select(mode => mode.Name)],
        _ctArms = "Ct",
        _trArms = "Tr",
        _ctCharacters = CharacterContent.Ct,
        _trCharacters = CharacterContent.Tr,
    };
}
