/*
 * Turns a level or a score change into a short on-screen flash. Both public Show overloads only
 * choose text, colour and animator trigger; Flash fills the widgets, makes the view visible, fires
 * the trigger and schedules the hiding.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Game;

/// <summary>Flashes a new level, such as "7 of 14", or a change of score, such as "+20".</summary>
public sealed class LevelUpIndicator : View
{
    public const string LevelUp = "level_up";
    public const string ScoreUp = "score_up";
    public const string ScoreDown = "score_down";

    [Authored] internal float _timeShown;
    [Authored] internal Text _currentLevelText = null!;
    [Authored] internal SceneObject _ofLabel = null!;
    [Authored] internal Text _maxLevelText = null!;
    [Authored] internal Color _positiveColor;
    [Authored] internal Color _negativeColor;
    [Authored] internal Animator _animator = null!;

    Routine? _hideFrameRoutine;

    /// <summary>Levels count from 0, so the last of <paramref name="maxLevel"/> steps reads as one less.</summary>
    public void Show(int currentLevel, int maxLevel) => Flash($"{currentLevel}", _positiveColor, $"{maxLevel - 1}", LevelUp);

    public void Show(int score) =>
        Flash(score > 0 ? $"+{score}" : $"{score}", score < 0 ? _negativeColor : _positiveColor, "", score > 0 ? ScoreUp : ScoreDown);

    void Flash(string value, Color color, string outOf, string trigger)
    {
        _currentLevelText.Value = value;
        _currentLevelText.Color = color;
        _maxLevelText.Value = outOf;
        // An empty outOf marks a score flash: the maximum and the "of" label are hidden, so "+20"
        // stands alone, while a level flash brings them back.
        _maxLevelText.SceneObject.SetActive(outOf.Length > 0);
        _ofLabel.SetActive(outOf.Length > 0);

        Show();
        _animator.SetTrigger(trigger);
        // The pending hide is cancelled first. Otherwise a flash that follows closely on another
        // would be cut short by the earlier timer instead of staying for its own _timeShown.
        StopRoutine(_hideFrameRoutine);
        _hideFrameRoutine = StartRoutine(HideFrameRoutine());
    }

    IEnumerator HideFrameRoutine()
    {
        yield return Wait.Seconds(_timeShown);
        Hide();
    }
}
