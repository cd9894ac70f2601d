using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The interstitial advert between levels: a new one starts loading in the background when a level
/// starts, and the level's end shows it only if it has loaded by then.
/// </summary>
public sealed class aDmoB : Behaviour
{
    /// <summary>The advert unit the game's adverts are bought for (a build setting).</summary>
    public string adUnitId = string.Empty;

    public IInterstitialAd? interstitial;
    public AdRequest? request;

    public override void Start() => RequestInterstitial();

    /// <summary>At a level start: drops the last advert and loads the next one.</summary>
    public void FinisgAd()
    {
        if (interstitial is null || request is null)
        {
            return;
        }
        interstitial.Destroy();
        interstitial.Load(request);
    }

    /// <summary>At a level end, won or lost: shows the advert if it has loaded.</summary>
    public void GameOver()
    {
        if (interstitial is { IsLoaded: true })
        {
            interstitial.Show();
        }
    }

    private void RequestInterstitial()
    {
        var service = World.Adverts;
        if (service is null)
        {
            return;
        }
        interstitial = service.CreateInterstitial(adUnitId);
        request = service.CreateDefaultRequest();
    }
}
