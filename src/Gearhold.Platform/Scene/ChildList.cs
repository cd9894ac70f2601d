/*
 * Wraps the given list without copying it, so later changes to that list show through.
 */
using System.Collections;

namespace Gearhold.Platform;

/// <summary>The children of a transform, read-only; a foreach over it allocates nothing.</summary>
public readonly struct ChildList : IReadOnlyList<Transform>
{
    private readonly List<Transform> children;

    internal ChildList(List<Transform> children)
    {
        this.children = children;
    }

    public int Count => children.Count;

    public Transform this[int index] => children[index];

    /// <summary>
    /// A foreach binds to this struct enumerator by pattern; going through the interfaces below
    /// boxes it instead.
    /// </summary>
    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();
}
