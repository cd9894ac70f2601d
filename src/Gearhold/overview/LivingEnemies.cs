using System.Numerics;
using Gearhold.Platform;

namespace Gearhold;

/// <summary>
/// The living enemies of the scene in creation order and where each stands, gathered at most once a frame for
/// the minimap's dots and the edge markers' groups, which would otherwise each walk the whole crowd. The two
/// look at it one right after the other: the edge markers joined the world next after the minimap, and every
/// behaviour that joins later comes after both, so nothing can move, die or come between their looks and the
/// second reads what the first gathered.
/// </summary>
public sealed class LivingEnemies
{
    private readonly List<SceneObject> found = new();
    private EnemyMove[] moves = new EnemyMove[64];
    private Vector3[] positions = new Vector3[64];
    private long gatheredAt = -1;

    public int Count { get; private set; }

    /// <summary>Where each living enemy stood as it was gathered, in creation order.</summary>
    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, Count);

    public EnemyMove Move(int index) => moves[index];

    /// <summary>Gathers the crowd as it stands now, unless it was gathered already this frame.</summary>
    public void Gather(World world)
    {
        if (world.Clock.FrameCount == gatheredAt)
        {
            return;
        }
        gatheredAt = world.Clock.FrameCount;
        world.FindAllWithTag(Tags.Enemy, found);
        if (found.Count > moves.Length)
        {
            int size = Math.Max(found.Count, moves.Length * 2);
            moves = new EnemyMove[size];
            positions = new Vector3[size];
        }
        int living = 0;
        foreach (var enemy in found)
        {
            if (enemy.GetComponent<ZoomLook>()?.enemy is { aliveUnit: true } move)
            {
                moves[living] = move;
                positions[living] = enemy.Transform.Position;
                living++;
            }
        }
        // No hold on the enemies that have left the crowd since the last look.
        Array.Clear(moves, living, Count > living ? Count - living : 0);
        Count = living;
    }
}
