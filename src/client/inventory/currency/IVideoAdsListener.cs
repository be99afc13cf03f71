/*
 * Receives the rewarded-video events that VideoAdsManager passes to its current listener.
 */
namespace Quorlane.Brackmoor.Inventory;

public interface IVideoAdsListener
{
    void OnVideoAdStarted();

    void OnVideoAdComplete();

    void OnVideoAdIncomplete();

    void OnAdAvailable();

    void OnAdUnavailable();
}
