namespace Gearhold;

/// <summary>A shared value of its own type, kept without boxing: swapped every frame a replay plays, it allocates nothing.</summary>
public sealed class SharedSlot<T>(Func<T> get, Action<T> set) : SharedSlot
{
    private T kept = get();

    public override void PutBack() => set(kept);

    public override void Swap()
    {
        var now = get();
        set(kept);
        kept = now;
    }
}
