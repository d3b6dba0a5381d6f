/*
 * Plays the part of an ad service, with a local card in place of real ads. Initialize has to
 * succeed before Load is accepted, and Load has to precede each Show. Each of these calls tells
 * its listener the outcome before it returns; clicks and the end of an ad follow later, from the
 * card's buttons.
 */
namespace Vornhald.Platform;

/// <summary>Full-screen ads. There is no ad network behind this: it starts only in test mode, and then shows a local card.</summary>
public sealed class Ads
{
    public const string Name = "Vornhald Ads";

    /// <summary>Closing the card sooner counts as skipping it.</summary>
    private const float RunningTime = 3;

    private readonly Runtime runtime;
    /// <summary>
    /// Being a set, it lets two loads of one placement allow only one showing.
    /// </summary>
    private readonly HashSet<string> loaded = [];
    private SceneObject? card;

    internal Ads(Runtime runtime) => this.runtime = runtime;

    public bool IsInitialized { get; private set; }

    public void Initialize(string gameId, bool testMode, IAdStartListener listener)
    {
        IsInitialized = gameId.Length > 0 && testMode;
        if (IsInitialized)
            listener.OnAdsReady();
        else if (gameId.Length == 0)
            listener.OnAdsUnavailable(AdError.NoGameId, "no game id is configured");
        else
            listener.OnAdsUnavailable(AdError.NoAdNetwork, "only test ads can be shown");
    }

    public void Load(string placement, IAdListener listener)
    {
        if (!IsInitialized)
        {
            listener.OnAdLoadFailed(placement, AdError.NotInitialized, "the service has not been started");
            return;
        }

        loaded.Add(placement);
        listener.OnAdLoaded(placement);
    }

    /// <summary>Each showing needs a load of its own.</summary>
    public void Show(string placement, IAdListener listener)
    {
        // Remove checks for the load and spends it in one step, so a Show refused because another
        // ad is up needs a new Load as well.
        if (!loaded.Remove(placement))
            listener.OnAdShowFailed(placement, AdError.NotLoaded, "the placement has not been loaded");
        else if (card.Exists())
            listener.OnAdShowFailed(placement, AdError.AlreadyShowing, "another ad is on the screen");
        else
            Present(placement, listener);
    }

    private void Present(string placement, IAdListener listener)
    {
        // A card shown at 10 seconds has run its course at 13: closing it at 12.5 counts as
        // skipped, at 13 it does not.
        double end = runtime.Time.UnscaledNow + RunningTime;
        card = runtime.Scene.Add(TestAdCard.Build(placement, click: () => listener.OnAdClicked(placement), close: () =>
        {
            // The field is read when the button is pressed, by which time the assignment around
            // this callback is done.
            card!.Destroy();
            listener.OnAdEnded(placement, skipped: runtime.Time.UnscaledNow < end);
        }));
        listener.OnAdStarted(placement);
    }
}
