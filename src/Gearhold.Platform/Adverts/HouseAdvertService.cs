namespace Gearhold.Platform;

/// <summary>
/// The shipped advert service: it serves the game's own "house" cards. A load completes in the background
/// after <see cref="LoadSeconds"/> of real time, or fails with <see cref="FailureChance"/>; showing puts
/// a full-screen card with a close button over the game.
/// </summary>
public sealed class HouseAdvertService : IAdvertService
{
    private readonly World world;
    private readonly Func<string, SceneObject>? buildCard;

    /// <param name="world">The world whose real time paces the loads and whose UI shows the card.</param>
    /// <param name="cards">The advert texts, shown in turn.</param>
    /// <param name="buildCard">Builds the card shown for an advert text; it must close itself (its close button destroys it).</param>
    public HouseAdvertService(World world, IReadOnlyList<string> cards, Func<string, SceneObject>? buildCard = null)
    {
        this.world = world;
        Cards = cards.Count > 0 ? cards : throw new ArgumentException("A house advert needs at least one text.", nameof(cards));
        this.buildCard = buildCard;
    }

    public float LoadSeconds { get; set; } = 3f;

    public float FailureChance { get; set; }

    /// <summary>Whether loads happen at all; off, the game runs without adverts.</summary>
    public bool Enabled { get; init; } = true;

    public int ShownCount { get; private set; }

    public SceneObject? Card { get; private set; }

    public bool IsShowing => Card is { Exists: true };

    public IReadOnlyList<string> Cards { get; }

    public IInterstitialAd CreateInterstitial(string adUnitId) => new HouseInterstitial(this, adUnitId);

    public AdRequest CreateDefaultRequest() => AdRequest.Default();

    private void ShowCard()
    {
        ShownCount++;
        if (buildCard is not null && !IsShowing)
        {
            Card = buildCard(Cards[(ShownCount - 1) % Cards.Count]);
        }
    }

    private sealed class HouseInterstitial : IInterstitialAd
    {
        private readonly HouseAdvertService service;
        private double readyAt = double.PositiveInfinity;
        private bool failed;

        public HouseInterstitial(HouseAdvertService service, string adUnitId)
        {
            this.service = service;
            AdUnitId = adUnitId;
        }

        public string AdUnitId { get; }

        public bool IsLoaded => !failed && service.world.Clock.RealTime >= readyAt;

        public void Load(AdRequest request)
        {
            if (!service.Enabled)
            {
                return;
            }
            failed = service.world.EffectsRandom.Range(0f, 1f) < service.FailureChance;
            readyAt = service.world.Clock.RealTime + service.LoadSeconds;
        }

        public void Show()
        {
            if (!IsLoaded)
            {
                return;
            }
            readyAt = double.PositiveInfinity;
            service.ShowCard();
        }

        public void Destroy()
        {
            readyAt = double.PositiveInfinity;
            failed = false;
        }
    }
}
