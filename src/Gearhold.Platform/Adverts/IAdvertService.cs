namespace Gearhold.Platform;

public interface IAdvertService
{
    IInterstitialAd CreateInterstitial(string adUnitId);

    AdRequest CreateDefaultRequest();

    /// <summary>How many adverts have been put on screen.</summary>
    int ShownCount { get; }

    /// <summary>Whether an advert card is on screen now.</summary>
    bool IsShowing { get; }
}
