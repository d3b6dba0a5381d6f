namespace Vornhald.Platform;

public enum AdError
{
    NoGameId,
    NoAdNetwork,
    NotInitialized,
    NotLoaded,
    AlreadyShowing,
}

/// <summary>Hears how <see cref="Ads.Initialize"/> went.</summary>
public interface IAdStartListener
{
    void OnAdsReady();

    void OnAdsUnavailable(AdError error, string message);
}

/// <summary>Hears what becomes of a placement.</summary>
public interface IAdListener
{
    void OnAdLoaded(string placement);

    void OnAdLoadFailed(string placement, AdError error, string message);

    void OnAdShowFailed(string placement, AdError error, string message);

    void OnAdStarted(string placement);

    void OnAdClicked(string placement);

    /// <param name="skipped">It was closed before it had run to its end.</param>
    void OnAdEnded(string placement, bool skipped);
}
