using System.Globalization;

namespace Gearhold;

/// <summary>What a tower kind's upgrade raises and by how much, in the figures the upgrade panel shows.</summary>
public static class UpgradeCaptions
{
    /// <summary>The caption of upgrade <paramref name="step"/> (1 to 4): speed, range, damage, then the bonus.</summary>
    public static string For(TowerKind kind, int step)
    {
        var balance = kind.Balance;
        return step switch
        {
            1 => "Speed +" + Number((kind.SpeedFigure - (int)balance.UpgradedInterval) - (kind.SpeedFigure - (int)balance.Interval)),
            2 => "Range +" + Number(balance.UpgradedRange - balance.Range),
            3 => "Damage +" + Number(balance.UpgradedDamage - balance.Damage),
            _ => "Bonus",
        };
    }

    private static string Number(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);
}
