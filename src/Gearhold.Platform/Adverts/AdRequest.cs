namespace Gearhold.Platform;

/// <summary>What an advert load asks for; the game only ever uses the default request.</summary>
public sealed record AdRequest(IReadOnlyList<string> Keywords)
{
    public static AdRequest Default() => new(Array.Empty<string>());
}
