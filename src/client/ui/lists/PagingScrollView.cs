namespace Quorlane.Brackmoor.UI;

/// <summary>A list that loads its next page when it has been scrolled to the end of what it has.</summary>
public abstract class PagingScrollView<TV, TM> : ScrollView<TV, TM> where TV : View
{
    [Authored] internal SceneObject _progressIndicator = null!;
    [Authored] internal SceneObject _errorView = null!;
    [Authored] internal Button _retryButton = null!;

    bool _isLoading;
    bool _requestFailed;

    /// <summary>Counts requests, so that the answer to one from before a reload can be told and dropped.</summary>
    int _request;

    /// <summary>The next page to load.</summary>
    public int Page { get; private set; }
    public int PageSize { get; private set; }
    public bool FullyLoaded { get; private set; }
    public bool IsLoadEnabled { get; set; } = true;

    protected IAsyncDataProvider<TM>? AsyncDataProvider { get; private set; }

    public override void Init()
    {
        base.Init();
        SetShown(_progressIndicator, false);

        // Init runs at creation and again with the provider; one press must still load one page.
        _retryButton.Clicked -= LoadPage;
        _retryButton.Clicked += LoadPage;
    }

    public virtual void Init(IAsyncDataProvider<TM> dataProvider, int pageSize)
    {
        AsyncDataProvider = dataProvider;
        PageSize = pageSize;
        Init();
    }

    public virtual void Init(IAsyncDataProvider<TM> dataProvider) => Init(dataProvider, PoolSize);

    public virtual void Reload()
    {
        (Page, FullyLoaded, _isLoading) = (0, false, false);
        _request++;
        SetShown(_errorView, false);
        SetShown(_progressIndicator, false);
        SetContent([]);
        LoadPage();
    }

    protected override void OnValueChanged(int diff)
    {
        base.OnValueChanged(diff);
        if (!_isLoading && !_requestFailed && Maths.Approximately(GetBottomSpringHeight(), 0)) LoadPage();
    }

    /// <summary>A shown notice stands after the rows; a hidden one is kept out of their way.</summary>
    static void SetShown(SceneObject notice, bool shown)
    {
        notice.SetActive(shown);
        if (shown) notice.Transform.SetAsLastSibling();
        else notice.Transform.SetAsFirstSibling();
    }

    void LoadPage()
    {
        if (!IsLoadEnabled || FullyLoaded || AsyncDataProvider is null) return;

        SetShown(_errorView, false);
        EmptyView.SceneObject.SetActive(false);
        SetShown(_progressIndicator, true);
        (_requestFailed, _isLoading) = (false, true);

        var request = ++_request;
        AsyncDataProvider.LoadData(Page, PageSize, items => Answer(() => OnLoaded(items)), error => Answer(() => OnFailed(error)));

        void Answer(Action handle)
        {
            if (request != _request || !this.IsAlive()) return;

            _isLoading = false;
            SetShown(_progressIndicator, false);
            handle();
        }
    }

    void OnLoaded(TM[] items)
    {
        try
        {
            ReplaceContent(items, Page * PageSize, PageSize);
            if (items.Length == PageSize) Page++;
            else FullyLoaded = true;
        }
        catch (Exception failure)
        {
            Log2.Exception(failure);
        }
    }

    void OnFailed(Exception error)
    {
        _requestFailed = true;
        if (error is not OperationCanceledException) SetShown(_errorView, true);
    }
}
