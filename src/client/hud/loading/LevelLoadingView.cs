/*
 * Passes the map, the mode and the progress of a load straight on to the widgets through
 * properties that can only be set. GameMode has to be set before isClose, since the first replaces
 * the mode's text and the second appends to it. Show empties the bar, so progress set before it is
 * lost.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Covers the screen while a map loads.</summary>
public sealed class LevelLoadingView : View
{
    [Authored] internal RawImage _levelImage = null!;
    [Authored] internal Text _levelNameText = null!;
    [Authored] internal RawImage _levelSchemaImage = null!;
    [Authored] internal Text _gameModeText = null!;
    [Authored] internal Text _gameModeDescriptionText = null!;
    [Authored] internal Text _loadingText = null!;
    [Authored] internal Image _progressBar = null!;

    public float Progress { set => _progressBar.FillAmount = value; }
    public string LoadingText { set => _loadingText.Value = value; }
    public GameMode GameMode
    {
        // Replaces the whole text, including a suffix that isClose added before.
        set => (_gameModeText.Value, _gameModeDescriptionText.Value) = (value.LocalizedName, value.LocalizedDescription);
    }

    /// <summary>Names the type of a game that is not public, after the mode.</summary>
    public string isClose { set => _gameModeText.Value += $" ({value})"; }

    public LevelDefinition Level
    {
        set
        {
            _levelNameText.Value = value.DisplayName;
            (_levelSchemaImage.Texture, _levelImage.Texture) = (value.Schema.Texture, value.FullScreenImage);
            // Switched on after the textures are in place, so that a picture that was off does not
            // come up blank.
            _levelSchemaImage.Enabled = _levelImage.Enabled = true;
        }
    }

    public override void Show()
    {
        base.Show();
        Progress = 0;
    }
}
