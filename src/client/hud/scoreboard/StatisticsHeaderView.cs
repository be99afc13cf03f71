/*
 * Writes the scoreboard's heading: mode, level and the current room's game type on one line,
 * beside a description and a region. The codes "eu" and "ru" become Russian names, and other
 * values show unchanged.
 */
namespace Quorlane.Brackmoor.Game.UI;

public sealed class StatisticsHeaderView : View
{
    [Authored] internal Text _descriptionText = null!;
    [Authored] internal Text _gameModeLevelText = null!;
    [Authored] internal Text _regionText = null!;

    public string Description { set => _descriptionText.Value = value; }
    public string Region { set => _regionText.Value = value switch { "eu" => "Европа", "ru" => "Россия", _ => value }; }

    public void Init(string gameMode, string levelName) =>
        _gameModeLevelText.Value = $"{gameMode} | {levelName} | {Realtime.CurrentRoom.GetGameType()}";
}
