namespace Gearhold.Platform;

/// <summary>A full-screen advert bound to one ad-unit identifier.</summary>
public interface IInterstitialAd
{
    string AdUnitId { get; }

    /// <summary>Starts loading in the background; a new load may follow a <see cref="Destroy"/> at once.</summary>
    void Load(AdRequest request);

    bool IsLoaded { get; }

    void Show();

    /// <summary>Drops any loaded or loading advert.</summary>
    void Destroy();
}
