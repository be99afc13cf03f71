/*
 * Fills a SlideView from a provider through Load, which appends what arrives to the content and
 * redraws. An eager provider is asked once per Reload and its pages are then turned in memory; a
 * lazy one is asked for its count and then for one page at a time. Call Init with a provider
 * first, then Reload. While a request runs, _loading blocks both arrows, and the grid, the
 * progress indicator and the error view take turns on screen.
 */
namespace Quorlane.Brackmoor.UI;

/// <summary>A grid fed by a provider: everything at once, or each page when the player first turns to it.</summary>
public abstract class PagingSlideView<TV, TM> : SlideView<TV, TM> where TV : View
{
    const string Tag = "PagingScrollView";

    [Authored] internal SceneObject _progressIndicator = null!;
    [Authored] internal SceneObject _errorView = null!;
    [Authored] internal Button _retryButton = null!;

    ILazyAsyncDataProvider<TM>? _lazyAsyncDataProvider;
    IEagerAsyncDataProvider<TM>? _eagerAsyncDataProvider;

    /// <summary>What a lazy provider says it has; 0 until it has been asked.</summary>
    int _count;
    bool _loading;

    /// <summary>
    /// Counts against the provider's total, so the arrow works for pages not loaded yet: 25 items
    /// in pages of 10 allow a next page from page 1 (20 &lt; 25) but not from page 2.
    /// </summary>
    protected override bool HasNextPage => !_loading && PageEnd < TotalCount;

    protected override bool HasPreviousPage => !_loading && base.HasPreviousPage;

    int TotalCount => _eagerAsyncDataProvider is null ? _count : ContentSize;

    public void Init(ILazyAsyncDataProvider<TM> provider)
    {
        _lazyAsyncDataProvider = provider;
        Init();
    }

    public void Init(IEagerAsyncDataProvider<TM> provider)
    {
        _eagerAsyncDataProvider = provider;
        Init();
    }

    public override void Init()
    {
        base.Init();
        _retryButton.Clicked -= Reload;
        _retryButton.Clicked += Reload;
    }

    public void Reload()
    {
        // A load under way will still add its page; clearing under it would put that page first.
        if (!_loading)
        {
            _count = 0;
            Clear();
        }

        Load();
    }

    public override void RefreshPage()
    {
        // Comes first because it hides the empty view, which the base call shows again if there is
        // no content.
        ShowOnly(LayoutGroup.SceneObject);
        base.RefreshPage();
    }

    /// <summary>Pages come in order, so the dots only show the position.</summary>
    protected override void OnPaginationHandler(int newPage) { }

    protected override void UpdateContentSize() => UpdateContentSize(TotalCount);

    protected override void NextPage()
    {
        if (!HasNextPage) throw new Exception("Next page not available");

        // An eager provider takes this branch every time, as its total is the content size.
        if (PageEnd < ContentSize)
        {
            base.NextPage();
            return;
        }

        Page++;
        Load();
        UpdateContentSize();
    }

    async void Load()
    {
        if (_loading) throw new Exception("Already loading state");

        _loading = true;
        try
        {
            UpdateNavigationState();
            ShowOnly(_progressIndicator);
            var items = await (_eagerAsyncDataProvider?.LoadData() ?? LoadPage(_lazyAsyncDataProvider!));
            // Cleared before RefreshPage, which works out from it whether the arrows can be used.
            _loading = false;
            if (!this.IsAlive()) return;

            AddContent(items);
            RefreshPage();
        }
        catch (Exception failure)
        {
            _loading = false;
            Log2.Error(Tag, failure);
            if (this.IsAlive()) ShowOnly(failure is OperationCanceledException ? null : _errorView);
        }
    }

    async Task<TM[]> LoadPage(ILazyAsyncDataProvider<TM> provider)
    {
        // Asked again for as long as it is 0; Reload sets it back.
        if (_count == 0) _count = await provider.LoadCount();
        return await provider.LoadData(Page, PageCellCount);
    }

    void ShowOnly(SceneObject? shown)
    {
        EmptyView?.SceneObject.SetActive(false);
        foreach (var part in (SceneObject[])[_progressIndicator, _errorView, LayoutGroup.SceneObject]) part.SetActive(part == shown);
    }
}
