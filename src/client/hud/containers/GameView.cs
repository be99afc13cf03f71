/*
 * Loads the container of the match's views as a single instance and passes property changes on to
 * the views that depend on them. After CreateInstance, Init collects those views, moves four
 * panels out to the parent and subscribes to the settings. Refresh then goes through the collected
 * views and applies the visibility again, unless Conceal has fixed it. OnDestroy ends the
 * subscription and frees the slot.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Holds the match's views, and keeps those that show players' properties up to date.</summary>
public sealed class GameView : ViewContainer
{
    const int FirstPanelLayer = 5;

    static readonly Log Log = Log.Create(typeof(GameView));

    IPlayerPropSensitiveView[] _refreshViews = [];
    GameSettingsManager? _settings;
    /// <summary>
    /// Set by Conceal and not cleared again, so a later settings change cannot bring the views
    /// back.
    /// </summary>
    bool _isConcealed;

    public static GameView? Instance { get => field.OrNull(); private set; }

    public CanvasGroup CanvasGroup => field ??= this.GetRequireComponent<CanvasGroup>();

    public static IEnumerator CreateInstance(Transform canvas)
    {
        if (Instance != null) throw new InvalidOperationException("GameView already exists!");

        yield return SceneBlueform.Instance.LoadBlueform<GameView>(nameof(GameView));
        Instance = SceneBlueform.Instance.Singleton<GameView>(canvas, true);
        Instance.Transform.SetAsFirstSibling();
    }

    public override IEnumerator Init()
    {
        yield return base.Init();
        // Must come before RaisePanels: the moved panels are no longer children of this object,
        // and the search would miss them.
        _refreshViews = [.. GetComponentsInChildren<View>(includeInactive: true).OfType<IPlayerPropSensitiveView>()];
        RaisePanels();
        _settings = GameSettingsManager.Instance;
        _settings.OnSettingsChangedEvent += ApplyVisibility;
        ApplyVisibility(_settings.Model);
    }

    /// <summary>Makes the views transparent for the rest of the match, whatever the settings say.</summary>
    public void Conceal() => (_isConcealed, CanvasGroup.Alpha) = (true, 0);

    /// <summary>Without a player and a table, every visible view is rebuilt.</summary>
    public void Refresh(RoomPlayer? player, PropertyTable? changedProperties)
    {
        CheckInitialized();
        foreach (var view in _refreshViews)
        {
            // A null table counts as a change to everything, so the test of the keys is skipped.
            // Hidden views are passed over in either case.
            if (!view.IsVisible || (changedProperties != null && !IsAffected(view, changedProperties))) continue;

            // The narrow refresh needs both arguments. A table without a player still filters the
            // views, but those that pass are rebuilt in full.
            if (player != null && changedProperties != null) view.Refresh(player, changedProperties);
            else view.Refresh();
            if (Log.DebugEnabled) Log.Debug($"{view.GetType().Name} refreshed");
        }

        ApplyVisibility(GameSettingsManager.Instance.Model);
    }

    protected override void OnDestroy()
    {
        _settings?.OnSettingsChangedEvent -= ApplyVisibility;
        if (Instance == this) Instance = null;
    }

    static bool IsAffected(IPlayerPropSensitiveView view, PropertyTable changed)
    {
        // One shared key is enough. A view with an empty list is refreshed only by a call without
        // a table.
        foreach (var key in view.SensitivePlayerProperties)
        {
            if (changed.ContainsKey(key)) return true;
        }

        return false;
    }

    void ApplyVisibility(GameSettings settings)
    {
        if (!_isConcealed) HudVisibility.Apply(CanvasGroup, settings);
    }

    // Beside the container they are drawn above the HUD, and stay usable when it is hidden.
    void RaisePanels()
    {
        View[] panels = [GetView<ChatView>(), GetView<WeaponBuyView>(), GetView<PauseView>(), GetView<TeamSelectView>()];
        foreach (var panel in panels) panel.Transform.SetParent(Transform.Parent, keepWorldPose: false);
        // The order of the array is the drawing order: chat gets index 5, buying 6, pause 7 and
        // team selection 8, so a later panel covers an earlier one.
        foreach (var (index, panel) in panels.Index()) panel.Transform.SiblingIndex = FirstPanelLayer + index;
    }
}
