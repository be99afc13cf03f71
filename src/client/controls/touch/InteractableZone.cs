namespace Quorlane.Brackmoor.Controls;

/// <summary>A rectangle of the screen that holds one finger at a time, given to it by a <see cref="TouchHandler"/>.</summary>
public class InteractableZone : Component
{
    static readonly Log Log = Log.Create(typeof(InteractableZone));

    /// <summary>Higher layers are served first.</summary>
    [Authored] public int layer;

    /// <summary>Zones served later cannot take this zone's touch.</summary>
    [Authored] public bool blockTouch = true;

    /// <summary>A touch that leaves the rectangle ends.</summary>
    [Authored] public bool areaActiveOnly = true;

    /// <summary>Holding a touch raises its rank: the count of zones that use it.</summary>
    [Authored] public bool affectTouch = true;
    [Authored] public bool multitouchSupport;
    [Authored] public int maxTouchRank = 10;
    [Authored] public RectTransform interactiveZone = null!;

    int _touchAffectedLayerCount;

    public bool IsActive { get; set; } = true;
    public TouchData? TouchData { get; private set; }

    /// <summary>The touch as it was when it landed.</summary>
    public TouchData? InitTouchData { get; private set; }

    public bool HasActiveTouch => TouchData is not null;
    public int activeTouchDataId => TouchData?.id ?? -1;

    public int GetTouchRank() => HasActiveTouch ? _touchAffectedLayerCount : int.MaxValue;

    public virtual bool IsCoveredByTouchArea(TouchData touch) => touch.IsInside(interactiveZone);

    public void SetTouchData(TouchData touch)
    {
        SetNewTouchData(touch);
        InitTouchData = touch.Clone();
        OnTouchDown(touch);
    }

    public void UpdateTouchData(TouchData touch)
    {
        SetNewTouchData(touch);
        if (!touch.IsOver && (!areaActiveOnly || IsCoveredByTouchArea(touch))) OnTouchStayActive(touch);
        else RemoveActiveTouchData();
    }

    public void ReplaceTouch(TouchData touch)
    {
        OnReplaceTouch(touch);
        SetNewTouchData(touch);
    }

    public void RemoveActiveTouchData()
    {
        if (TouchData is null) return;

        OnTouchEnd(TouchData);
        TouchData = null;
    }

    protected override void OnCreate()
    {
        if (interactiveZone is null) Log.Error("No Rect Transform component found", this);
    }

    protected virtual void OnTouchDown(TouchData touch) { }

    protected virtual void OnTouchStayActive(TouchData touch) { }

    protected virtual void OnReplaceTouch(TouchData touch) { }

    protected virtual void OnTouchEnd(TouchData touch) { }

    void SetNewTouchData(TouchData touch)
    {
        TouchData = touch;
        if (affectTouch) touch.affectedLayerCount++;
        _touchAffectedLayerCount = touch.affectedLayerCount;
        touch.isBlockedByTouch = blockTouch;
    }
}
