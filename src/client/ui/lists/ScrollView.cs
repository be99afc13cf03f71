/*
 * Shows a long list through _poolSize rows that are reused as it scrolls. Position i of _rows
 * stands for item _index + i, and the spacers take up the height of the items before and after the
 * pool. Scrolling moves _index and rotates the rows; content changes go through UpdateElements,
 * which rebinds rows and resizes the spacers. SelectedIndex is kept apart from the rows, so a
 * selection outlives the row that showed it. Init must come before any content.
 */
namespace Quorlane.Brackmoor.UI;

/// <summary>A list of any length shown with a fixed number of rows. Two spacers stand in for the rows that do not exist.</summary>
public abstract class ScrollView<TV, TM> : View where TV : View
{
    public sealed class RowData(TV view)
    {
        /// <summary>The place in the content of the item shown, or -1.</summary>
        public int Index { get; internal set; } = None;
        public TV View { get; } = view;
        public TM Model { get; internal set; } = default!;
        public bool Selected { get; internal set; }
    }

    const int None = -1;
    const int RowsKeptAbove = 2;

    [Authored] internal int _poolSize;
    [Authored] internal TV _rowTemplate = null!;
    [Authored] internal TextView _emptyView = null!;

    readonly List<RowData> _rows = [];
    List<TM> _content = [];
    ScrollArea _scrollRect = null!;
    RectTransform _layoutTransform = null!;
    RectTransform _topSpring = null!;
    RectTransform _bottomSpring = null!;
    float _totalViewHeight;
    /// <summary>
    /// The item at the top of the pool, which can lie up to RowsKeptAbove rows above the first
    /// visible one.
    /// </summary>
    int _index;
    bool _initialized;

    public Action<TM>? ItemSelectedHandler { get; set; }
    public Action<TM>? ItemUnselectedHandler { get; set; }
    public string EmptyText { get; set; } = "";
    public int SelectedIndex { get; private set; } = None;
    public int PoolSize => _poolSize;
    public IReadOnlyList<TM> Content => _content;

    /// <summary>None while the selected item is scrolled out of the pool.</summary>
    public RowData? SelectedRow => RowShowing(SelectedIndex);

    protected TextView EmptyView => _emptyView;

    float TotalHeight => _totalViewHeight * _content.Count;

    public virtual void Init()
    {
        if (_initialized) return;

        _scrollRect = this.GetRequireComponent<ScrollArea>();
        var layout = _scrollRect.Content.GetRequireComponent<VerticalLayoutGroup>();
        _layoutTransform = layout.GetRequireComponent<RectTransform>();
        foreach (var authored in _layoutTransform.Children) authored.SceneObject.SetActive(false);
        layout.Padding = layout.Padding with { Top = 0, Bottom = 0 };
        _totalViewHeight = _rowTemplate.GetRequireComponent<RectTransform>().Rect.Height + layout.Spacing;

        // The order matters, as the layout places its children by sibling order: spacer, rows,
        // spacer. The row template has to sit under the same layout.
        _topSpring = CreateSpring("TopSpring");
        for (var i = 0; i < _poolSize; i++) _rows.Add(CreateRow(i));
        _bottomSpring = CreateSpring("BottomSpring");

        EmptyText = LocalizedTerms.Common.ListIsEmpty;
        UpdateEmptyView();
        _scrollRect.ValueChanged += OnValueChanged;
        _initialized = true;
    }

    public RowData[] GetViews() => [.. _rows];

    /// <summary>Selects the item as a click would, if a row shows it.</summary>
    public void SetSelectedRowIndex(int index)
    {
        if (RowShowing(index) is { } row) Select(row, null);
    }

    public void SetContent(IEnumerable<TM> items)
    {
        _content = [.. items];
        ScrollToTop();
        UpdateElements(reset: true);
    }

    /// <summary>Keeps the scroll position if the new content reaches it.</summary>
    public void ReplaceContent(IEnumerable<TM> items)
    {
        _content = [.. items];
        if (_index >= _content.Count) ScrollToTop();
        UpdateElements(reset: true);
    }

    /// <summary>Removes up to <paramref name="count"/> items from <paramref name="index"/> on, and appends the new ones.</summary>
    public void ReplaceContent(IEnumerable<TM> items, int index, int count)
    {
        // With 25 items, index 20 and count 10, five are removed. An index past the end makes the
        // count negative, and RemoveRange throws.
        _content.RemoveRange(index, Math.Min(count, _content.Count - index));
        _content.AddRange(items);
        UpdateElements(reset: true);
    }

    public void AddContent(IEnumerable<TM> items)
    {
        _content.AddRange(items);
        UpdateElements(reset: false);
    }

    public virtual void InsertContent(TM item, int index)
    {
        _content.Insert(index, item);
        UpdateElements(reset: true);
    }

    public void UpdateView(TM item) => UpdateView(model => EqualityComparer<TM>.Default.Equals(model, item));

    public void UpdateView(Predicate<TM> predicate)
    {
        foreach (var row in _rows)
        {
            // Unbound rows hold a default model that the predicate must not see. The others are
            // redrawn from the model they hold, without another look at the content.
            if (row.Index != None && predicate(row.Model)) UpdateRowView(row);
        }
    }

    /// <summary>Binds the rows to the content. A row that keeps its item is not drawn again.</summary>
    public void UpdateViews()
    {
        for (var i = 0; i < _rows.Count; i++)
        {
            var (row, index) = (_rows[i], _index + i);
            row.View.SceneObject.SetActive(index < _content.Count);
            // After a rotation the rows that stayed in the pool already carry the right index and
            // are skipped. Binding also restores Selected when the selected item scrolls back in.
            if (index >= _content.Count || row.Index == index) continue;

            (row.Index, row.Model, row.Selected) = (index, _content[index], index == SelectedIndex);
            UpdateRowView(row);
        }
    }

    protected abstract void UpdateRowView(RowData row);

    protected abstract void OnRowSelected(RowData row, PointerEvent? pointer);

    protected abstract void OnRowUnselected(RowData row);

    protected override void OnCreate() => Init();

    protected virtual void OnValueChanged(Vector2 position)
    {
        // With rows 50 high and an offset of 430, 8 rows have gone by; less the 2 kept above, that
        // gives 6.
        var index = Math.Max(0, (int)(_layoutTransform.OffsetMax.Y / _totalViewHeight) - RowsKeptAbove);
        var diff = index - _index;
        _index = index;
        if (diff != 0) OnValueChanged(diff);
    }

    /// <summary>The list has scrolled by whole rows: those that left at one end come back at the other.</summary>
    protected virtual void OnValueChanged(int diff)
    {
        // With a pool of 10, a diff of 2 moves the first 2 rows to the end; a diff of -2 moves the
        // first 8, which brings the last 2 to the front. After a jump of a whole pool or more no
        // row keeps its item, so the rows are rebound where they are.
        if (Math.Abs(diff) < _poolSize) RotateRows(diff > 0 ? diff : _poolSize + diff);
        UpdateElements(reset: false);
    }

    protected void UpdateEmptyView()
    {
        if (_content.Count == 0) _emptyView.Text = EmptyText;
        _emptyView.IsVisible = _content.Count == 0;
    }

    /// <summary>One row's share of the whole height.</summary>
    protected float CalculatRowHeightValue() => _totalViewHeight / TotalHeight;

    /// <summary>
    /// Zero once the last item is within the pool; PagingScrollView takes that as the sign to load
    /// more.
    /// </summary>
    protected float GetBottomSpringHeight() => _bottomSpring.SizeDelta.Y;

    /// <summary>
    /// Without the check, -1 would match the rows that are bound to nothing.
    /// </summary>
    RowData? RowShowing(int index) => index < 0 ? null : _rows.Find(row => row.Index == index);

    RectTransform CreateSpring(string name)
    {
        var spring = RectTransform.Create(name, _layoutTransform);
        spring.SizeDelta = new Vector2(1, 0);
        return spring;
    }

    RowData CreateRow(int number)
    {
        var row = new RowData(_rowTemplate.Clone(_rowTemplate.Transform.Parent));
        row.View.SceneObject.Name += number;
        row.View.SceneObject.AddComponent<ScrollViewRow>().ClickHandler = pointer => Select(row, pointer);
        return row;
    }

    void RotateRows(int newFirst)
    {
        var moved = _rows[..newFirst];
        _rows.RemoveRange(0, newFirst);
        _rows.AddRange(moved);
        // Each lands just before the bottom spacer in turn, so the moved rows keep their order.
        foreach (var row in moved) row.View.Transform.SiblingIndex = _bottomSpring.SiblingIndex - 1;
    }

    void ScrollToTop()
    {
        _index = 0;
        _scrollRect.VerticalNormalizedPosition = 1;
        Layout.RebuildNow(_layoutTransform);
    }

    void UpdateElements(bool reset)
    {
        if (reset) UnbindRows();
        UpdateViews();
        _topSpring.SizeDelta = new Vector2(1, _totalViewHeight * _index);
        // With 100 items, a pool of 12, _index 20 and rows of 50 there is 1000 above, 600 of rows
        // and 68 * 50 = 3400 below, 5000 in all.
        _bottomSpring.SizeDelta = new Vector2(1, _totalViewHeight * Math.Max(0, _content.Count - _index - _poolSize));
        UpdateEmptyView();
    }

    /// <summary>
    /// Forces a full redraw and drops the selection. OnRowUnselected comes first, while the row
    /// still has its model; ItemUnselectedHandler is not called.
    /// </summary>
    void UnbindRows()
    {
        if (SelectedRow is { } selected) OnRowUnselected(selected);
        SelectedIndex = None;
        foreach (var row in _rows) (row.Index, row.Model, row.Selected) = (None, default!, false);
    }

    void Select(RowData row, PointerEvent? pointer)
    {
        // A click on the row already selected passes through here too, so it is unselected and
        // then selected again. If no row holds the selected item, no unselection is reported.
        if (SelectedRow is { } previous)
        {
            OnRowUnselected(previous);
            previous.Selected = false;
            ItemUnselectedHandler?.Invoke(previous.Model);
        }

        row.Selected = true;
        SelectedIndex = row.Index;
        OnRowSelected(row, pointer);
        ItemSelectedHandler?.Invoke(row.Model);
    }
}
