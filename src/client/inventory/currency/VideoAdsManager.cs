/*
 * Stands between the game and RewardedVideo.Service, turning the service's text states into calls
 * on one listener. OnInit starts the service and makes the first fetch; later RequestAd and Show
 * forward to it, and OnDisplayEvent reports back. While there is no service, IsAdAvailable is
 * false and requests do nothing.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>Starts the rewarded-video service, keeps the player's consent and shows one video at a time.</summary>
public sealed class VideoAdsManager : Singleton<VideoAdsManager>
{
    const string PrefsKey = "ads_gdpr_consent";
    const int Yes = 1, No = 0, Null = -1;

    static readonly Log Log = Log.Create(typeof(VideoAdsManager));

    IVideoAdsListener? _listener;
    bool _showing;

    public static bool IsGdprConsentExists() => SettingsStore.GetInt(PrefsKey, Null) != Null;

    /// <summary>
    /// An unanswered question reads as a refusal here; IsGdprConsentExists tells the two apart.
    /// </summary>
    public static bool IsGdprConsent() => SettingsStore.GetInt(PrefsKey, No) == Yes;

    public static void SetSetGdprConsent(bool yes)
    {
        SettingsStore.SetInt(PrefsKey, yes ? Yes : No);
        SettingsStore.Save();
    }

    public void SetListener(IVideoAdsListener? listener) => _listener = listener;

    public void RequestAd() => RewardedVideo.Service?.Fetch();

    public bool IsAdAvailable() => RewardedVideo.Service is { IsAvailable: true };

    public void Show()
    {
        if (_showing || RewardedVideo.Service is not { } service) return;

        // Stays true until a result event arrives, so further calls are ignored.
        _showing = true;
        service.Show();
    }

    protected override void OnInit()
    {
        SceneObject.KeepAcrossScenes();
        if (RewardedVideo.Service is not { } service) return;

        // Consent is read here, at the start; SetSetGdprConsent only stores the answer and does
        // not tell the running service.
        service.Start(IsGdprConsent(), OnDisplayEvent);
        service.Fetch();
        Log.Debug($"{nameof(VideoAdsManager)} initialized successfully");
    }

    void OnDisplayEvent(string state, string tag)
    {
        Log.Debug("AdDisplayListener " + state);
        switch (state)
        {
            case "incentivized_result_complete":
                // Cleared before the listener is called, so that it could show another video at
                // once.
                _showing = false;
                _listener?.OnVideoAdComplete();
                break;
            case "incentivized_result_incomplete":
                _showing = false;
                _listener?.OnVideoAdIncomplete();
                break;
            case "show":
                _listener?.OnVideoAdStarted();
                break;
            case "available":
                _listener?.OnAdAvailable();
                break;
            case "fetch_failed":
                _listener?.OnAdUnavailable();
                break;
        }
    }
}
