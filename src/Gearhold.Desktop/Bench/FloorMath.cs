namespace Gearhold.Desktop.Bench;

/// <summary>The turn of a heading about the vertical, which the floor's movers share.</summary>
public static class FloorMath
{
    /// <summary>Turns <paramref name="heading"/> toward <paramref name="wanted"/> (radians) the short way round, by at most <paramref name="most"/>.</summary>
    public static float TurnTowards(float heading, float wanted, float most)
    {
        float turn = wanted - heading;
        turn -= MathF.Round(turn / (2f * MathF.PI)) * 2f * MathF.PI;
        return heading + Math.Clamp(turn, -most, most);
    }
}
