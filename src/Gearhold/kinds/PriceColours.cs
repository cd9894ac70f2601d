using Gearhold.Platform;

namespace Gearhold;

/// <summary>The colours a price and its buy button are shown in, by whether the purse can pay it now.</summary>
public static class PriceColours
{
    /// <summary>A price the purse covers, in the gold of the coins.</summary>
    public static readonly ColorRgba Covered = new(255, 214, 90);

    /// <summary>A price that cannot be paid yet because an earlier step comes first.</summary>
    public static readonly ColorRgba Later = new(200, 200, 196);

    /// <summary>A price the purse does not cover.</summary>
    public static readonly ColorRgba Short = new(255, 132, 122);

    /// <summary>The tint of a buy button of the panels whose price the purse covers...</summary>
    public static readonly ColorRgba CoveredTint = new(255, 255, 255, 255);

    /// <summary>...and of one whose price it does not.</summary>
    public static readonly ColorRgba ShortTint = new(177, 177, 177, 255);
}
