/*
 * ShowAD puts up the notice and, 0.1 seconds later, asks for the ad with this object as the
 * listener. A loaded ad is shown at once, and the callbacks for loading, failing, starting and
 * clicking each take the notice down. When the ads service is not initialized, ShowAD logs that
 * and does nothing more.
 */
namespace Vornhald.Game;

// The interstitial after a long match or a download. However it goes, the menu carries on.
public sealed partial class MenuControl : IAdListener
{
    private const string _adUnitId = "Android_Interstitial";

    /// <summary>Tells the player that an ad is coming.</summary>
    public SceneObject AdsHeadsUp = null!;

    public void ShowAD()
    {
        if (!Runtime.Ads.IsInitialized)
        {
            Log.Info("[MenuControl] Ads not initialized.");
            return;
        }

        Log.Info("[MenuControl] Ads called..");
        AdsHeadsUp.Active = true;
        After(0.1f, () => Runtime.Ads.Load(_adUnitId, this));
    }

    void IAdListener.OnAdLoaded(string placement)
    {
        // The notice goes before the placement is compared, so it does not linger even when
        // another placement was loaded and nothing is shown.
        EndHeadsUp($"[MenuControl] Ad Loaded: {placement}");
        if (placement == _adUnitId)
            Runtime.Ads.Show(placement, this);
    }

    void IAdListener.OnAdLoadFailed(string placement, AdError error, string message) =>
        EndHeadsUp($"Error loading Ad Unit {placement}: {error} - {message}");

    void IAdListener.OnAdShowFailed(string placement, AdError error, string message) =>
        EndHeadsUp($"Error showing Ad Unit {placement}: {error} - {message}");

    void IAdListener.OnAdStarted(string placement) => AdsHeadsUp.Active = false;

    void IAdListener.OnAdClicked(string placement) => AdsHeadsUp.Active = false;

    void IAdListener.OnAdEnded(string placement, bool skipped)
    {
        if (placement == _adUnitId && !skipped)
            EndHeadsUp($"[MenuControl] {Ads.Name} Rewarded Ad Completed");
    }

    private void EndHeadsUp(string news)
    {
        Log.Info(news);
        AdsHeadsUp.Active = false;
    }
}
