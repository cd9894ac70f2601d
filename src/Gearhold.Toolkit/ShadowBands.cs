namespace Gearhold.Toolkit;

/// <summary>
/// Where the shadow map's bands of rows are cut. Each round of bands is cut from a tally of where the casters
/// fell over the round before, so that each band holds about as many of them: a crowd bunched on one stretch of
/// road is shared out between the frames instead of falling on one of them. Cuts lie between slices of rows.
/// </summary>
internal sealed class ShadowBands
{
    private const int Slices = 64;

    /// <summary>Most bands a round is cut into.</summary>
    public const int Most = 16;

    private readonly int[] tally = new int[Slices];
    private readonly int[] starts = new int[Most + 1];

    /// <summary>How many bands the cuts in use were placed for (0: none yet).</summary>
    public int PlacedFor { get; private set; }

    /// <summary>Tallies a caster at a height of the map from 0 (its first row) to 1 (past its last).</summary>
    public void Count(float height) => tally[Math.Clamp((int)(height * Slices), 0, Slices - 1)]++;

    /// <summary>Forgets the tally (the map has been placed anew: what it counted lies elsewhere now).</summary>
    public void Forget() => Array.Clear(tally);

    /// <summary>Cuts <paramref name="size"/> rows into <paramref name="bands"/> bands holding equal shares of the tally (equal rows without one), then forgets it.</summary>
    public void Place(int bands, int size)
    {
        int total = 0;
        foreach (int count in tally)
        {
            total += count;
        }

        int slice = 0, before = 0;
        for (int band = 1; band < bands; band++)
        {
            if (total == 0)
            {
                starts[band] = size * band / bands;
                continue;
            }

            long share = (long)total * band / bands;
            while (slice < Slices && before + tally[slice] <= share)
            {
                before += tally[slice];
                slice++;
            }

            starts[band] = Math.Max(starts[band - 1], size * slice / Slices);
        }

        starts[bands] = size;
        PlacedFor = bands;
        Forget();
    }

    /// <summary>The first row of a band of the cuts in use.</summary>
    public int Start(int band) => starts[band];
}
