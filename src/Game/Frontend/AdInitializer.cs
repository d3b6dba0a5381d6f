namespace Vornhald.Game;

/// <summary>Starts the ads service with the ids from the service settings.</summary>
public sealed class AdInitializer : Component, IAdStartListener
{
    private ServiceSettings Settings => Runtime.Single<ServiceSettings>();

    private string GameId => OperatingSystem.IsIOS() ? Settings.IosGameId : Settings.AndroidGameId;

    public void InitializeAds()
    {
        if (!Runtime.Ads.IsInitialized)
            Runtime.Ads.Initialize(GameId, Settings.AdsTestMode, this);
    }

    void IAdStartListener.OnAdsReady() => Log.Info($"[Ads] {Ads.Name} initialization complete => {GameId}");

    void IAdStartListener.OnAdsUnavailable(AdError error, string message) =>
        Log.Info($"[Ads] {Ads.Name} initialization failed: {error} - {message}");

    protected override void OnStart() => InitializeAds();
}
