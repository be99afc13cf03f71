namespace Quorlane.Brackmoor.UI;

/// <summary>A context menu that opens beside a point, stays inside its canvas, and closes on a tap anywhere else.</summary>
public class PopupMenu : View
{
    const int ArrowCount = 2;

    static readonly List<PopupMenu> Open = [];

    [Authored] internal RectTransform _leftArrow = null!;
    [Authored] internal RectTransform _rightArrow = null!;
    [Authored] internal PopupItemView _itemView = null!;

    readonly List<PopupItem> _items = [];
    readonly List<PopupItemView> _views = [];
    RectTransform _rectTransform = null!;
    RectTransform _canvasTransform = null!;
    Transform? _parent;
    SceneObject? _blocker;
    View? _opener;

    public Action? ShowHandler { get; set; }
    public Action? HideHandler { get; set; }
    public Action<PopupItem>? ActionHandler { get; set; }

    public IReadOnlyList<PopupItem> Items => _items;

    /// <summary>Whether a popup is open anywhere, and so owns the pointer.</summary>
    public static bool IsAnyOpen
    {
        get
        {
            Open.RemoveAll(static menu => !menu.IsAlive());
            return Open.Exists(static menu => menu.SceneObject.ActiveInHierarchy);
        }
    }

    public int ItemsCount => Transform.ChildCount - ArrowCount;

    public void AddItem(PopupItem item)
    {
        _views.LastOrDefault()?.SplitLine.SetActive(true);

        var view = _itemView.Clone(_itemView.Transform.Parent);
        view.ClickHandler = () => Choose(item);
        view.SceneObject.SetActive(true);
        view.Text.Value = item.Text;
        view.SplitLine.SetActive(false);
        _items.Add(item);
        _views.Add(view);
    }

    public void SetItemVisible(PopupItem item, bool visible) => _views[_items.IndexOf(item)].IsVisible = visible;

    /// <param name="position">In screen pixels.</param>
    /// <param name="rightSide">The side to open on if there is room.</param>
    /// <param name="opener">The view it was opened from: the menu closes as soon as that is no longer on screen.</param>
    public virtual void Show(Vector2 position, bool rightSide, View? opener = null)
    {
        _opener = opener;
        ShowHandler?.Invoke();
        Show();
        Input.ListenForEscape(this, Hide);
        _blocker ??= CreateBlocker(_canvasTransform);
        if (!Open.Contains(this)) Open.Add(this);
        Transform.SetParent(_canvasTransform, keepWorldPose: false);
        Transform.SetAsLastSibling();

        // Always, since hiding an item changes the height just as adding one does.
        Layout.RebuildNow(_rectTransform);
        PlaceBeside(position, rightSide);
    }

    /// <summary>Closes every open popup: what they were opened over has gone.</summary>
    public static void CloseAll()
    {
        foreach (var menu in Open.ToArray())
            if (menu.IsAlive()) menu.Hide();
        Open.Clear();
    }

    public override void Hide()
    {
        base.Hide();
        _opener = null;
        Open.Remove(this);
        if (_blocker is null) return;

        Transform.SetParent(_parent, keepWorldPose: false);
        _blocker.Destroy();
        _blocker = null;
        HideHandler?.Invoke();
    }

    protected override void OnCreate()
    {
        _parent = Transform.Parent;
        _rectTransform = this.GetRequireComponent<RectTransform>();
        _itemView.Hide();
        _canvasTransform = Transform.GetRequireCanvas().GetRequireComponent<RectTransform>();
    }

    // The opener may be hidden, or taken off screen with whatever held it (the end of a match moves the scoreboard into a
    // closed tab), and no one tells the menu which. Late, so that it is gone before the frame is drawn.
    protected override void OnLateFrame()
    {
        if (_opener is { } opener && !(opener.IsAlive() && opener.SceneObject.ActiveInHierarchy)) Hide();
    }

    protected virtual SceneObject CreateBlocker(RectTransform canvas)
    {
        var cover = RectTransform.Create("Blocker", canvas);
        cover.Stretch();
        var blocker = cover.SceneObject;
        blocker.AddComponent<Image>().Color = Color.Clear;
        blocker.AddComponent<BlockerElement>().ClickHandler = _ => Hide();
        return blocker;
    }

    void Choose(PopupItem item)
    {
        ActionHandler?.Invoke(item);
        Hide();
        AudioManager.Instance.PlayClickTab();
    }

    void PlaceBeside(Vector2 position, bool rightSide)
    {
        var canvas = _canvasTransform.Rect.Size;
        var menu = _rectTransform.Rect.Size;
        var unitsPerPixel = canvas / new Vector2(Screen.Width, Screen.Height);
        var point = position * unitsPerPixel;
        var gap = _leftArrow.Rect.Width * _leftArrow.Pivot.X;

        // The arrow's gap is measured against the canvas in canvas units and moved in pixels, so the side is right at any scale.
        var onLeft = rightSide ? point.X + gap + menu.X > canvas.X : point.X - gap - menu.X > 0;
        var height = VerticalPivot(point.Y, menu.Y, canvas.Y);
        _leftArrow.SceneObject.SetActive(!onLeft);
        _rightArrow.SceneObject.SetActive(onLeft);

        var arrow = onLeft ? _rightArrow : _leftArrow;
        arrow.AnchorMin = arrow.AnchorMax = new Vector2(0, height);
        _rectTransform.Pivot = new Vector2(onLeft ? 1 : 0, height);
        Transform.Position = new Vector3(position.X + (onLeft ? -gap : gap) / unitsPerPixel.X, position.Y, 0);
    }

    /// <summary>The middle of the menu, unless it must shift to stay inside the canvas.</summary>
    static float VerticalPivot(float y, float menuHeight, float canvasHeight)
    {
        if (y + menuHeight / 2 > canvasHeight) return 1 - (canvasHeight - y) / menuHeight;
        return y < menuHeight / 2 ? y / menuHeight : 0.5f;
    }

    sealed class BlockerElement : Component, IPointerClickListener
    {
        public Action<PointerEvent>? ClickHandler { get; set; }

        public void OnPointerClick(PointerEvent pointer) => ClickHandler?.Invoke(pointer);
    }
}
