namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The frame of the screens after a match: a tab for them, a tab for the scoreboard, and a way out.</summary>
public sealed class FinalView : View
{
    [Authored] internal Button _resultButton = null!;
    [Authored] internal Button _statisticsButton = null!;
    [Authored] internal Button _closeButton = null!;
    [Authored] internal SceneObject _resultTab = null!;
    [Authored] internal SceneObject _statisticsTab = null!;

    public Action? CloseHandler { get; set; }
    public CanvasGroup CanvasGroup => this.GetRequireComponent<CanvasGroup>();

    /// <summary>The parent that the scoreboard moves under.</summary>
    public SceneObject StatisticsTabView => _statisticsTab;

    public T GetView<T>() where T : View =>
        _resultTab.GetComponentInChildren<T>(includeInactive: true) ?? throw new KeyNotFoundException($"View {typeof(T).Name} not found");

    protected override void OnCreate()
    {
        _resultButton.Clicked += () => SelectTab(isResult: true);
        _statisticsButton.Clicked += () => SelectTab(isResult: false);
        _closeButton.Clicked += () => CloseHandler?.Invoke();
        SelectTab(isResult: true);
    }

    // The open tab's button is the one without its plate.
    void SelectTab(bool isResult)
    {
        _resultTab.SetActive(isResult);
        _statisticsTab.SetActive(!isResult);
        _resultButton.TargetGraphic!.Enabled = !isResult;
        _statisticsButton.TargetGraphic!.Enabled = isResult;
    }
}
