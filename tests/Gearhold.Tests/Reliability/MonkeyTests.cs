namespace Gearhold.Tests.Reliability;

/// <summary>
/// Random play, seeded so a failure replays: 3,000 actions in the suite, 100,000 with GEARHOLD_FULL_LENGTH=1;
/// GEARHOLD_MONKEY_SEED=N plays another seed.
/// A seed that once broke an invariant stays here as a regression, played up to the action that broke.
/// </summary>
public sealed class MonkeyTests
{
    private readonly ITestOutputHelper output;

    public MonkeyTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [Fact]
    public void Random_play_over_menus_map_panels_and_levels_keeps_every_invariant()
    {
        int actions = FullLength.Pick(trimmed: 3_000, full: 100_000);
        int seed = int.TryParse(Environment.GetEnvironmentVariable("GEARHOLD_MONKEY_SEED"), out int chosen) ? chosen : 2026;
        using var monkey = new Monkey(seed);

        var broken = monkey.Run(actions);

        Assert.True(broken is null, broken);
        output.WriteLine($"seed {seed}: {actions} actions ({monkey.ActionsInLevels} during levels) over {monkey.GameSeconds:0} s of game time, "
            + $"{monkey.Relaunches} relaunches, {monkey.Refused} lines refused (objects off screen); buttons pressed: {string.Join(' ', monkey.Pressed)}");
    }
}
