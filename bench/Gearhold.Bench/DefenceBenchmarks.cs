using BenchmarkDotNet.Attributes;

namespace Gearhold.Bench;

/// <summary>
/// One fixed step of level 1 with a crowd of enemies and a tower on each of its spots, shooting: what the
/// defences' searches, shots and projectiles add to the step of the undefended battlefield.
/// </summary>
[MemoryDiagnoser]
public class DefenceBenchmarks
{
    private Battlefield battlefield = null!;

    [Params(30, 200)]
    public int Enemies { get; set; }

    /// <summary>The towers on the two spots: none, two rifles, a cannon and a rocket tower.</summary>
    [Params("none", "rifles", "cannon+rocket")]
    public string Towers { get; set; } = "none";

    [GlobalSetup]
    public void Setup()
    {
        battlefield = new Battlefield(Enemies);
        var touch = battlefield.Game.Behaviour<ScreenTouch>();
        Action[] builds = Towers switch
        {
            "rifles" => new Action[] { touch.ButtonBildGun, touch.ButtonBildGun },
            "cannon+rocket" => new Action[] { touch.ButtonBildCannot, touch.ButtonBildRocket },
            _ => Array.Empty<Action>(),
        };
        foreach (var build in builds)
        {
            var spot = battlefield.Game.World.FindAllWithTag("Empty")[0];
            MainScenario.currentSum = 10_000;
            touch.clickObject = spot;
            ScreenTouch.posTransform = spot.Transform.Position;
            build();
            battlefield.Game.World.RunFrame();
        }
        for (int i = 0; i < 500; i++)
        {
            battlefield.Step();
        }
    }

    [Benchmark]
    public void FixedStep() => battlefield.Step();
}
