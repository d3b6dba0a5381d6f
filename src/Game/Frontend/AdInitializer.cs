/*
 * Picks the game id for the running platform and passes it, with the test flag, to the ads runtime
 * when the component starts. The runtime answers through the two listener methods, which only log
 * the outcome.
 */
namespace Vornhald.Game;

/// <summary>Starts the ads service with the ids from the service settings.</summary>
public sealed class AdInitializer : Component, IAdStartListener
{
    private ServiceSettings Settings => Runtime.Single<ServiceSettings>();

    private string _androidGameId => Settings.AndroidGameId;

    private string _iosGameId => Settings.IosGameId;

    private bool _testMode => Settings.AdsTestMode;

    /// <summary>
    /// Whatever is not iOS gets the Android id, desktop systems included.
    /// </summary>
    private string GameId => OperatingSystem.IsIOS() ? _iosGameId : _androidGameId;

    public void InitializeAds()
    {
        if (!Runtime.Ads.IsInitialized)
            Runtime.Ads.Initialize(GameId, _testMode, this);
    }

    void IAdStartListener.OnAdsReady() => Log.Info($"[Ads] {Ads.Name} initialization complete => {GameId}");

    void IAdStartListener.OnAdsUnavailable(AdError error, string message) =>
        Log.Info($"[Ads] {Ads.Name} initialization failed: {error} - {message}");

    protected override void OnStart() => InitializeAds();
}
