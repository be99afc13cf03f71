/*
 * Loads the button container as a single instance and places its buttons by the player's custom
 * layout. CreateInstance applies the current settings first and then subscribes to later changes;
 * OnDestroy ends the subscription and frees the slot for the next instance.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Holds the buttons that open the match's views, placed as the player's layout says.</summary>
public sealed class GameButtons : ViewContainer
{
    ControlsSettingsManager? _settings;

    public static GameButtons? Instance { get => field.OrNull(); private set; }

    public static IEnumerator CreateInstance(Transform canvas)
    {
        // In an iterator this check runs at the first step of the routine, not at the call.
        if (Instance != null) throw new InvalidOperationException("GameButtons already exists!");

        yield return SceneBlueform.Instance.LoadBlueform<GameButtons>(nameof(GameButtons));
        var buttons = Instance = SceneBlueform.Instance.Singleton<GameButtons>(canvas, true);
        buttons.Transform.SetAsFirstSibling();
        buttons._settings = ControlsSettingsManager.Instance;
        buttons.SetControlsSettings(buttons._settings.Model);
        buttons._settings.SettingsChangedEvent += buttons.SetControlsSettings;
    }

    public void SetControlsSettings(ControlsSettings controlsSettings)
    {
        ArgumentNullException.ThrowIfNull(controlsSettings);
        // Without a custom layout the buttons keep the places they have.
        if (controlsSettings.CustomSettings is not { } layout) return;

        // Inactive buttons are placed too, so that they are in position when they appear. A button
        // whose name has no entry in the layout is not moved.
        foreach (var button in GetComponentsInChildren<GameButton>(includeInactive: true))
        {
            if (layout.Buttons.FirstOrDefault(each => each.Name == button.Name) is { } entry)
                ControlsSettingsManager.SetControlSettings((RectTransform)button.Transform, entry.Element);
        }

        HudVisibility.Apply(GetComponent<CanvasGroup>());
    }

    protected override void OnStart() => HudVisibility.Apply(GetComponent<CanvasGroup>());

    protected override void OnDestroy()
    {
        // Null when the object is destroyed before CreateInstance has stored the settings.
        _settings?.SettingsChangedEvent -= SetControlsSettings;
        if (Instance == this) Instance = null;
    }
}
