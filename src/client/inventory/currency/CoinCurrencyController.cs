/*
 * Runs the tab where the player gets coins by watching a video or by trading gold. While open it
 * is the listener of VideoAdsManager, whose events drive the video half: a click shows the ad, and
 * completion grants the reward, counts it against the stored limit and asks for the next ad. The
 * gold half checks the balance first and sends a player who is short to the gold tab.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>The two ways to coins: a rewarded video, a few times an hour, and an exchange of gold.</summary>
public sealed class CoinCurrencyController : FullScreenTab<CoinCurrencyController>, IVideoAdsListener
{
    const string Key = "videoads.limit";
    const int VideoAdsLimit = 5;
    const int VideoAdsIntervalSeconds = 3600;

    static readonly Log Log = Log.Create(typeof(CoinCurrencyController));

    [Authored] internal Button _watchVideoPack = null!;
    [Authored] internal SceneObject _videoAvailableImage = null!;
    [Authored] internal SceneObject _videoUnavailableImage = null!;
    [Authored] internal Text _watchVideoText = null!;
    [Authored] internal Button _exchangePack = null!;
    [Authored] internal Text _notEnoughFundsText = null!;
    [Authored] internal Color _coinColor;

    readonly IFileStorage _storage = new PrefsStorage();
    VideoAdsLimitState _adsLimitState = new();
    bool _watchingVideo;
    float _notEnoughtFunds;

    static VideoAdsManager Ads => VideoAdsManager.Instance;

    public static void RequestVideoAd()
    {
        if (!Ads.IsAdAvailable()) Ads.RequestAd();
    }

    public void Open(float notEnoughtFunds)
    {
        // Stored before opening because OnOpen reads it; OnClose sets it back to 0, so a later
        // plain Open shows no shortfall.
        _notEnoughtFunds = notEnoughtFunds;
        Open();
    }

    public void OnVideoAdStarted() => _watchingVideo = true;

    public async void OnVideoAdComplete()
    {
        _watchingVideo = false;
        // The reward is awaited first, so the count rises and the thanks appear only after that
        // wait ends.
        await AsyncUtility.AsyncComplete(InventoryManager.Instance.GiveAdReward());
        IncLimitCounter();
        Dialogs.Message(LocalizedTerms.Common.Success, LocalizedTerms.Inventory.CoinsThanksForWatching);
        // Called for its effects, not its name: it refreshes the button and requests the next ad.
        OnAdUnavailable();
    }

    public void OnVideoAdIncomplete()
    {
        _watchingVideo = false;
        OnAdUnavailable();
    }

    public void OnAdAvailable() => RefreshVideoState();

    public void OnAdUnavailable()
    {
        RefreshVideoState();
        RequestVideoAd();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _watchVideoPack.Clicked += OnWatchVideo;
        _exchangePack.Clicked += OnExchangePack;
        _adsLimitState = _storage.Load(Key, _adsLimitState);
    }

    protected override void OnOpen()
    {
        Ads.SetListener(this);
        // A result that comes while the tab is not listening does not reach it, and a flag left
        // true would make OnWatchVideo ignore clicks.
        _watchingVideo = false;
        CurrencyValueUtility.ShowShortfall(_notEnoughFundsText, _notEnoughtFunds, 'C', _coinColor);
        RequestVideoAd();
        RefreshVideoState();
    }

    protected override void OnClose()
    {
        _notEnoughtFunds = 0;
        if (VideoAdsManager.IsInitialized) Ads.SetListener(null);
    }

    void RefreshVideoState()
    {
        var (ready, allowed) = (Ads.IsAdAvailable(), IsLimitAvailable());
        // A used-up limit is reported before a missing ad. The images follow readiness alone, so
        // the available one can show while the button is disabled.
        _watchVideoText.Value = !allowed ? LocalizedTerms.Inventory.VideoAdsLimitExceeded
            : ready ? LocalizedTerms.Inventory.CoinsWatchVideo
            : LocalizedTerms.Inventory.CoinsLoadingAds;
        _videoAvailableImage.SetActive(ready);
        _videoUnavailableImage.SetActive(!ready);
        _watchVideoPack.Interactable = ready && allowed;
    }

    bool IsLimitAvailable()
    {
        var now = TimeUtility.GetCurrentTimeSeconds();
        if (Log.DebugEnabled)
        {
            Log.Debug(_adsLimitState.IsOver(now, VideoAdsIntervalSeconds)
                ? Log.FormatMessage("{0}> {1} + {2}", now, _adsLimitState.Time, VideoAdsIntervalSeconds)
                : Log.FormatMessage("{0}< {1}", _adsLimitState.Count, VideoAdsLimit));
        }

        return _adsLimitState.Allows(now, VideoAdsLimit, VideoAdsIntervalSeconds);
    }

    /// <summary>
    /// The window is fixed, not sliding: if it begins at 1000, it lasts through 4600, and the first
    /// video counted from 4601 on starts a new one with a count of 1.
    /// </summary>
    void IncLimitCounter()
    {
        _adsLimitState.CountVideo(TimeUtility.GetCurrentTimeSeconds(), VideoAdsIntervalSeconds);
        AsyncUtility.StartFrameRoutine(_storage.Save(Key, _adsLimitState));
    }

    void OnWatchVideo()
    {
        if (_watchingVideo) return;

        Log.Debug("OnWatchVideo");
        if (!Ads.IsAdAvailable()) return;

        Log.Debug("Show");
        Ads.Show();
        _watchingVideo = true;
        RefreshVideoState();
    }

    async void OnExchangePack()
    {
        var missing = InventoryManager.GoldExchangeAmount - InventoryManager.Instance.GetGoldAmount();
        if (missing > 0)
        {
            GoldCurrencyController.Required.Open(missing);
            return;
        }

        // Disabled during the exchange so that a second click cannot start another.
        _exchangePack.Interactable = false;
        await AsyncUtility.AsyncComplete(InventoryManager.Instance.ExchangeGold());
        _exchangePack.Interactable = true;
        Close();
    }
}
