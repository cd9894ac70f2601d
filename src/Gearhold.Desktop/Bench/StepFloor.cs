using Gearhold.Platform;

namespace Gearhold.Desktop.Bench;

/// <summary>
/// What the stress battle's fixed step would cost written by hand over plain arrays, doing the work its rules
/// require at its counts: the crowd drives its road, the towers and the castle's guns fire at their intervals,
/// shots fly and burst, hits land, the dead leave wrecks and are replaced, the barracks' tanks fight, and the
/// particles age and are emitted at the battle's live count. Nothing is drawn, as nothing is in the battle's step.
/// </summary>
public sealed class StepFloor
{
    private readonly FloorCrowd crowd;
    private readonly FloorWrecks wrecks = new();
    private readonly FloorShots shots;
    private readonly FloorGuns guns;
    private readonly FloorTanks tanks;
    private readonly FloorParticles particles;

    public StepFloor(FloorSetup setup, ulong seed = 7)
    {
        var random = new GameRandom(seed);
        crowd = new FloorCrowd(setup.Road, setup.Enemies, wrecks, random);
        shots = new FloorShots(crowd);
        guns = new FloorGuns(setup.Guns, crowd, shots, random);
        tanks = new FloorTanks(setup.Barracks, setup.TankPeriod, setup.TankLifetime, setup.Road, crowd, shots, random);
        particles = new FloorParticles(setup.LiveParticles, setup.ShortestParticleLife, setup.LongestParticleLife, new GameRandom(seed + 1));
    }

    public FloorCrowd Crowd => crowd;

    /// <summary>What the floor holds and has done so far, for setting beside the battle's.</summary>
    public StepCounts Counts => new(crowd.Queries, crowd.Deaths + crowd.Arrivals, wrecks.Count, shots.InFlight, particles.Count, tanks.Count);

    public void Run()
    {
        crowd.Move();
        crowd.Index();
        wrecks.Run();
        shots.Run();
        tanks.Run();
        guns.Run();
        particles.Run();
    }
}
