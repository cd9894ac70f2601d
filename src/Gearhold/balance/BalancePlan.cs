namespace Gearhold.Balance;

/// <summary>The jobs of one balance table: for each strategy, difficulty and run, one job per level, or one campaign.</summary>
public static class BalancePlan
{
    public static readonly string[] DifficultyNames = { "Easy", "Normal", "Hard" };

    public static List<BalanceJob> Jobs(IEnumerable<string> strategies, int firstLevel, int lastLevel, IEnumerable<int> difficulties, int runs, ulong seed, int cityHall = 1)
    {
        var jobs = new List<BalanceJob>();
        foreach (var name in strategies)
        {
            bool campaign = BalanceStrategy.Create(name).PlaysCampaign;
            foreach (int difficulty in difficulties)
            {
                for (int run = 0; run < runs; run++)
                {
                    if (campaign)
                    {
                        jobs.Add(new BalanceJob(name, difficulty, firstLevel, lastLevel, SeedFor(seed, 0, difficulty, run)));
                        continue;
                    }
                    for (int level = firstLevel; level <= lastLevel; level++)
                    {
                        jobs.Add(new BalanceJob(name, difficulty, level, level, SeedFor(seed, level, difficulty, run), cityHall));
                    }
                }
            }
        }
        return jobs;
    }

    /// <summary>
    /// The world seed of one run: the same for every strategy, so strategies meet the same waves, and
    /// different for each level, difficulty and run.
    /// </summary>
    public static ulong SeedFor(ulong seed, int level, int difficulty, int run)
    {
        ulong x = seed;
        foreach (ulong part in new[] { (ulong)level, (ulong)difficulty, (ulong)run })
        {
            x = Mix(x ^ (part + 0x9E3779B97F4A7C15UL));
        }
        return x;
    }

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
