using System.Runtime.CompilerServices;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The replays folder each world saves to, lists and deletes from: the player's own for the live world, one
/// kept in memory for a replayed world, none for a world that keeps nothing on disk. A replayed world that
/// takes the live one's place takes its folder too.
/// </summary>
public static class ReplayFiles
{
    private static readonly ConditionalWeakTable<World, StrongBox<ReplayLibrary?>> Libraries = new();

    /// <summary>The world's replays folder; null when it keeps nothing on disk.</summary>
    public static ReplayLibrary? Of(World world) => Libraries.GetValue(world, static w => new StrongBox<ReplayLibrary?>(Made(w.Options))).Value;

    /// <summary>Gives <paramref name="world"/> the replays folder of the one whose place it takes.</summary>
    public static void Adopt(World world, World replaced) => Libraries.AddOrUpdate(world, new StrongBox<ReplayLibrary?>(Of(replaced)));

    private static ReplayLibrary? Made(WorldOptions options) =>
        options.DataDirectory is not { } folder ? null : options.Replayed ? new ReplayedLibrary(folder) : new ReplayLibrary(folder);
}
