/*
 * Counts frames and real time, and writes their average to the text about twice a second. It
 * follows the settings event from creation to destruction.
 */
namespace Quorlane.Brackmoor.Core;

/// <summary>Shows the frame rate, while the game settings ask for it.</summary>
public sealed class FpsCounter : Component
{
    public const string TemplatePath = "UI/FpsCounter";

    const float SampleSeconds = 0.5f;

    [Authored] internal Text _text = null!;

    int _frames;
    float _seconds;

    /// <summary>One counter serves the menus and the matches.</summary>
    public static void Install() => ResourcesUtility.Load<SceneObject>(TemplatePath).Clone().KeepAcrossScenes();

    protected override void OnCreate()
    {
        GameSettingsManager.Instance.OnSettingsChangedEvent += Apply;
        // The event tells only of changes, so the current settings are applied by hand.
        Apply(GameSettingsManager.Instance.Model);
    }

    protected override void OnDestroy() => GameSettingsManager.Instance.OnSettingsChangedEvent -= Apply;

    protected override void OnFrame()
    {
        _frames++;
        _seconds += Time.UnscaledDelta;
        if (_seconds < SampleSeconds) return;

        // Divides by the time that really passed, not by the nominal half second: 31 frames in
        // 0.51 s show as "61 FPS".
        _text.Value = $"{_frames / _seconds:0} FPS";
        (_frames, _seconds) = (0, 0);
    }

    void Apply(GameSettings settings) => SceneObject.SetActive(settings.IsFpsCounterEnabled);
}
