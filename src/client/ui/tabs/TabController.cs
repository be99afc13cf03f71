using System.Collections;

namespace Quorlane.Brackmoor.UI;

/// <summary>The base of every tab screen. The tab of a type that was initialised last is that type's instance.</summary>
public abstract class TabController<T> : Component, ITabController where T : TabController<T>
{
    const float CloseAnimationSeconds = 0.15f;

    CanvasGroup? _canvasGroup;
    Animator? animator;

    public event Action<bool>? OpenStateChangedEvent;
    public event Action? NewNotificationEvent;

    public static T? Instance
    {
        get => field.OrNull();
        set;
    }

    /// <summary>The instance, for callers that are only reached once it exists.</summary>
    public static T Required => Instance ?? throw new InvalidOperationException($"{typeof(T).Name} not initialized");

    public bool IsOpen { get; private set; }

    public virtual bool IsFullScreen => false;

    public bool IsCanvasGroupVisible => _canvasGroup is null || !Maths.Approximately(_canvasGroup.Alpha, 0);

    /// <summary>The tab's place among its siblings. The layout decides it, so writing changes nothing.</summary>
    public int Index
    {
        get => Transform.SiblingIndex;
        set { }
    }

    /// <summary>Runs the tab's creation callbacks and leaves it closed.</summary>
    public virtual void Init()
    {
        Instance = (T)this;
        SceneObject.SetActive(true);
        if (IsFullScreen) CoverTheMenu();
        animator = GetComponent<Animator>();
        SceneObject.SetActive(false);
    }

    public virtual void Open() => Open(animate: true);

    /// <summary>Opens without an animation of its own: the strip plays the slide.</summary>
    public virtual void OpenSubTab() => Open(animate: false);

    public virtual void Close()
    {
        if (Instance is null || !IsOpen) return;

        OnClose();
        SceneObject.SetActive(false);
        IsOpen = false;
        OnOpenStateChangedEvent();
    }

    public virtual void CanClose(Action<bool> callback) => callback(true);

    public virtual int GetNotificationsCount() => 0;

    public void PlaySubAnimation(int from, int to) => animator?.SetTrigger(from > to ? "open_right" : "open_left");

    protected abstract void OnOpen();

    protected abstract void OnClose();

    protected virtual void OnNewNotificationEvent() => NewNotificationEvent?.Invoke();

    protected virtual void OnOpenStateChangedEvent() => OpenStateChangedEvent?.Invoke(IsOpen);

    protected override void OnDestroy() => Retire();

    protected override void OnQuit() => Retire();

    /// <summary>Only the closing animation is waited for.</summary>
    protected async Task PlayAnimation(string trigger)
    {
        if (animator is null) return;

        animator.SetTrigger(trigger);
        if (trigger == ITabController.CloseTrigger && animator.Enabled) await CloseAnimation();

        static IEnumerator CloseAnimation()
        {
            yield return Wait.RealSeconds(CloseAnimationSeconds);
        }
    }

    void Open(bool animate)
    {
        if (Instance is null) return;

        try
        {
            SceneObject.SetActive(true);
            OnOpen();
            IsOpen = true;
            if (animate) _ = PlayAnimation(ITabController.OpenTrigger);
            OnOpenStateChangedEvent();
        }
        catch (Exception failure)
        {
            // The strip must go on, or it would be left with no tab at all.
            EngineLog.Exception(failure, this);
            IsOpen = SceneObject.ActiveSelf;
        }
    }

    void CoverTheMenu()
    {
        _canvasGroup = SceneObject.GetOrAddComponent<CanvasGroup>();
        _canvasGroup.IgnoreParentGroups = true;
        _canvasGroup.BlocksRaycasts = true;
        _canvasGroup.Interactable = true;
        Transform.SetParent(CanvasUtility.GetMainCanvas().Transform, keepWorldPose: true);
        Transform.SetAsLastSibling();
    }

    void Retire()
    {
        if (IsOpen)
        {
            EngineLog.Info(Name);
            Close();
        }

        OpenStateChangedEvent = null;
        NewNotificationEvent = null;
        if (Instance == this) Instance = null;
    }
}
