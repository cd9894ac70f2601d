using System.Reflection;

namespace Gearhold;

/// <summary>The advert settings the build stamps into the game (the AdUnitId build property).</summary>
public static class AdvertSettings
{
    public const string DefaultAdUnitId = "gearhold-house-interstitial";

    public static string AdUnitId { get; } = typeof(AdvertSettings).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .FirstOrDefault(a => a.Key == "AdUnitId")?.Value is { Length: > 0 } id ? id : DefaultAdUnitId;
}
